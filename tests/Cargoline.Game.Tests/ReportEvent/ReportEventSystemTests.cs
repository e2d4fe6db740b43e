/*
 * Checks what the game reports to its two analytics services, from the launch up to the single
 * gameplay events. Most tests launch the game through the fixture, call a method of
 * ReportEventSystem and compare the name and ordered parameters that RecordingAnalytics kept. An
 * event begins with three default parameters, so the tests slice at index 3 to separate them from
 * the event's own. The last test installs the file-writing services instead and reads back the
 * lines they wrote. The service slots, the systems and the current culture are static, so tests
 * put back what they change.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using Cargoline.Game.Tests.GameSystem;
using Cargoline.Platform.Core;
using Cargoline.Platform.Services.Analytics;
using Game.GameSystem;
using Game.ReportEvent;
using Game.Utility;

namespace Cargoline.Game.Tests.ReportEvent;

public sealed class ReportEventSystemTests : IDisposable
{
    /// <summary>
    /// Created before the fixture, and so installed before a launch can reach the analytics
    /// services.
    /// </summary>
    private readonly RecordingAnalytics analytics = new();
    private readonly GameDataFixture fixture = new();

    public void Dispose()
    {
        // Torn down in reverse order of creation: the game goes first, while the recorder is still
        // installed, and then the earlier services return.
        fixture.Dispose();
        analytics.Dispose();
    }

    [Fact]
    public void The_launch_starts_both_services_with_the_report_key_and_reports_only_the_first_launch()
    {
        fixture.LaunchFully();
        Assert.Equal("cargoline-desktop-placeholder", analytics.DevKey);
        Assert.Equal(Application.Identifier, analytics.AppId);
        Assert.True(analytics.Started);
        Assert.True(analytics.SocialInitialized);
        // Compares the whole list, so a launch that sent a second event would fail here too.
        Assert.Equal([ReportEventName.LogIn], analytics.Names);
        // The range [3..] skips the default parameters and leaves the two graphics values that the
        // launch adds.
        Assert.Equal(["GraphicDeviceType=Null", "GraphicShaderLevel=0"], analytics.Last(ReportEventName.LogIn)[3..]);

        fixture.Restart();
        // The recorder outlives the restart, so the events of the first launch must go before the
        // second launch is judged.
        analytics.Clear();
        fixture.LaunchFully();
        Assert.DoesNotContain(ReportEventName.LogIn, analytics.Names);
    }

    [Fact]
    public void Every_event_starts_with_the_launches_and_play_time_the_device_and_the_version()
    {
        // Seeds a save with 2 launches and a play time of 1250. The launch counts itself, so the
        // event must carry "3,1250": launches first, then the play time.
        new SaveFileStore(fixture.SavePath, GameDataFixture.DeviceId).Save(new PersistenceData { gameLaunchTimes = 2, totalGameTime = 1250 });
        fixture.LaunchFully();
        ReportEventSystem report = ReportEventSystem.Get()!;
        report.ReportEvaluationComplete(4);

        Assert.Equal(
            ["TotalGameTime=3,1250", $"DeviceID={GameDataFixture.DeviceId}", $"Version={Application.Version}", "Level=4"],
            analytics.Last(ReportEventName.EvaluationComplete));
        (string name, float? value, var social) = analytics.Social[^1];
        Assert.Equal(ReportEventName.EvaluationComplete, name);
        Assert.Null(value);
        // The social service must get the same pairs in the same order, with the values typed as
        // object.
        Assert.Equal(analytics.Attribution[^1].Values.Select(v => (v.Key, (object)v.Value)), social.Select(v => (v.Key, v.Value)));
    }

    /// <summary>
    /// One row per event: its name, the call that sends it and the parameters expected after the
    /// defaults. Fractions are sent with two rounded decimals, so 0.127f becomes 0.13, 0.666f
    /// becomes 0.67 and 0f stays 0.00. The parameter sets differ: the crash row has no FuelPercent,
    /// and the two interstitial rows add nothing. The upgrade call takes no arguments; its three
    /// levels come from the game's data and are 1 after a fresh launch.
    /// </summary>
    public static TheoryData<string, Action<ReportEventSystem>, string[]> Events => new()
    {
        { ReportEventName.StartLoadingTime, r => r.ReportLoginLoadingTime(1234567890123L, 1), ["LoadTime=1234567890123", "Level=1"] },
        { ReportEventName.LevelLoadingTime, r => r.ReportLevelLoadingTime(87, 5), ["LoadTime=87", "Level=5"] },
        { ReportEventName.LevelStart, r => r.ReportGameStart(3, 2, 4, 5, 6), ["Level=3", "CarID=2", "FuelLevel=4", "PowerLevel=5", "EarningLevel=6"] },
        {
            ReportEventName.LevelComplete, r => r.ReportLevelComplete(3, 2, 17, 0.5f, 4, 5, 6),
            ["Level=3", "CarID=2", "ClickNum=17", "FuelPercent=0.50", "FuelLevel=4", "PowerLevel=5", "EarningLevel=6"]
        },
        {
            ReportEventName.LevelSkip, r => r.ReportLevelSkip(3, 2, 17, 0.127f, 0.666f, 4, 5, 6),
            ["Level=3", "CarID=2", "ClickNum=17", "FuelPercent=0.13", "LevelPercent=0.67", "FuelLevel=4", "PowerLevel=5", "EarningLevel=6"]
        },
        {
            ReportEventName.LevelFailedDueToOutOfFuel, r => r.ReportLevelFailedDueToOutOfFuel(3, 2, 9, 0f, 0.4f, 4, 5, 6),
            ["Level=3", "CarID=2", "ClickNum=9", "FuelPercent=0.00", "LevelPercent=0.40", "FuelLevel=4", "PowerLevel=5", "EarningLevel=6"]
        },
        {
            ReportEventName.LevelFailedDueToCrash, r => r.ReportLevelFailedDueToCrash(3, 2, 9, 0.75f, 4, 5, 6),
            ["Level=3", "CarID=2", "ClickNum=9", "LevelPercent=0.75", "FuelLevel=4", "PowerLevel=5", "EarningLevel=6"]
        },
        {
            ReportEventName.LevelControlInfo, r => r.ReportLevelPlayerControlInfos(2, 3, 1f, "0.250,0.500,"),
            ["Level=2", "ClickCount=3", "LevelPercent=1.00", "ClickPercent=0.250,0.500,"]
        },
        { ReportEventName.CarUnlocked, r => r.ReportNewCarUnlocked(4), ["CarID=4"] },
        { ReportEventName.EvaluationComplete, r => r.ReportEvaluationComplete(8), ["Level=8"] },
        { ReportEventName.PropertyUpgrade, r => r.ReportPropertyUpgrade(), ["FuelLevel=1", "PowerLevel=1", "EarningLevel=1"] },
        { ReportEventName.PlayInterstitialAd, r => r.ReportInterstitialAdPlay(), [] },
        { ReportEventName.CloseInterstitialAd, r => r.ReportInterstitialAdClose(), [] },
        { ReportEventName.CloseRewardAd, r => r.ReportRewardAdClose(RewardAdLocate.TryCarLocateName(4)), ["RwType=Car4"] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_carries_its_own_parameters_in_order_after_the_defaults(string name, Action<ReportEventSystem> send, string[] own)
    {
        fixture.LaunchFully();
        // Drops what the launch itself reported, so that the name check below sees the one event
        // sent by the row.
        analytics.Clear();

        // A machine that writes decimals with a comma still sends points.
        CultureInfo culture = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only; its clone can be changed. With these separators, 0.5
        // formatted in the current culture would come out as 0,50 and fail the comparison.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            send(ReportEventSystem.Get()!);
        }
        finally
        {
            // Restored even when the send throws, because the culture would otherwise leak into
            // later code on this thread.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal([name], analytics.Names);
        string[] values = analytics.Last(name);
        // Compares only the text before the first '=', since the values of the defaults are
        // covered by another test.
        Assert.Equal(["TotalGameTime", "DeviceID", "Version"], values[..3].Select(v => v[..v.IndexOf('=', StringComparison.Ordinal)]));
        Assert.Equal(own, values[3..]);
        // Single also proves that the social service received exactly one event.
        Assert.Equal(values, analytics.Social.Single().Values.Select(v => $"{v.Key}={v.Value}"));
    }

    [Fact]
    public void The_placements_of_rewarded_advertisements()
    {
        Assert.Equal(["LevelUp", "LevelReward", "OfflineReward", "Car12"],
            [RewardAdLocate.PropertyUpgrade, RewardAdLocate.EvaluationMultipleReward, RewardAdLocate.OfflineEarningMultipleReward, RewardAdLocate.TryCarLocateName(12)]);
    }

    [Fact]
    public void Without_the_save_data_every_event_but_the_upgrade_fails()
    {
        fixture.LaunchFully();
        // Takes the save data away while the report system stays registered, then runs a frame
        // before the reports are tried.
        SystemEntry.RemoveSystem(SystemID.GameDataSystem);
        fixture.Frame();
        analytics.Clear();
        ReportEventSystem report = ReportEventSystem.Get()!;

        GameLogicException error = Assert.Throws<GameLogicException>(() => report.ReportEvaluationComplete(1));
        Assert.Equal("ReportEventSystem 需要 GameDataSystem", error.Message);
        Assert.Throws<GameLogicException>(report.ReportGameLaunch);
        // The upgrade report must return without an exception here, yet the empty list below shows
        // that it sends nothing.
        report.ReportPropertyUpgrade();
        Assert.Empty(analytics.Attribution);
    }

    [Fact]
    public void The_desktop_services_write_one_json_line_per_event_to_each_file()
    {
        // Takes the recorder out first, then installs the file services. The test's own Dispose
        // calls it a second time, which puts the earlier services back over the file ones.
        analytics.Dispose();
        AnalyticsServices.Attribution = new JsonLinesAttributionService();
        AnalyticsServices.Social = new JsonLinesSocialService();
        fixture.LaunchFully();
        ReportEventSystem.Get()!.ReportLevelComplete(1, 1, 3, 0.5f, 1, 1, 1);

        foreach (string file in new[] { JsonLinesAttributionService.FileName, JsonLinesSocialService.FileName })
        {
            string[] lines = File.ReadAllLines(Path.Combine(fixture.DataPath, file));
            // Two lines are expected: the log-in event of the first launch and the level
            // completion sent above.
            Assert.Equal(2, lines.Length);
            Assert.Contains("\"name\":\"zalu_Progress_Res\"", lines[0], StringComparison.Ordinal);
            // "1,0" is the first launch with no play time saved yet.
            Assert.Contains("\"name\":\"zalu_Progress_Victory\",\"params\":{\"TotalGameTime\":\"1,0\",", lines[1], StringComparison.Ordinal);
            Assert.Contains("\"FuelPercent\":\"0.50\"", lines[1], StringComparison.Ordinal);
        }
    }
}
