using System.IO;
using System.Text;
using Cargoline.CommandLine;
using Cargoline.Platform.Core;
using Game.GameSystem;

namespace Cargoline.Game.Tests.EndToEnd;

public class HeadlessRunTests
{
    [Fact]
    public void Each_headless_run_loads_and_writes_the_save_file()
    {
        using var data = new TempDirectory();
        CommandLineOptions options = CommandLineParser.Parse(["--headless", "--frames", "300", "--data-dir", data.Path]);

        Assert.Equal(0, GameRunner.Run(options));
        PersistenceData first = ReadSave(data.Path);
        Assert.Equal(1u, first.gameLaunchTimes);
        Assert.Equal(1, first.level);
        Assert.Equal([1], first.unlockedCarIds);

        Assert.Equal(0, GameRunner.Run(options));
        Assert.Equal(2u, ReadSave(data.Path).gameLaunchTimes);
        Assert.Contains("Start-up finished", File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log")), System.StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Level.bytes", "Table.LevelTable")]
    [InlineData("Car.bytes", "Table.CarTable")]
    public void A_truncated_table_stops_start_up_with_its_name_in_the_log(string file, string tableName)
    {
        using var data = new TempDirectory();
        using var content = new TempDirectory();
        CopyDirectory(Content.ShippedContent.ContentRoot, content.Path);
        string table = Path.Combine(content.Path, "Assets", "Game", "Table", file);
        byte[] bytes = File.ReadAllBytes(table);
        File.WriteAllBytes(table, bytes[..(bytes.Length / 2)]);

        Assert.Equal(0, GameRunner.Run(CommandLineParser.Parse(["--headless", "--frames", "120", "--data-dir", data.Path, "--content", content.Path])));
        string log = File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log"));
        Assert.Contains(tableName, log, System.StringComparison.Ordinal);
        Assert.DoesNotContain("Start-up finished", log, System.StringComparison.Ordinal);
    }

    [Fact]
    public void A_content_folder_without_game_assets_is_refused()
    {
        using var empty = new TempDirectory();
        var error = Assert.Throws<CommandLineException>(() => GameRunner.ResolveContentRoot(empty.Path));
        Assert.Contains(empty.Path, error.Message, System.StringComparison.Ordinal);
    }

    private static void CopyDirectory(string from, string to)
    {
        foreach (string directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(directory.Replace(from, to, System.StringComparison.Ordinal));
        }

        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, System.StringComparison.Ordinal));
        }
    }

    private static PersistenceData ReadSave(string dataPath)
    {
        byte[] key = Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(dataPath));
        return SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(dataPath, GameDataSystem.SaveFileName)), key);
    }
}
