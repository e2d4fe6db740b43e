/*
 * Plays the game through its command line with the autoplayer, then compares three accounts of the
 * same session: the JSON report, the decoded save and the analytics lines. A second, short run on
 * the same data directory then shows that play resumes from the saved level. Run starts each
 * session, Events reads the analytics for Outcomes and LoginLevels, and ReadSave decodes the save.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Cargoline.CommandLine;
using Cargoline.Platform.Core;
using Game.GameSystem;

namespace Cargoline.Game.Tests.EndToEnd;

/// <summary>The executable's autoplayer playing the real game headless from a new save, and the next run going on from it.</summary>
public class AutoplayRunTests
{
    /// <summary>
    /// Translates the analytics event names into the outcome words of the report. Events missing
    /// from this table are ignored by Outcomes.
    /// </summary>
    private static readonly Dictionary<string, string> OutcomeOfEvent = new()
    {
        ["zalu_Progress_Victory"] = "complete",
        ["zalu_Progress_OverFail"] = "crash",
        ["zalu_Progress_NoFuelFail"] = "fuelRunOut",
        ["zalu_Progress_Skip"] = "skip",
    };

    [Fact]
    public void An_autoplayed_session_agrees_with_its_save_and_analytics_and_the_next_session_goes_on_from_it()
    {
        using var data = new TempDirectory();
        string report = Path.Combine(data.Path, "report.json");

        // 4200 frames have to be enough for both a completed and a failed level, which the two
        // Contains checks below require.
        Assert.Equal(0, Run(data.Path, report, frames: 4200));

        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        (int Level, string Outcome, int Coins)[] played = root.GetProperty("levelsPlayed").EnumerateArray()
            .Select(p => (p.GetProperty("level").GetInt32(), p.GetProperty("outcome").GetString()!, p.GetProperty("coins").GetInt32()))
            .ToArray();
        Assert.Contains(played, p => p.Outcome == "complete");
        Assert.Contains(played, p => p.Outcome != "complete");

        PersistenceData saved = ReadSave(data.Path);
        int completed = played.Count(p => p.Outcome == "complete");
        // A new save starts at level 1 and only completed runs raise it, so three completions give
        // level 4, in the save and in the report alike.
        Assert.Equal((1 + completed, 1 + completed), (saved.level, root.GetProperty("saveLevel").GetInt32()));
        Assert.Equal(saved.coin, root.GetProperty("coins").GetInt32());
        // A new save holds no coins, so what remains is everything earned minus everything spent.
        Assert.Equal(saved.coin, played.Sum(p => p.Coins) - root.GetProperty("coinsSpent").GetInt32());
        // Compares the full sequence in order, so a missing, repeated or swapped event fails.
        Assert.Equal(played.Select(p => (p.Level, p.Outcome)), Outcomes(data.Path));
        Assert.True(root.GetProperty("startToReadyMilliseconds").GetInt64() > 0);

        // A completed run loads the next level and a failed one the same again; the last may still be loading at quit.
        int next = root.GetProperty("nextLevelLoads").GetArrayLength();
        int same = root.GetProperty("sameLevelLoads").GetArrayLength();
        Assert.InRange(completed - next, 0, 1);
        Assert.InRange(played.Length - completed - same, 0, 1);
        // Each check above allows one pending load; this one allows only one in total. With 5
        // runs, 3 of them completed, 3 next and 1 same load pass, but 2 and 1 leave two missing
        // and fail.
        Assert.InRange(played.Length - next - same, 0, 1);

        // The next session opens on the saved level and has played nothing more by the time it quits.
        Assert.Equal(0, Run(data.Path, report, frames: 240));

        // The last login line belongs to the second run, since the first one had already ended.
        Assert.Equal(saved.level, LoginLevels(data.Path).Last());
        Assert.Equal(saved.level, ReadSave(data.Path).level);
    }

    /// <summary>
    /// The fixed seed keeps the autoplayed session repeatable; another seed or frame count may
    /// produce no failed run.
    /// </summary>
    private static int Run(string dataPath, string report, int frames) =>
        GameRunner.Run(CommandLineParser.Parse(
            ["--headless", "--autoplay", "--seed", "1", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataPath, "--report", report]));

    // Each run's level and outcome as the analytics reported it, in order.
    private static IEnumerable<(int, string)> Outcomes(string dataPath) =>
        Events(dataPath).Where(e => OutcomeOfEvent.ContainsKey(e.Name)).Select(e => (e.Level, OutcomeOfEvent[e.Name])).ToArray();

    private static IEnumerable<int> LoginLevels(string dataPath) =>
        Events(dataPath).Where(e => e.Name == "zalu_Progress_StartLoading").Select(e => e.Level).ToArray();

    private static IEnumerable<(string Name, int Level)> Events(string dataPath)
    {
        foreach (string line in File.ReadAllLines(Path.Combine(dataPath, "analytics-attribution.jsonl")))
        {
            using JsonDocument json = JsonDocument.Parse(line);
            JsonElement root = json.RootElement;
            // Events without a Level parameter get level 0. The value is stored as a string, so it
            // is parsed rather than read as a number.
            int level = root.GetProperty("params").TryGetProperty("Level", out JsonElement value) ? int.Parse(value.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : 0;
            yield return (root.GetProperty("name").GetString()!, level);
        }
    }

    /// <summary>
    /// The save is decoded with the device identity of its data directory, so the same directory
    /// must serve for both the file and the key.
    /// </summary>
    private static PersistenceData ReadSave(string dataPath) =>
        SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(dataPath, GameDataSystem.SaveFileName)), Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(dataPath)));
}
