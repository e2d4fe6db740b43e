/*
 * Tests the main form's upgrade buttons, its reopening and its truck panel in a headless game with
 * a scripted advertisement network. xUnit builds the class anew for each test, so coins, levels
 * and ready advertisements do not carry over. A test usually sets coins or ready units, opens the
 * form, clicks through the real pointer path and compares the buttons with the game's data.
 * Advertisement results arrive only when a test raises them, and frames must run afterwards before
 * the outcome is read.
 */
using System;
using System.Linq;
using Cargoline.Game.Tests.Advertisement;
using Cargoline.Platform.Services.Advertising;
using Game.GameSystem;
using Game.Setting;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

public sealed class MainFormTests : IDisposable
{
    /// <summary>
    /// Created by its initializer, so it exists before the constructor body launches the game.
    /// Dispose goes the other way round: the game quits first, then the network goes.
    /// </summary>
    private readonly ScriptedAdNetwork network = new();
    private readonly LaunchedGame game;

    public MainFormTests()
    {
        game = new LaunchedGame();
        network.CompleteInitialization();
        game.RunFrames();
    }

    /// <summary>
    /// Reads the setting at each use and not in an initializer, which would run before the
    /// constructor has launched the game.
    /// </summary>
    private static string RewardUnit => SettingUtility.AdvertisementSetting!.RewardKey;

    public void Dispose()
    {
        game.Dispose();
        network.Dispose();
    }

    [Theory]
    [InlineData(1, 75)]
    [InlineData(2, 175)]
    [InlineData(7, 675)]
    public void An_upgrade_costs_a_hundred_coins_a_level_less_twenty_five(int level, int price) =>
        Assert.Equal(price, UpgradeButton.PriceAtLevel(level));

    [Fact]
    public void With_a_hundred_coins_every_button_is_bought_with_coins_and_none_offers_the_advertisement()
    {
        game.Data.IncreaseCoin(100);
        // The advertisement is ready as well, so the test also shows that coins win over it. Each
        // button costs 75, and 100 covers any one of them.
        network.ReadyUnits.Add(RewardUnit);

        MainForm form = game.Open<MainForm>(FormType.MainForm);

        Assert.Equal(3, form.UpgradeButtons.Count);
        Assert.All(form.UpgradeButtons, button =>
        {
            Assert.Equal(UpgradeButton.Style.UpgradeByCoin, button.CurrentStyle);
            Assert.Equal(75, button.CurrentUpgradePrice);
            Assert.Equal("$75", button.PriceText);
            Assert.Equal("LEVEL 1", button.LevelText);
            Assert.True(button.Button!.Interactable);
        });
        Assert.Equal("LEVEL 1", form.LevelText);
    }

    [Fact]
    public void With_no_coins_and_an_advertisement_ready_exactly_one_button_offers_it_and_the_others_are_gray()
    {
        network.ReadyUnits.Add(RewardUnit);

        MainForm form = game.Open<MainForm>(FormType.MainForm);

        // Assert.Single fails on none as well as on several, and returns the match. The test does
        // not presume which button it is, because upgrade offers draw from random numbers.
        UpgradeButton offered = Assert.Single(form.UpgradeButtons, button => button.CurrentStyle == UpgradeButton.Style.UpgradeByAd);
        Assert.True(offered.Button!.Interactable);
        Assert.Null(offered.Button.TargetGraphic!.Material);
        Assert.All(form.UpgradeButtons.Where(button => button != offered), button =>
        {
            Assert.False(button.Button!.Interactable);
            Assert.True(button.Button.TargetGraphic!.Material is { Grayscale: true });
        });
    }

    [Fact]
    public void With_no_coins_and_no_advertisement_all_are_gray_until_one_loads()
    {
        MainForm form = game.Open<MainForm>(FormType.MainForm);
        Assert.All(form.UpgradeButtons, button =>
        {
            Assert.Equal(UpgradeButton.Style.UpgradeByCoin, button.CurrentStyle);
            Assert.False(button.Button!.Interactable);
        });

        // The unit is marked ready and its loading is announced while the form stays open, so the
        // offer has to appear without reopening the form.
        network.ReadyUnits.Add(RewardUnit);
        network.Raise(AdEventKind.Loaded, AdFormat.Rewarded, RewardUnit);
        game.RunFrames(2);

        Assert.Single(form.UpgradeButtons, button => button.CurrentStyle == UpgradeButton.Style.UpgradeByAd);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_raises_that_price_by_a_hundred()
    {
        game.Data.IncreaseCoin(75);
        MainForm form = game.Open<MainForm>(FormType.MainForm);
        UpgradeButton power = form.UpgradeButtons.Single(button => button.PropertyType == PlayerPropertyType.Power);

        game.Click(power.Button!);

        Assert.Equal(0, game.Data.CoinCount);
        Assert.Equal(2, game.Data.PowerLevel);
        Assert.Equal(175, power.CurrentUpgradePrice);
        Assert.Equal("LEVEL 2", power.LevelText);
        Assert.Equal(1, game.Data.FuelLevel);
        // Nothing is left of the 75 coins and no advertisement is ready, so the two untouched
        // buttons at 75 go gray along with the bought one at 175.
        Assert.All(form.UpgradeButtons, button => Assert.False(button.Button!.Interactable));
    }

    [Fact]
    public void A_skipped_advertisement_on_the_advertisement_button_changes_nothing_and_a_watched_one_upgrades_for_free()
    {
        network.ReadyUnits.Add(RewardUnit);
        MainForm form = game.Open<MainForm>(FormType.MainForm);
        UpgradeButton offered = form.UpgradeButtons.Single(button => button.CurrentStyle == UpgradeButton.Style.UpgradeByAd);

        game.Click(offered.Button!);
        // Hidden without a RewardReceived before it stands for a skipped advertisement, so the
        // level stays at 1.
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, RewardUnit);
        game.RunFrames(2);
        Assert.Equal(1, LevelOf(offered.PropertyType));

        // Clicks the same button again, which therefore must still carry the offer after the skip.
        // This time the reward comes before the hide, and the level goes to 2 with the coins still
        // at 0.
        game.Click(offered.Button!);
        network.Raise(AdEventKind.RewardReceived, AdFormat.Rewarded, RewardUnit);
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, RewardUnit);
        game.RunFrames(2);

        Assert.Equal(2, LevelOf(offered.PropertyType));
        Assert.Equal(0, game.Data.CoinCount);
    }

    [Fact]
    public void Reopening_during_the_slide_out_stops_it_from_closing_the_new_opening()
    {
        MainForm form = game.Open<MainForm>(FormType.MainForm);
        form.AnimationClose();
        game.RunFrames(5);
        // Closes the form outright five frames into the slide-out. The full second of settling
        // after the reopening gives a leftover slide-out time to finish and wrongly close the new
        // opening.
        UIUtility.CloseForm(FormType.MainForm);
        game.RunFrames();

        MainForm reopened = game.Open<MainForm>(FormType.MainForm, settleSeconds: 1f);

        Assert.True(UIUtility.IsFormOpened(FormType.MainForm));
        Assert.True(reopened.Visible);
    }

    [Fact]
    public void The_truck_panel_shows_the_next_truck_and_counts_down_to_its_unlock()
    {
        SystemEntry.AddSystem(new UnlockCarSystem());
        game.RunFrames();
        UnlockCarSystem unlock = UnlockCarSystem.Get()!;
        // Guards the checks below: without a truck waiting there would be no countdown or next
        // icon to compare.
        Assert.True(unlock.ThereIsNextCarWaitingForUnlock);

        MainForm form = game.Open<MainForm>(FormType.MainForm, settleSeconds: 0.5f);
        ChangeCarPanel panel = form.AllStaticElements.OfType<ChangeCarPanel>().Single();

        Assert.True(panel.ShowsTimer);
        Assert.Equal(ChangeCarPanel.FormatCountdown(unlock.NextCarUnlockRemainedSeconds), panel.TimerText);
        Assert.Equal(global::Table.CarTable.valueDic[unlock.NextUnlockCarId].HeadIcon, panel.CarHeadIconImage!.Sprite!.Name);
        Assert.Equal(1f, panel.CarHeadIconImage.Color.A, 0.01f);
    }

    /// <summary>
    /// 3725 s is 1 h, 2 min and 5 s. 90000 s is 25 h and does not wrap at a day, 59.9 is cut to 59
    /// and not rounded up, and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(90000f, "25:00:00")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(-3f, "00:00:00")]
    public void The_unlock_countdown_shows_hours_minutes_and_seconds_with_days_as_hours(float seconds, string expected) =>
        Assert.Equal(expected, ChangeCarPanel.FormatCountdown(seconds));

    /// <summary>
    /// The last arm serves the earning level, but it also takes any other value, so a newly added
    /// property type would be read as earning without an error.
    /// </summary>
    private int LevelOf(PlayerPropertyType type) => type switch
    {
        PlayerPropertyType.Fuel => game.Data.FuelLevel,
        PlayerPropertyType.Power => game.Data.PowerLevel,
        _ => game.Data.EarningLevel,
    };
}
