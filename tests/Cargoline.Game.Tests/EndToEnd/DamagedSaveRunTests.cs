/*
 * Runs the game from its command line over saves that are in trouble. One test writes a save full
 * of impossible values, drives for a while and checks that the values are repaired in play and on
 * disk. The other blocks the save's path and checks the exit code, the single error line and what
 * is left behind. WriteSave and ReadSave convert between plain JSON and the scrambled file, both
 * keyed by the device identity of the data directory.
 */
using System;
using System.IO;
using System.Text;
using System.Text.Json;
using Cargoline.CommandLine;
using Cargoline.Platform.Core;
using Game.GameSystem;

namespace Cargoline.Game.Tests.EndToEnd;

/// <summary>The executable's runs over saves a player could end up with: damaged values, a save that cannot be written.</summary>
public class DamagedSaveRunTests
{
    [Fact]
    public void A_save_of_values_out_of_range_still_drives_and_is_saved_repaired()
    {
        using var data = new TempDirectory();
        // Includes an addition at the largest int, which would overflow if the setting's cars were
        // simply added to it, and 1e39, which is beyond the range of a float.
        WriteSave(data.Path, """
            {
              "level": 0,
              "coin": -50,
              "currentCarId": 99,
              "fuelLevel": -3,
              "containerCarAddition": 2147483647,
              "currentCargoId": 42,
              "unlockedCarIds": null,
              "interstitialAdLevelPercentAccumulation": 1e39
            }
            """);
        string report = Path.Combine(data.Path, "report.json");

        int status = GameRunner.Run(CommandLineParser.Parse(
            ["--headless", "--level", "1", "--drive", "--press-script", "0:down", "--frames", "150", "--report", report, "--data-dir", data.Path]));

        Assert.Equal(0, status);
        using JsonDocument run = JsonDocument.Parse(File.ReadAllBytes(report));
        // The huge addition ends as a train of 10 cars.
        Assert.Equal(10, run.RootElement.GetProperty("containerCars").GetInt32());
        Assert.True(run.RootElement.GetProperty("levelPercent").GetDouble() > 0, "the truck moved");
        PersistenceData saved = ReadSave(data.Path);
        // In order: level 0 becomes 1, coin -50 becomes 0, car 99 becomes 1, fuel level -3 becomes
        // 1 and cargo 42 becomes 10.
        Assert.Equal((1, 0, 1, 1, 10), (saved.level, saved.coin, saved.currentCarId, saved.fuelLevel, saved.currentCargoId));
        // A null list comes back holding car 1, the same car that the repaired save selects.
        Assert.Equal([1], saved.unlockedCarIds);
        Assert.Equal(0f, saved.interstitialAdLevelPercentAccumulation);
    }

    [Fact]
    public void A_save_that_cannot_be_written_at_quit_is_reported_in_one_line_with_a_failing_status()
    {
        using var data = new TempDirectory();
        string save = Path.Combine(data.Path, GameDataSystem.SaveFileName);
        // A directory where the save file belongs makes the write fail without touching
        // permissions.
        Directory.CreateDirectory(save);
        var errors = new StringWriter();
        // Console.Error is shared by the whole process, so the finally block must restore it even
        // if the run throws.
        TextWriter console = Console.Error;
        int status;
        try
        {
            Console.SetError(errors);
            status = GameRunner.Run(CommandLineParser.Parse(["--level", "1", "--drive", "--headless", "--frames", "30", "--data-dir", data.Path]));
        }
        finally
        {
            Console.SetError(console);
        }

        Assert.Equal(GameRunner.SaveFailedExitCode, status);
        string[] lines = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        string line = Assert.Single(lines);
        Assert.StartsWith($"cargoline: The game could not be saved to {save}: ", line, StringComparison.Ordinal);
        // The failed save must not leave its temporary file next to the target.
        Assert.False(Path.Exists(save + SaveFileStore.TemporarySuffix));
        // Shows that the game really started, so the failure came from saving and not from an
        // early exit.
        Assert.Contains("Start-up finished", File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log")), StringComparison.Ordinal);
    }

    private static void WriteSave(string dataPath, string json)
    {
        // Pads with trailing spaces, which JSON permits, to at least 240 characters.
        byte[] bytes = Encoding.UTF8.GetBytes(json.PadRight(240));
        // Scramble changes the array in place, so it must run before the bytes are written.
        SaveFileCodec.Scramble(bytes, Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(dataPath)));
        File.WriteAllBytes(Path.Combine(dataPath, GameDataSystem.SaveFileName), bytes);
    }

    private static PersistenceData ReadSave(string dataPath) =>
        SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(dataPath, GameDataSystem.SaveFileName)), Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(dataPath)));
}
