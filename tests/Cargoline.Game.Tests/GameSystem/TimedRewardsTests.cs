/*
 * Checks two rewards that build up with time: the next truck unlock and the coins for time away.
 * The constructor puts a hand-moved wall clock in place, launches the game data on it, loads
 * default settings and swaps the UI system for a recorder of form requests. A test then moves the
 * clock, adds the system under test through AddAndTick, sets the procedure's game status and runs
 * frames. Time meant to have passed before the system starts must be added to the clock before
 * AddAndTick.
 */
using System;
using System.Linq;
using System.Threading.Tasks;
using Cargoline.Game.Tests.ReportEvent;
using Cargoline.Platform.Core;
using Cargoline.Platform.Services;
using Game.GameSystem;
using Game.Procedure;
using Game.ReportEvent;
using Game.Setting;
using Game.UI;
using Game.UI.Form;
using Table;

namespace Cargoline.Game.Tests.GameSystem;

/// <summary>Truck unlocks and offline earnings with the settings a new asset starts with, on a clock the test moves.</summary>
public sealed class TimedRewardsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualWallClock clock = new(Start);
    private readonly IDisposable clockScope;
    private readonly RecordingAnalytics analytics = new();
    private readonly GameDataFixture fixture = new();
    private readonly StatusProcedure procedure = new();
    private readonly FormRequests forms = new();
    private readonly GameDataSystem data;

    public TimedRewardsTests()
    {
        // The clock goes in before the launch, so the first unlock interval is counted from Start.
        clockScope = WallClock.Use(clock);
        data = fixture.LaunchFully(procedure);
        // A path that is neither of the two named ones gets a ReportSetting. Blocking on the
        // result has the settings in place before a test body runs.
        SettingUtility.LoadSettingsAsync(path => Task.FromResult<object?>(path switch
        {
            SettingUtility.GameSettingPath => new GameSetting(),
            SettingUtility.AdvertisementSettingPath => new AdvertisementSetting(),
            _ => new ReportSetting(),
        })).GetAwaiter().GetResult();

        // The launch registers the real UI system; these tests read the requests in its place.
        SystemEntry.RemoveSystem(SystemID.UISystem);
        fixture.Frame();
        SystemEntry.AddSystem(forms);
        // Drops what the launch reported, because the unlock test compares the whole list of event
        // names.
        analytics.Clear();
    }

    public void Dispose()
    {
        // The fixture goes first, while the recorder and the test clock are still in place for its
        // teardown.
        fixture.Dispose();
        analytics.Dispose();
        clockScope.Dispose();
    }

    [Fact]
    public void The_first_unlock_is_due_a_whole_interval_after_the_first_launch_and_counts_down_with_game_time()
    {
        UnlockCarSystem unlock = AddAndTick(new UnlockCarSystem());

        Assert.Equal(CarTable.valueList.First(row => !data.IsCarUnlocked(row.Id)).Id, unlock.NextUnlockCarId);
        Assert.True(unlock.ThereIsNextCarWaitingForUnlock);
        float before = unlock.NextCarUnlockRemainedSeconds;
        Assert.InRange(before, 43200f - 1f, 43200f);

        fixture.Frame(0.25f);
        Assert.Equal(before - 0.25f, unlock.NextCarUnlockRemainedSeconds, 3);
    }

    [Fact]
    public void A_car_due_during_a_run_unlocks_only_at_the_next_start_screen()
    {
        // The interval runs out before the system exists, so the car is due from the first tick
        // and the game status alone holds it back.
        clock.Advance(43200);
        procedure.CurrentGameStatus = GameStatus.Playing;
        UnlockCarSystem unlock = AddAndTick(new UnlockCarSystem());
        int due = unlock.NextUnlockCarId;
        Assert.Equal(0f, unlock.NextCarUnlockRemainedSeconds);
        for (int i = 0; i < 10; i++)
        {
            fixture.Frame();
        }

        procedure.CurrentGameStatus = GameStatus.Evaluation;
        fixture.Frame();
        Assert.False(data.IsCarUnlocked(due));
        Assert.Empty(forms.Requests);

        procedure.CurrentGameStatus = GameStatus.Ready;
        fixture.Frame();

        Assert.True(data.IsCarUnlocked(due));
        Assert.Equal([due], procedure.ChangedCars);
        Assert.Equal([(FormType.NewCarUnlockedForm, (object?)new NewCarUnlockedFormOpenParameter { carId = due }, false)], forms.Requests);
        Assert.Equal([ReportEventName.CarUnlocked], analytics.Names);
        Assert.Equal($"CarID={due}", analytics.Last(ReportEventName.CarUnlocked)[^1]);

        // The next one counts from this unlock.
        Assert.NotEqual(due, unlock.NextUnlockCarId);
        // The countdown is back at the full interval in the frame of the unlock, with none of that
        // frame's time taken off.
        Assert.Equal(43200f, unlock.NextCarUnlockRemainedSeconds);
    }

    [Fact]
    public void With_every_car_unlocked_nothing_is_waiting_and_nothing_unlocks()
    {
        foreach (CarTable.Value row in CarTable.valueList.Where(row => !data.IsCarUnlocked(row.Id)))
        {
            data.UnlockCar(row.Id);
        }

        // Ten intervals pass, so an unlock would be due if a car were left. A remaining time of 0
        // also means "due now", so the flag or the ID -1 is what tells the two cases apart.
        clock.Advance(10 * 43200);
        procedure.CurrentGameStatus = GameStatus.Ready;
        UnlockCarSystem unlock = AddAndTick(new UnlockCarSystem());
        fixture.Frame();

        Assert.False(unlock.ThereIsNextCarWaitingForUnlock);
        Assert.Equal(-1, unlock.NextUnlockCarId);
        Assert.Equal(0f, unlock.NextCarUnlockRemainedSeconds);
        Assert.Empty(forms.Requests);
        Assert.Empty(procedure.ChangedCars);
    }

    /// <summary>
    /// The rows follow whole minutes away less one, held between 0 and 120: 119 s gives 1 - 1 = 0,
    /// 180 s gives 3 - 1 = 2, 7260 s gives 121 - 1 = 120, and longer or negative times stay at the
    /// bounds.
    /// </summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 0)]
    [InlineData(119, 0)]
    [InlineData(120, 1)]
    [InlineData(180, 2)]
    [InlineData(7260, 120)]
    [InlineData(7261, 120)]
    [InlineData(1_000_000, 120)]
    [InlineData(-3600, 0)]
    public void Offline_payout_by_time_away(double awaySeconds, int paidMinutes)
    {
        var setting = new GameSetting();
        // Two levels pin the rate of level + 10 coins a minute; a rate of 11 times the level would
        // pass at level 1 but not at 7.
        foreach (int earningLevel in new[] { 1, 7 })
        {
            Assert.Equal(paidMinutes * (earningLevel + 10), OfflineEarningSystem.CalculateCoins(awaySeconds, earningLevel, setting));
        }
    }

    [Fact]
    public void An_absence_is_offered_once_the_start_screen_shows_and_a_clock_set_back_pays_nothing()
    {
        clock.Advance(180);
        OfflineEarningSystem offline = AddAndTick(new OfflineEarningSystem());
        // 180 s pays 2 minutes at 11 coins, so 22, which stays pending until the status is Ready.
        Assert.Equal([22], offline.PendingCoinCounts);
        Assert.Empty(forms.Requests);

        procedure.CurrentGameStatus = GameStatus.Ready;
        fixture.Frame();
        Assert.Equal([(FormType.OfflineEarningForm, (object?)new OfflineEarningFormOpenParameter { coinCount = 22 }, true)], forms.Requests);
        Assert.Empty(offline.PendingCoinCounts);

        // In the background, with the date set back before the focus loss: an absence of 0 s.
        Application.NotifyFocus(false);
        clock.Advance(-7200);
        Application.NotifyFocus(true);
        fixture.Frame();
        fixture.Frame();
        Assert.Single(forms.Requests);

        // A real absence in the background is offered as the next payout.
        Application.NotifyFocus(false);
        clock.Advance(600);
        Application.NotifyFocus(true);
        fixture.Frame();
        fixture.Frame();
        // The clock still stands behind Start here, so the 600 s must be measured from the second
        // focus loss: 10 - 1 = 9 minutes at 11 coins, 99 in all.
        Assert.Equal((FormType.OfflineEarningForm, (object?)new OfflineEarningFormOpenParameter { coinCount = 9 * 11 }, true), forms.Requests[^1]);
    }

    private T AddAndTick<T>(T system) where T : SystemBase
    {
        SystemEntry.AddSystem(system);
        // A frame of zero length gives the system its first update without taking game time off
        // its countdown.
        fixture.Frame(0f);
        return system;
    }
}
