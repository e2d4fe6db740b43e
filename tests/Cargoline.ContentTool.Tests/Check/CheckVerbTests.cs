/*
 * Runs the content tool's check verb on the repository's own content, which must pass, and on
 * damaged copies of it, which must fail with a message that locates the damage. The damaged copies
 * are made in a temporary directory, so the repository's files are only read. Run captures what
 * the verb prints, and the tests look for the findings in the output writer, not the error writer.
 */
using System;
using System.IO;

namespace Cargoline.ContentTool.Tests.Check;

public sealed class CheckVerbTests : IDisposable
{
    private readonly TempDirectory content = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private static string ShippedContent => Path.Combine(RepositoryRoot.Find()!, "content");

    public void Dispose()
    {
        content.Dispose();
        output.Dispose();
        error.Dispose();
    }

    [Fact]
    public void Shipped_content_has_no_errors()
    {
        int code = Run(ShippedContent);
        Assert.True(code == VerbDispatcher.Success, output.ToString());
        // The leading space keeps a count such as "10 errors" from matching.
        Assert.Contains(" 0 errors", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row holds a file under Assets/Game, its broken text and the start of the expected
    /// message. The NotJson text ends before its value, so no document exists to point into and
    /// only the file is expected, without a $ path.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "Scene/Broken.scn", """{"name": "Broken", "objects": [{"name": "A", "components": [{"type": "NoSuchComponent"}]}]}""", "Assets/Game/Scene/Broken.scn: $.objects[0].components[0]" },
        { "Entity/Broken.tpl", """{"name": "A", "children": [{"name": "B", "layer": 40}]}""", "Assets/Game/Entity/Broken.tpl: $.children[0]" },
        { "Entity/NotJson.tpl", """{"name": """, "Assets/Game/Entity/NotJson.tpl" },
        { "Setting/LevelCarSetting/Level_01.asset", """{"maxSpeedMinValue": "fast"}""", "Assets/Game/Setting/LevelCarSetting/Level_01.asset: $.maxSpeedMinValue" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_an_error_naming_file_and_path(string file, string text, string expected)
    {
        // The rest of the content is the shipped set, which passes on its own, so a failure comes
        // from the one file written over it.
        content.CopyFrom(ShippedContent);
        string path = Path.Combine(content.Path, "Assets", "Game", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);

        Assert.Equal(VerbDispatcher.ContentError, Run(content.Path));
        Assert.Contains("error: " + expected, output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_truncated_table_is_an_error_naming_the_table()
    {
        content.CopyFrom(ShippedContent);
        string table = Path.Combine(content.Path, "Assets", "Game", "Table", "Cargo.bytes");
        // Keeps the first 20 bytes, so the file still exists and opens but ends too early. The
        // range would throw if the shipped table were shorter than that.
        File.WriteAllBytes(table, File.ReadAllBytes(table)[..20]);

        Assert.Equal(VerbDispatcher.ContentError, Run(content.Path));
        Assert.Contains("Table.CargoTable", output.ToString(), StringComparison.Ordinal);
    }

    private int Run(string contentDirectory) => VerbDispatcher.CreateDefault().Run(["check", "--content", contentDirectory], output, error);
}
