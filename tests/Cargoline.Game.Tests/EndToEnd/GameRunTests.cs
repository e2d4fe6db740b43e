/*
 * Plays the game inside the test process through GameRunner, each time with a parsed command line
 * and a temporary data folder, and judges the run by what it leaves there: the save, the analytics
 * lines and the log. One test feeds a press script that completes level 1, the other gives no
 * presses and expects level 1 still waiting. ReadSave decodes the save with the key belonging to
 * that same folder.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Cargoline.CommandLine;
using Cargoline.Game.Tests.Procedure;
using Cargoline.Platform.Core;
using Game.GameSystem;
using Game.Utility;

namespace Cargoline.Game.Tests.EndToEnd;

/// <summary>The executable playing the real game headless, without --drive, from a new save.</summary>
public class GameRunTests
{
    [Fact]
    public void A_new_save_plays_level_1_to_completion_and_the_save_holds_level_2_and_its_coins()
    {
        using var data = new TempDirectory();

        int status = GameRunner.Run(CommandLineParser.Parse(
            ["--headless", "--frames", "1800", "--seed", "1", "--data-dir", data.Path, "--press-script", GameSession.Proof(1, "complete")]));

        Assert.Equal(0, status);
        // The argument is 2, the level the save has reached, not the level just played.
        int reward = GameUtility.CalculateLevelCompleteCoinReward(2);
        Assert.True(reward > 0);
        PersistenceData saved = ReadSave(data.Path);
        Assert.Equal((2, reward), (saved.level, saved.coin));
        string[] events = File.ReadAllLines(Path.Combine(data.Path, "analytics-attribution.jsonl"))
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)
            .ToArray();
        // Compares the whole list in order, so an extra, missing or moved event fails. The last
        // entry comes from loading level 2.
        Assert.Equal(
            ["zalu_Progress_Res", "zalu_Progress_StartLoading", "zalu_Progress_Start", "zalu_Progress_Victory", "zalu_Progress_Finish", "zalu_Progress_LevelLoading"],
            events);
    }

    [Fact]
    public void Without_presses_the_game_waits_on_the_first_start_screen()
    {
        using var data = new TempDirectory();

        Assert.Equal(0, GameRunner.Run(CommandLineParser.Parse(["--headless", "--frames", "240", "--data-dir", data.Path])));

        Assert.Equal(1, ReadSave(data.Path).level);
        string log = File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log"));
        Assert.Contains("Level 1 is ready", log, StringComparison.Ordinal);
        // The escaped quote ends the JSON name, so zalu_Progress_StartLoading does not match.
        Assert.DoesNotContain("zalu_Progress_Start\"", File.ReadAllText(Path.Combine(data.Path, "analytics-attribution.jsonl")), StringComparison.Ordinal);
    }

    private static PersistenceData ReadSave(string dataPath) =>
        SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(dataPath, GameDataSystem.SaveFileName)), Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(dataPath)));
}
