/*
 * Drives shipped levels headless and checks which analytics events come out, in which order and
 * with which parameters. Each test calls Drive, which writes a save, runs the engine until the run
 * has an outcome, lets the test inspect the live game and then quits; the JSON lines are read from
 * the data directory afterwards. The attribution and social services are static, so the
 * constructor swaps in the file-writing ones and Dispose puts the previous ones back.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Services.Analytics;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;
using Game.ReportEvent;
using Table;

namespace Cargoline.Game.Tests.EndToEnd;

/// <summary>Headless drives on the shipped content write the analytics lines a run's start and end send, to both files.</summary>
public sealed class AnalyticsDriveTests : IDisposable
{
    // Level 1 in quick half-second presses, each too short to roll the truck over in the curve.
    private const string ManyPresses =
        "0:down 2.5:up 2.75:down 3.2:up 3.45:down 3.9:up 4.15:down 4.6:up 4.85:down 5.3:up 5.55:down 6:up 6.25:down 6.7:up " +
        "6.95:down 7.4:up 7.65:down 8.1:up 8.35:down 8.8:up 9.05:down 9.5:up 9.75:down 10.2:up 10.45:down 10.9:up " +
        "11.15:down 11.6:up 11.85:down 12.3:up 12.55:down 13:up 13.25:down 14:up";

    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// These three lead the parameters of every event checked here, in this order. AssertParameters
    /// cuts them off by count, so a fourth default needs a change there too.
    /// </summary>
    private static readonly string[] Defaults = ["TotalGameTime", "DeviceID", "Version"];
    private static readonly string ProofPath = Path.Combine(ShippedContent.ContentRoot, "..", "content-src", "levels", "proofs.json");

    private readonly TempDirectory data = new();
    /// <summary>
    /// Captured by the field initialisers, which run before the constructor body replaces both
    /// services.
    /// </summary>
    private readonly IAttributionService previousAttribution = AnalyticsServices.Attribution;
    private readonly ISocialService previousSocial = AnalyticsServices.Social;

    public AnalyticsDriveTests()
    {
        AnalyticsServices.Attribution = new JsonLinesAttributionService();
        AnalyticsServices.Social = new JsonLinesSocialService();
    }

    public void Dispose()
    {
        AnalyticsServices.Attribution = previousAttribution;
        AnalyticsServices.Social = previousSocial;
        data.Dispose();
    }

    [Fact]
    public void A_completed_drive_reports_its_start_and_its_victory()
    {
        string script = ManyPresses;
        // Counted from the script so that the expected click numbers follow when the presses are
        // edited.
        int presses = PressScript.Parse(script).Steps.Count(step => step.Down);
        Drive(1, script, (drive, _) =>
        {
            Assert.Equal(DriveOutcome.Complete, drive.Recorder!.Outcome);
            Assert.Equal(GameStatus.Evaluation, drive.CurrentGameStatus);

            // Seventeen presses; only the first ten releases are kept.
            var controls = (PlayerControlReportSystem)SystemEntry.GetSystem(SystemID.PlayerControlReportSystem)!;
            Assert.Equal(PlayerControlReportSystem.MaxRecordedReleases, controls.TouchUpLevelProgress.Count);
            // The test sends this event itself, while the engine is still alive. That is why
            // LevelControlInfo comes last in the list below and why its level percentage is
            // exactly 1.00.
            controls.Report(1, 1f);
        });

        List<JsonElement> lines = ReadLines(JsonLinesAttributionService.FileName);
        Assert.Equal([ReportEventName.LogIn, ReportEventName.LevelStart, ReportEventName.LevelComplete, ReportEventName.LevelControlInfo], lines.Select(Name));
        AssertParameters(lines[0], ["GraphicDeviceType", "GraphicShaderLevel"]);
        Assert.Equal(["1", "1", "1", "1", "1"], AssertParameters(lines[1], ["Level", "CarID", "FuelLevel", "PowerLevel", "EarningLevel"]));

        string[] victory = AssertParameters(lines[2], ["Level", "CarID", "ClickNum", "FuelPercent", "FuelLevel", "PowerLevel", "EarningLevel"]);
        Assert.Equal(["1", "1"], victory[..2]);
        // The victory's click number need not match the script exactly: with 17 presses anything
        // from 8 to 17 passes. The control report further down must give all 17.
        Assert.InRange(int.Parse(victory[2], CultureInfo.InvariantCulture), presses / 2, presses);
        AssertFraction(victory[3]);
        Assert.Equal(["1", "1", "1"], victory[4..]);

        string[] clicks = AssertParameters(lines[3], ["Level", "ClickCount", "LevelPercent", "ClickPercent"]);
        Assert.Equal(["1", "1.00"], new[] { clicks[0], clicks[2] });
        // The click count covers all presses, although only the first ten releases are kept.
        Assert.Equal(presses, int.Parse(clicks[1], CultureInfo.InvariantCulture));
        string[] releases = clicks[3].Split(',');
        // Each release is followed by a comma, so ten releases split into eleven pieces, the last
        // of them empty.
        Assert.Equal(11, releases.Length);
        Assert.Equal(string.Empty, releases[^1]);
        // Releases carry three decimals and lie between 0.000 and 1.000, unlike the two decimals
        // of the other fractions.
        Assert.All(releases[..^1], release => Assert.Matches(@"^0\.\d{3}$|^1\.000$", release));

        AssertSameEventsInBothFiles(lines);
    }

    [Fact]
    public void A_crashed_drive_reports_its_start_and_the_crash_without_the_fuel()
    {
        Drive(1, ReadProof(1, "fail"), (drive, _) => Assert.Equal(DriveOutcome.Crash, drive.Recorder!.Outcome));

        List<JsonElement> lines = ReadLines(JsonLinesAttributionService.FileName);
        Assert.Equal([ReportEventName.LogIn, ReportEventName.LevelStart, ReportEventName.LevelFailedDueToCrash], lines.Select(Name));
        // The crash event has LevelPercent where the victory has FuelPercent, and in a different
        // position.
        string[] crash = AssertParameters(lines[2], ["Level", "CarID", "ClickNum", "LevelPercent", "FuelLevel", "PowerLevel", "EarningLevel"]);
        Assert.Equal(["1", "1"], crash[..2]);
        // The count may be 0 or 1 here; the test does not depend on whether the press that crashed
        // the truck is included.
        Assert.InRange(int.Parse(crash[2], CultureInfo.InvariantCulture), 0, 1);
        double levelPercent = AssertFraction(crash[3]);
        // The run must have ended partway: neither at the start nor at the finish.
        Assert.InRange(levelPercent, 0.01, 0.99);
        AssertSameEventsInBothFiles(lines);
    }

    [Fact]
    public void From_level_seven_on_no_presses_are_recorded()
    {
        // One second of driving is enough, because the check is only that the recording system is
        // absent. The run need not reach an outcome.
        Drive(7, "0:down", (_, _) => Assert.False(SystemEntry.ContainSystem(SystemID.PlayerControlReportSystem)), maxSeconds: 1f);
        Assert.DoesNotContain(ReportEventName.LevelControlInfo, ReadLines(JsonLinesAttributionService.FileName).Select(Name));
    }

    private static string Name(JsonElement line) => line.GetProperty("name").GetString()!;

    private static string[] AssertParameters(JsonElement line, string[] own)
    {
        // EnumerateObject yields the properties in file order, so the comparison of keys below
        // also fixes the order in which parameters are written.
        KeyValuePair<string, string>[] parameters = line.GetProperty("params").EnumerateObject().Select(p => KeyValuePair.Create(p.Name, p.Value.GetString()!)).ToArray();
        Assert.Equal(Defaults.Concat(own), parameters.Select(p => p.Key));
        // The first default, TotalGameTime, has two parts: a 1, then a whole number after the
        // comma, which varies between runs and is matched only by shape.
        Assert.Matches(@"^1,\d+$", parameters[0].Value);
        // Skips the three defaults, so the returned values line up with the names in own.
        return parameters[3..].Select(p => p.Value).ToArray();
    }

    private static double AssertFraction(string text)
    {
        Assert.Matches(@"^[01]\.\d\d$", text);
        return double.Parse(text, CultureInfo.InvariantCulture);
    }

    private static string ReadProof(int level, string kind)
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(ProofPath));
        // GetString copies the text out, so the result outlives the document disposed on return.
        // First throws if the level has no proof.
        return file.RootElement.GetProperty("levels").EnumerateArray().First(p => p.GetProperty("level").GetInt32() == level).GetProperty(kind).GetString()!;
    }

    private void AssertSameEventsInBothFiles(List<JsonElement> attribution)
    {
        List<JsonElement> social = ReadLines(JsonLinesSocialService.FileName);
        // Raw text is compared, so the two files must agree in order and formatting of the
        // parameters as well as in their values.
        Assert.Equal(attribution.Select(l => l.GetProperty("params").GetRawText()), social.Select(l => l.GetProperty("params").GetRawText()));
        Assert.Equal(attribution.Select(Name), social.Select(Name));
        Assert.All(attribution, l => Assert.Equal("attribution", l.GetProperty("service").GetString()));
        Assert.All(social, l => Assert.Equal("social", l.GetProperty("service").GetString()));
    }

    /// <summary>
    /// Clone detaches each element from its document, so the list can be kept without holding on to
    /// the documents.
    /// </summary>
    private List<JsonElement> ReadLines(string file) =>
        File.ReadAllLines(Path.Combine(data.Path, file)).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();

    /// <summary>Drives the level from a new player's save until the run has ended and settled, then checks and quits.</summary>
    private void Drive(int level, string script, Action<ProcedureDrive, Engine> check, float maxSeconds = 60f)
    {
        LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));
        // Must come before the engine is created, so that the game starts from this save. The
        // fixed random seed below keeps the drive's random choices the same from run to run.
        DriveSession.WriteSave(data.Path, new DriveSetup(level));
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 11 });
        var drive = new ProcedureDrive(new DriveOptions(level, PressScript.Parse(script), null));
        LaunchScene.Create(engine, drive);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        // Loading gets up to 1200 frames, twenty seconds of game time. The assertion after the
        // loop turns a load that never finished into a clear failure.
        for (int i = 0; i < 1200 && drive.Recorder is null; i++)
        {
            engine.RunFrame(FrameTime);
        }

        Assert.NotNull(drive.Recorder);
        // The default of 60 s allows about 3600 frames. Running out of them is not an error here;
        // a check that expects an outcome will fail on the null.
        for (int i = 0; i < maxSeconds / FrameTime && drive.Recorder.Outcome is null; i++)
        {
            engine.RunFrame(FrameTime);
        }

        // Half a second more, so that what follows the outcome, such as the change to the
        // evaluation status, has happened before the check.
        for (int i = 0; i < 30; i++)
        {
            engine.RunFrame(FrameTime);
        }

        try
        {
            check(drive, engine);
        }
        finally
        {
            // Quits even when the check throws, and while the engine still exists: the using
            // declaration disposes it only after this block.
            Application.NotifyQuitting();
        }
    }
}
