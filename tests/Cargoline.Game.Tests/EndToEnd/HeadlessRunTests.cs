/*
 * Runs the game headless inside the test process to check that saves persist between runs, that
 * seeded drives repeat exactly and that damaged content stops the game with the file named. The
 * runs go through GameRunner with a temporary data folder, and the tests then read the exit
 * status, log, save or report. For the damage cases DamagedContent copies the shipped content and
 * spoils one file in the copy, which is passed with --content.
 */
using System.IO;
using System.Text;
using Cargoline.CommandLine;
using Cargoline.Platform.Core;
using System.Linq;
using Game.GameSystem;
using Game.Launch;

namespace Cargoline.Game.Tests.EndToEnd;

public class HeadlessRunTests
{
    [Fact]
    public void Each_headless_run_loads_and_writes_the_save_file()
    {
        using var data = new TempDirectory();
        // The same options serve both runs, so the second starts on the first one's save.
        CommandLineOptions options = CommandLineParser.Parse(["--headless", "--frames", "300", "--data-dir", data.Path]);

        Assert.Equal(0, GameRunner.Run(options));
        PersistenceData first = ReadSave(data.Path);
        Assert.Equal(1u, first.gameLaunchTimes);
        Assert.Equal(1, first.level);
        Assert.Equal([1], first.unlockedCarIds);

        Assert.Equal(0, GameRunner.Run(options));
        // A count of 2 shows that the second run loaded the earlier save; a fresh one would say 1
        // again.
        Assert.Equal(2u, ReadSave(data.Path).gameLaunchTimes);
        Assert.Contains("Start-up finished", File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log")), System.StringComparison.Ordinal);
    }

    [Fact]
    public void Two_seeded_drives_of_one_script_write_identical_reports()
    {
        using var data = new TempDirectory();
        // The two argument lists differ only in their paths. Each drive gets its own data folder,
        // so the second does not start from the save of the first.
        string[] Drive(string name) =>
        [
            "--headless", "--level", "1", "--drive", "--press-script", "0:down 3:up 3.5:down 6:up", "--frames", "480",
            "--seed", "77", "--frame-time", "0.012", "--frame-jitter", "0.006",
            "--data-dir", Path.Combine(data.Path, name), "--report", Path.Combine(data.Path, name + ".json"),
        ];

        Assert.Equal(0, GameRunner.Run(CommandLineParser.Parse(Drive("a"))));
        Assert.Equal(0, GameRunner.Run(CommandLineParser.Parse(Drive("b"))));

        byte[] first = File.ReadAllBytes(Path.Combine(data.Path, "a.json"));
        using (var report = System.Text.Json.JsonDocument.Parse(first))
        {
            // Two drives that never moved would also match, so the truck must have covered at
            // least 0.05 of the road.
            Assert.InRange(report.RootElement.GetProperty("roadPercent").GetDouble(), 0.05, 1);
        }

        // Compared byte by byte, so field order and number formatting have to repeat as well.
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(data.Path, "b.json")));
    }

    [Theory]
    [InlineData("Table/Level.bytes", "truncate", "Table.LevelTable")]
    [InlineData("Table/Car.bytes", "garbage", "Table.CarTable")]
    [InlineData("Table/Cargo.bytes", "empty", "Table.CargoTable")]
    [InlineData("Setting/GameSetting.asset", "wrong JSON", "unknown field")]
    public void A_damaged_file_stops_start_up_with_the_file_named(string file, string damage, string detail)
    {
        using var data = new TempDirectory();
        using var content = DamagedContent(file, damage);

        int status = GameRunner.Run(CommandLineParser.Parse(["--headless", "--frames", "120", "--data-dir", data.Path, "--content", content.Path]));

        Assert.Equal(LaunchFailure.ExitCode, status);
        string log = File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log"));
        // Exactly one line may announce the stop, and both the file and the detail must stand on
        // that line.
        string stopped = Assert.Single(log.Split('\n'), line => line.Contains("The game stopped", System.StringComparison.Ordinal));
        Assert.Contains($"'Assets/Game/{file}'", stopped, System.StringComparison.Ordinal);
        Assert.Contains(detail, stopped, System.StringComparison.Ordinal);
        // These files are read during start-up, so the stop has to come before it finishes.
        Assert.DoesNotContain("Start-up finished", log, System.StringComparison.Ordinal);
    }

    // What a drive loads beyond start-up: the level scene and its scenery, the level's tuning, the truck and its
    // meshes and material, the cargo and the sounds. The file named is the damaged one, not the one that used it.
    [Theory]
    [InlineData("Scene/Level_01.scn", "truncate")]
    [InlineData("Entity/Scenery/GreenHills/Pine.tpl", "wrong JSON")]
    [InlineData("Setting/LevelCarSetting/Level_01.asset", "garbage")]
    [InlineData("Entity/Car/Truck_01_Head.tpl", "garbage")]
    [InlineData("Mesh/Vehicles/Wheel_L.mesh", "wrong JSON")]
    [InlineData("Material/Vehicle.mat", "truncate")]
    [InlineData("Entity/Cargos/Crates.tpl", "truncate")]
    [InlineData("Sound/engine_run.wav", "truncate")]
    [InlineData("Mesh/Vehicles/Wheel_R.mesh", "delete")]
    public void A_damaged_file_stops_a_drive_with_the_file_named(string file, string damage)
    {
        using var data = new TempDirectory();
        using var content = DamagedContent(file, damage);

        int status = GameRunner.Run(CommandLineParser.Parse(["--level", "1", "--drive", "--headless", "--frames", "300", "--data-dir", data.Path, "--content", content.Path]));

        Assert.Equal(LaunchFailure.ExitCode, status);
        string log = File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log"));
        Assert.Contains($"The game stopped: Cannot load asset 'Assets/Game/{file}'", log, System.StringComparison.Ordinal);
    }

    [Fact]
    public void A_content_folder_without_game_assets_is_refused()
    {
        using var empty = new TempDirectory();
        // Calls the folder check directly, without starting a game.
        var error = Assert.Throws<CommandLineException>(() => GameRunner.ResolveContentRoot(empty.Path));
        Assert.Contains(empty.Path, error.Message, System.StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns a full copy of the shipped content with one file spoiled, leaving the shared content
    /// untouched. The caller disposes the copy.
    /// </summary>
    private static TempDirectory DamagedContent(string file, string damage)
    {
        TempDirectory content = new TempDirectory().CopyFrom(Content.ShippedContent.ContentRoot);
        string path = Path.Combine(content.Path, "Assets", "Game", file);
        // Reading first also makes a mistyped file name throw here, even for the delete case,
        // where File.Delete would pass over a missing file silently.
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncate":
                // Keeps the first half, rounded down: 7 bytes leave 3.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "garbage":
                // 600 bytes that are the same on every run: i = 0 gives 0xA5, and i = 1 gives 7919
                // ^ 0xA5, whose low byte is 0x4A.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 600).Select(i => (byte)((i * 7919) ^ 0xA5))]);
                break;
            case "wrong JSON":
                // Well-formed JSON of the wrong shape: a number as the name, a string as the
                // children and a field that is not known.
                File.WriteAllText(path, """{"name": 5, "children": "x", "unknownField": [1, 2]}""");
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            // Takes "delete", and also any word not listed above.
            default:
                File.Delete(path);
                break;
        }

        return content;
    }

    private static PersistenceData ReadSave(string dataPath)
    {
        byte[] key = Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(dataPath));
        return SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(dataPath, GameDataSystem.SaveFileName)), key);
    }
}
