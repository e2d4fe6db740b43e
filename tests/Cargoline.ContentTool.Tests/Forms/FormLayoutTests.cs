/*
 * Checks how FormSet turns a JSON form layout into a template, and how it reports a layout it
 * cannot use. Build writes one layout into a temporary source folder, runs FormSet over it with
 * the repository's real asset directory, and parses the resulting template. One test walks that
 * JSON tree; the other expects a ContentException that names the file and the faulty element.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Cargoline.ContentTool.Forms;

namespace Cargoline.ContentTool.Tests.Forms;

public sealed class FormLayoutTests : IDisposable
{
    /// <summary>
    /// The temporary source holds only layouts, so sprites named by the samples, such as
    /// Panel/Window, are looked up among the real assets; removing or renaming one there breaks
    /// these tests.
    /// </summary>
    private static readonly string AssetDirectory = Path.Combine(
        RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository"), "content", "Assets", "Game");

    private readonly string source = Path.Combine(Path.GetTempPath(), "cargoline-forms-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder is made by Build and not by a constructor, so it may not exist here, and deleting
    /// a missing directory would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(source))
        {
            Directory.Delete(source, recursive: true);
        }
    }

    [Fact]
    public void A_layout_becomes_a_canvas_with_its_logic_and_laid_out_elements()
    {
        JsonObject root = Build("Sample", """
            {
              "form": "Sample",
              "match": 0.5,
              "logic": { "type": "SettingForm", "closeButton": "@Window/Close" },
              "elements": [
                { "name": "Window", "anchor": "stretch", "size": [-100, -200], "image": { "sprite": "Panel/Window" },
                  "children": [ { "name": "Close", "anchor": "topRight", "pos": [-20, -20], "size": [160, 172],
                                  "image": { "sprite": "Button/RoundRed" }, "button": {} } ] }
              ]
            }
            """);

        JsonArray components = root["components"]!.AsArray();
        // The order matters: the assertions below reach the components by position, with the
        // scaler at 2 and the form's logic at 3.
        Assert.Equal(["RectTransform", "Canvas", "CanvasScaler", "SettingForm"], components.Select(c => c!["type"]!.GetValue<string>()));
        Assert.Equal(0.5, components[2]!["matchWidthOrHeight"]!.GetValue<double>());
        Assert.Equal("@Window/Close", components[3]!["closeButton"]!.GetValue<string>());
        JsonObject window = root["children"]![0]!.AsObject();
        // A stretched element spans its parent from [0,0] to [1,1], so its size is a difference
        // from the parent's: -100 makes the window 100 units narrower than the canvas.
        JsonObject rect = window["components"]![0]!.AsObject();
        Assert.Equal("[0,0]", rect["anchorMin"]!.ToJsonString());
        Assert.Equal("[1,1]", rect["anchorMax"]!.ToJsonString());
        Assert.Equal("[-100,-200]", rect["sizeDelta"]!.ToJsonString());
        Assert.Equal("Sliced", window["components"]![1]!["imageType"]!.GetValue<string>());
        JsonObject close = window["children"]![0]!.AsObject();
        Assert.Equal("[1,1]", close["components"]![0]!["pivot"]!.ToJsonString());
        // An image type left out of the template counts as Simple, so both spellings pass.
        Assert.Equal("Simple", close["components"]![1]!["imageType"]?.GetValue<string>() ?? "Simple");
        Assert.Equal("Button", close["components"]![2]!["type"]!.GetValue<string>());
    }

    /// <summary>
    /// Each row breaks one rule and gives the message it should cause. The fourth has no anchor at
    /// all and is still told it needs a size, which shows that an element is anchored at a point
    /// unless it says otherwise. The last is valid inside but is saved as Bad.json while calling
    /// itself Other.
    /// </summary>
    [Theory]
    [InlineData("""{ "form": "Bad", "logic": {}, "elements": [ { "name": "A", "size": [1, 1], "image": { "sprite": "Icon/Nothing" } } ] }""", "A.image.sprite: there is no sprite 'Icon/Nothing'")]
    [InlineData("""{ "form": "Bad", "logic": { "closeButton": "@Missing" }, "elements": [] }""", "logic.closeButton: '@Missing' names no element")]
    [InlineData("""{ "form": "Bad", "logic": {}, "elements": [ { "name": "A", "anchor": "middle", "size": [1, 1] } ] }""", "A.anchor: 'middle' is not an anchor")]
    [InlineData("""{ "form": "Bad", "logic": {}, "elements": [ { "name": "A" } ] }""", "A: an element anchored at a point needs a 'size'")]
    [InlineData("""{ "form": "Bad", "logic": {}, "elements": [ { "name": "A", "anchor": "stretch", "colour": "#FFF" } ] }""", "A: unknown key 'colour'")]
    [InlineData("""{ "form": "Other", "logic": {}, "elements": [] }""", "the form 'Other' must be in a file named Other.json")]
    public void A_broken_layout_names_its_file_and_the_element(string json, string message)
    {
        var error = Assert.Throws<ContentException>(() => Build("Bad", json));

        Assert.Contains(Path.Combine(source, FormSet.SourceFolder, "Bad.json"), error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The name serves as both the file name and the key of the result, so it has to equal the
    /// layout's "form" value for the lookup to succeed. A broken layout throws inside
    /// FormSet.Build, before the lookup.
    /// </summary>
    private JsonObject Build(string name, string json)
    {
        string folder = Path.Combine(source, FormSet.SourceFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".json"), json);
        string text = FormSet.Build(source, AssetDirectory)[$"{FormSet.TemplateFolder}/{name}.tpl"];
        return JsonNode.Parse(text)!.AsObject();
    }
}
