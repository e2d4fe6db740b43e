/*
 * Runs the content tool's analytics verb over a small made-up event log and compares its printed
 * funnel, its chart and its refusals with known results. WriteSessions fills a temporary folder
 * through AnalyticsEventLog, with Send adding the shared parameters, and Run then drives the verb
 * through VerbDispatcher with captured output and error writers. The log has to be written before
 * Run is called. The expected figures follow from the Send calls, so a change to those calls means
 * recounting the assertions.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Cargoline.ContentTool.Analytics;
using Cargoline.ContentTool.Sprites;
using Cargoline.Platform.Services.Analytics;

namespace Cargoline.ContentTool.Tests.Analytics;

public sealed class AnalyticsVerbTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the random suffix gives each one
    /// its own folder and no log carries over.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cargoline-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public AnalyticsVerbTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        output.Dispose();
        error.Dispose();
    }

    [Fact]
    public void The_funnel_counts_launches_runs_by_ending_and_advertisements_per_level()
    {
        WriteSessions();

        Assert.Equal(VerbDispatcher.Success, Run("analytics", folder));

        // The lines are compared whole, so the column spacing counts as much as the numbers do.
        string[] lines = output.ToString().Split(Environment.NewLine);
        // Three pairs of device and launch occur, a/1, a/2 and b/1, but only a/1 and b/1 have a
        // zalu_Progress_Res event.
        Assert.Contains("launches            3 (2 first)", lines);
        Assert.Contains("level starts        6", lines);
        Assert.Contains("victories           2", lines);
        Assert.Contains("failures            crash 2, out of fuel 1, skip 1", lines);
        // No event in the log records an offer; five is the number of zalu_Progress_Finish events,
        // one in the rotated file and four in the current one. The second OverFail on level 2 has
        // no Finish after it and so adds none.
        Assert.Contains("rewarded offers     5 (one per evaluation)", lines);
        Assert.Contains("rewards             2: Car4 1, LevelReward 1", lines);
        Assert.Contains("interstitials       shown 1, closed 1", lines);
        // Level 1 is started once by device a and twice by device b, ending in a victory, an empty
        // tank and a skip, so 1 of 3 gives 33%. The advertisement events carry no Level, so the
        // last two columns depend on where those events stand among the others.
        Assert.Contains("    1       3          1      0        1     1       33%              0        1", lines);
        Assert.Contains("    2       3          1      2        0     0       33%              1        1", lines);
        Assert.Contains(lines, line => line.StartsWith("warning: ", StringComparison.Ordinal) && line.EndsWith("analytics-attribution.jsonl:9: not an analytics event, skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chart_has_a_bar_per_level_split_by_ending()
    {
        WriteSessions();
        // The chart subfolder does not exist yet, so the verb has to create it before it can write
        // the picture.
        string chart = Path.Combine(folder, "chart", "levels.png");

        Assert.Equal(VerbDispatcher.Success, Run("analytics", folder, chart));

        RgbaImage image = PngCodec.Decode(File.ReadAllBytes(chart), chart);
        Assert.Equal(FunnelChart.Height, image.Height);
        // A pixel takes four bytes, so the loop steps by 4 and leaves the fourth out of the set.
        // The matches below are exact, so a bar drawn only in blended shades would fail.
        var colours = new HashSet<(int, int, int)>();
        for (int i = 0; i < image.Pixels.Length; i += 4)
        {
            colours.Add((image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]));
        }

        Assert.Contains((0x45, 0xB5, 0x36), colours);
        Assert.Contains((0xE5, 0x43, 0x3A), colours);
        Assert.Contains((0xFF, 0x8A, 0x1C), colours);
        Assert.Contains((0x2E, 0x8B, 0xEA), colours);
    }

    /// <summary>
    /// An existing folder without logs and a missing folder are content errors, while leaving out
    /// the folder argument is a usage error. The error writer is not cleared between runs, so each
    /// message is looked for in the text gathered so far.
    /// </summary>
    [Fact]
    public void A_folder_without_analytics_and_a_missing_folder_are_named()
    {
        Assert.Equal(VerbDispatcher.ContentError, Run("analytics", folder));
        Assert.Contains($"{folder}: no analytics lines", error.ToString(), StringComparison.Ordinal);

        string missing = Path.Combine(folder, "nowhere");
        Assert.Equal(VerbDispatcher.ContentError, Run("analytics", missing));
        Assert.Contains($"{missing}: no such data directory", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(VerbDispatcher.UsageError, Run("analytics"));
    }

    // Two players: the first launches twice, the second once; the rotated file holds the oldest lines.
    private void WriteSessions()
    {
        var rotated = new AnalyticsEventLog("attribution", "analytics-attribution.1.jsonl", () => folder);
        var current = new AnalyticsEventLog("attribution", "analytics-attribution.jsonl", () => folder);
        Send(rotated, "a", 1, "zalu_Progress_Res");
        Send(rotated, "a", 1, "zalu_Progress_Start", ("Level", "1"));
        Send(rotated, "a", 1, "zalu_Progress_Victory", ("Level", "1"), ("FuelPercent", "0.40"));
        Send(rotated, "a", 1, "zalu_Progress_Finish", ("Level", "1"));
        Send(current, "a", 2, "zalu_Progress_Start", ("Level", "2"));
        Send(current, "a", 2, "zalu_Progress_OverFail", ("Level", "2"));
        Send(current, "a", 2, "zalu_Progress_Finish", ("Level", "2"));
        Send(current, "a", 2, "zalu_ad_Inter");
        Send(current, "a", 2, "zalu_Ad_WebAdClose");
        Send(current, "a", 2, "zalu_Progress_Start", ("Level", "2"));
        Send(current, "a", 2, "zalu_ad_reward", ("RwType", "Car4"));
        Send(current, "a", 2, "zalu_Progress_OverFail", ("Level", "2"));
        Send(current, "b", 1, "zalu_Progress_Res");
        Send(current, "b", 1, "zalu_Progress_Start", ("Level", "1"));
        Send(current, "b", 1, "zalu_Progress_NoFuelFail", ("Level", "1"));
        Send(current, "b", 1, "zalu_Progress_Finish", ("Level", "1"));
        Send(current, "b", 1, "zalu_ad_reward", ("RwType", "LevelReward"));
        Send(current, "b", 1, "zalu_Progress_Start", ("Level", "1"));
        Send(current, "b", 1, "zalu_Progress_Skip", ("Level", "1"));
        Send(current, "b", 1, "zalu_Progress_Finish", ("Level", "1"));
        // Device a's second launch goes on after b's lines, so it is split in the file and must
        // still count as one launch.
        Send(current, "a", 2, "zalu_Progress_Start", ("Level", "2"));
        Send(current, "a", 2, "zalu_Progress_Victory", ("Level", "2"));
        Send(current, "a", 2, "zalu_Progress_Finish", ("Level", "2"));

        // A crash in the middle of a line.
        string path = current.FilePath;
        // This has to follow the last Send, because the cut line is placed by index: eight lines,
        // the broken one, then the rest. No good line is lost, so the counts stay as sent.
        string[] lines = File.ReadAllLines(path);
        File.WriteAllLines(path, lines.Take(8).Append("{\"service\":\"attribution\",\"na").Concat(lines.Skip(8)));
    }

    private static void Send(AnalyticsEventLog log, string device, int launch, string name, params (string Key, string Value)[] own)
    {
        // The launch number enters the log only as the first part of TotalGameTime, "2,100" for
        // launch 2, so the launch count rests on this format.
        var parameters = new List<KeyValuePair<string, object?>>
        {
            new("TotalGameTime", $"{launch},100"),
            new("DeviceID", device),
            new("Version", "1.0.0"),
        };
        parameters.AddRange(own.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
        log.Append(name, parameters);
    }

    private int Run(params string[] args) => VerbDispatcher.CreateDefault().Run(args, output, error);
}
