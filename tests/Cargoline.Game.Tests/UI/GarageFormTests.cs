/*
 * Drives the truck list, the offline-earning offer and the truck banners the way a player would,
 * by clicking buttons and letting game time pass. The constructor launches a game from prepared
 * save data and waits for the start screen; xUnit builds a new instance for each test, so coins
 * and trucks do not carry over. Tests then open a form, advance frames or seconds, and compare the
 * form's contents with the tables, the save data and the calls recorded by the scripted ad
 * network. Advertisement results arrive only when a test raises them on that network.
 */
using System;
using System.Linq;
using Cargoline.Game.Tests.Advertisement;
using Cargoline.Platform.Services.Advertising;
using Cargoline.Platform.UI;
using Game.GameSystem;
using Game.Procedure;
using Game.Setting;
using Game.UI;
using Game.UI.Form;
using Game.Utility;
using Table;

namespace Cargoline.Game.Tests.UI;

/// <summary>The choose-car list, the offline-earning offer and the banners, in the game started headless and waiting on a start screen.</summary>
public sealed class GarageFormTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the network exists before the game is
    /// launched.
    /// </summary>
    private readonly ScriptedAdNetwork network = new();
    private readonly LaunchedGame game;

    public GarageFormTests()
    {
        // Using the current time for both stamps means that no time away has built up and that the
        // unlock countdown starts at about its full interval.
        double now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        game = new LaunchedGame(new PersistenceData
        {
            level = 3,
            isAppRateFormShowed = true,
            lastLeaveGameUtcTime = now,
            lastCarUnlockedUtcTime = now,
            unlockedCarIds = [1, 3],
        }, play: true);
        // xUnit does not call Dispose on a test class whose constructor threw, so a start that
        // fails has to clean up here. The bare throw keeps the original error and its stack trace.
        try
        {
            network.CompleteInitialization();
            game.RunUntil(() => GameUtility.CurrentGameStatus == GameStatus.Ready && UIUtility.IsFormOpened(FormType.MainForm), "the start screen");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Read from the settings at each use and not stored in a field, because the settings have to
    /// be loaded before the key can be read.
    /// </summary>
    private static string RewardUnit => SettingUtility.AdvertisementSetting!.RewardKey;

    /// <summary>
    /// Released in reverse order of creation, so the network outlives the game.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        network.Dispose();
    }

    [Fact]
    public void Every_truck_has_a_row_owned_ones_to_choose_locked_ones_to_try_and_the_next_one_counts_down()
    {
        ChooseCarForm form = game.Open<ChooseCarForm>(FormType.ChooseCarForm);
        ScrollListEnhancement list = form.CarScrollList!;
        Assert.Equal(CarTable.valueList.Count, list.ItemCount);

        // LiveItems holds just the rows that currently exist as panels, while ItemCount covers the
        // whole table. That is why the ids are compared with only the first rows.Length trucks.
        CarPanel[] rows = list.LiveItems.Cast<CarPanel>().ToArray();
        Assert.Equal(CarTable.valueList.Take(rows.Length).Select(row => row.Id), rows.Select(panel => panel.CarValue!.Id));
        Assert.All(rows, panel =>
        {
            // Matches the unlockedCarIds given to the save data in the constructor; the two have
            // to change together.
            bool owned = panel.CarValue!.Id is 1 or 3;
            Assert.Equal(owned, panel.ChooseButton!.GameObject.ActiveSelf);
            Assert.Equal(!owned, panel.TryButton!.GameObject.ActiveSelf);
            Assert.Equal(panel.CarValue.Id == 1, panel.ShowsInUse);
            Assert.Equal(panel.CarValue.EnergyProperty, panel.EnergyBarImage!.FillAmount, 3);
            Assert.Equal(panel.CarValue.BalanceProperty, panel.BalanceBarImage!.FillAmount, 3);
            AssertIcon("CarHeadIcon/" + panel.CarValue.HeadIcon + ".png", panel.IconImage!);
        });

        // Truck 2 is the first the player lacks, so it is the one counting down; the locked ones after it are not.
        CarPanel next = Assert.Single(rows, panel => panel.ShowsCountdown);
        Assert.Equal(2, next.CarValue!.Id);
        float interval = SettingUtility.GameSetting!.NewCarUnlockIntervalSeconds;
        // The text depends on how much real time has passed since the launch, so the full interval
        // and up to two seconds less are accepted.
        Assert.Contains(next.UnlockCountdownText, new[] { interval, interval - 1, interval - 2 }.Select(ChangeCarPanel.FormatCountdown));
    }

    [Fact]
    public void Choosing_the_truck_in_use_changes_nothing_and_keeps_the_form_open_and_another_owned_truck_replaces_it()
    {
        ChooseCarForm form = game.Open<ChooseCarForm>(FormType.ChooseCarForm);
        // Looks the row up again at each call, since panels are reused for other trucks. It throws
        // when the truck has no live row.
        CarPanel Row(int carId) => form.CarScrollList!.LiveItems.Cast<CarPanel>().Single(panel => panel.CarValue?.Id == carId);
        var headBefore = GameUtility.CurrentCarHead;

        game.Click(Row(1).ChooseButton!);
        // Gives a wrongly started truck change or form close time to become visible before the
        // checks.
        game.RunFrames(10);

        Assert.True(UIUtility.IsFormOpened(FormType.ChooseCarForm));
        Assert.Equal(1, game.Data.CurrentCarId);
        Assert.Same(headBefore, GameUtility.CurrentCarHead);

        game.Click(Row(3).ChooseButton!);
        // Both conditions are needed: a new head alone could be seen while the game is still being
        // set up, and Ready alone already holds before the click takes effect.
        game.RunUntil(() => GameUtility.CurrentCarHead is { } head && head != headBefore && GameUtility.CurrentGameStatus == GameStatus.Ready, "truck 3 at the start");

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.ChooseCarForm));
        Assert.Equal(3, game.Data.CurrentCarId);
        Assert.Equal("Car/Truck_03_Head", EntityUtility.TemplatePathOf(GameUtility.CurrentCarHead));
    }

    [Fact]
    public void A_row_scrolled_away_before_its_icon_arrived_cancels_the_load_and_the_reused_row_shows_only_its_new_truck()
    {
        ChooseCarForm form = game.Open<ChooseCarForm>(FormType.ChooseCarForm);
        ScrollListEnhancement list = form.CarScrollList!;
        ScrollRect scroll = list.GetComponent<ScrollRect>()!;

        // Down to the bottom and straight back up within one frame: the bottom rows' icons are still on their way.
        scroll.VerticalNormalizedPosition = 0f;
        // Refreshing the list lays out the rows for the new position at once, without running a
        // frame in which icons could arrive.
        list.RefreshItemCount(CarTable.valueList.Count);
        CarPanel[] bottom = list.LiveItems.Cast<CarPanel>().ToArray();
        int[] bottomIds = bottom.Select(panel => panel.CarValue!.Id).ToArray();
        // A row without a load becomes -1, so it shows up in the check against the loading ids and
        // is not silently dropped.
        int[] pending = bottom.Select(panel => panel.LoadingSpriteId ?? -1).ToArray();
        Assert.Equal(CarTable.valueList[^1].Id, bottomIds[^1]);
        Assert.All(pending, id => Assert.Contains(id, ResourceUtility.LoadingResourceIds));
        Assert.All(bottom, panel => Assert.Null(panel.IconImage!.Sprite));

        scroll.VerticalNormalizedPosition = 1f;
        list.RefreshItemCount(CarTable.valueList.Count);
        CarPanel[] top = list.LiveItems.Cast<CarPanel>().ToArray();
        // Scrolling back must cancel the loads as soon as the rows are reused, before any frame
        // runs.
        Assert.All(pending, id => Assert.DoesNotContain(id, ResourceUtility.LoadingResourceIds));
        // Guards the test itself: at least one panel has to be reused and the two sets of trucks
        // must not overlap, otherwise a late icon from the bottom could not be recognised as
        // wrong.
        Assert.NotEmpty(top.Intersect(bottom));
        Assert.DoesNotContain(top, panel => bottomIds.Contains(panel.CarValue!.Id));

        // Frame by frame, no panel ever shows the icon of a truck it no longer shows.
        for (int frame = 0; frame < 30; frame++)
        {
            game.RunFrames();
            Assert.All(list.LiveItems.Cast<CarPanel>(), panel =>
            {
                // An empty icon is allowed while its load is pending; an icon of another truck is
                // not.
                if (panel.IconImage!.Sprite is not null)
                {
                    AssertIcon("CarHeadIcon/" + panel.CarValue!.HeadIcon + ".png", panel.IconImage);
                }
            });
        }

        // A jump back by more than a screen can leave a row beyond the view for one frame; the next update pools it.
        Assert.All(list.LiveItems.Cast<CarPanel>(), panel =>
        {
            Assert.Null(panel.LoadingSpriteId);
            AssertIcon("CarHeadIcon/" + panel.CarValue!.HeadIcon + ".png", panel.IconImage!);
        });
        // Panels that went back to the pool must have let go of their sprite, or the next truck to
        // use them would briefly show the old one.
        Assert.All(top.Except(list.LiveItems.Cast<CarPanel>()), panel => Assert.Null(panel.IconImage!.Sprite));
    }

    [Fact]
    public void Two_quick_clicks_on_the_hidden_control_open_the_debugging_panel_and_one_does_not()
    {
        ChooseCarForm form = game.Open<ChooseCarForm>(FormType.ChooseCarForm);

        // The first click alone must do nothing. The test lets no time pass between the two
        // clicks, and Assert.Single then requires exactly one debugger call, not one per click.
        game.Click(form.MediationDebugClickButton!);
        Assert.DoesNotContain("debugger", network.Calls);

        game.Click(form.MediationDebugClickButton!);
        Assert.Single(network.Calls, call => call == "debugger");
    }

    [Fact]
    public void Offline_earnings_of_120_with_a_multiple_of_3_show_360_and_X3_and_watching_credits_360_once_the_burst_lands()
    {
        Assert.Equal(3, SettingUtility.GameSetting!.OfflineEarningWatchAdMultiple);
        int coinsBefore = game.Data.CoinCount;
        OfflineEarningForm form = OpenOffline(120);
        // The advertisement amount is the offer times the multiple, 120 * 3 = 360, while the
        // normal button keeps the plain 120.
        Assert.Equal(("360", "X3", "120"), (form.WatchAdCoinCountText, form.WatchAdCoinMultipleText, form.NormalCoinCountText));

        // The advertisement is marked ready first, and the form gets half a second to notice it
        // before the button is clicked.
        network.ReadyUnits.Add(RewardUnit);
        game.RunSeconds(0.5f);
        game.Click(form.WatchAdButton!);
        Assert.Contains("show Rewarded " + RewardUnit, network.Calls);
        // The reward is raised before the advertisement is hidden. Hidden without a reward counts
        // as closed early, as the next test shows.
        network.Raise(AdEventKind.RewardReceived, AdFormat.Rewarded, RewardUnit);
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, RewardUnit);
        game.RunFrames();

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.OfflineEarningForm));
        // The form is already gone but the coins are not yet credited. They arrive when the coin
        // burst ends, hence the wait of BurstDuration plus a 0.2 second margin.
        Assert.Equal(coinsBefore, game.Data.CoinCount);
        game.RunSeconds(UIUtility.GetForm<CoinForm>(FormType.CoinForm)!.BurstDuration + 0.2f);
        Assert.Equal(coinsBefore + 360, game.Data.CoinCount);
        Assert.Contains("OfflineReward", System.IO.File.ReadAllText(System.IO.Path.Combine(game.DataPath, "analytics-attribution.jsonl")), StringComparison.Ordinal);
    }

    [Fact]
    public void An_advertisement_closed_early_pays_nothing_and_leaves_the_offer_open_and_collecting_pays_the_plain_coins()
    {
        int coinsBefore = game.Data.CoinCount;
        OfflineEarningForm form = OpenOffline(120);
        network.ReadyUnits.Add(RewardUnit);
        game.RunSeconds(0.5f);

        game.Click(form.WatchAdButton!);
        // Only Hidden is raised, with no reward before it. The two seconds that follow would let a
        // mistaken payout land before the coins are compared.
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, RewardUnit);
        game.RunSeconds(2f);
        Assert.True(UIUtility.IsFormOpened(FormType.OfflineEarningForm));
        Assert.Equal(coinsBefore, game.Data.CoinCount);

        game.Click(form.NormalButton!);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.OfflineEarningForm));
        game.RunSeconds(UIUtility.GetForm<CoinForm>(FormType.CoinForm)!.BurstDuration + 0.2f);
        Assert.Equal(coinsBefore + 120, game.Data.CoinCount);
    }

    [Fact]
    public void Two_offline_offers_queued_are_shown_one_after_the_other()
    {
        UIUtility.OpenFormInQueue(FormType.OfflineEarningForm, new OfflineEarningFormOpenParameter { coinCount = 100 });
        UIUtility.OpenFormInQueue(FormType.OfflineEarningForm, new OfflineEarningFormOpenParameter { coinCount = 200 });
        game.RunUntil(() => UIUtility.IsFormOpened(FormType.OfflineEarningForm), "the first offer");
        game.RunSeconds(0.6f);
        OfflineEarningForm form = UIUtility.GetForm<OfflineEarningForm>(FormType.OfflineEarningForm)!;
        Assert.Equal("100", form.NormalCoinCountText);

        game.Click(form.NormalButton!);
        // Both offers use the same form id, so IsFormOpened cannot tell them apart. Waiting for
        // the parameter to hold 200 makes sure the second one is up.
        game.RunUntil(() => UIUtility.GetForm<OfflineEarningForm>(FormType.OfflineEarningForm) is { Parameter.coinCount: 200 }, "the second offer");
        game.RunSeconds(0.6f);
        Assert.Equal("200", UIUtility.GetForm<OfflineEarningForm>(FormType.OfflineEarningForm)!.NormalCoinCountText);

        game.Click(UIUtility.GetForm<OfflineEarningForm>(FormType.OfflineEarningForm)!.NormalButton!);
        game.RunSeconds(1f);
        // With the queue empty, closing the second offer must not bring up another.
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.OfflineEarningForm));
    }

    [Fact]
    public void The_unlock_banner_shows_the_trucks_icon_and_closes_itself_after_its_three_seconds()
    {
        UIUtility.OpenForm(FormType.NewCarUnlockedForm, new NewCarUnlockedFormOpenParameter { carId = 2 });
        game.RunUntil(() => UIUtility.IsFormOpened(FormType.NewCarUnlockedForm), "the banner");
        NewCarUnlockedForm form = UIUtility.GetForm<NewCarUnlockedForm>(FormType.NewCarUnlockedForm)!;
        Assert.Equal(3f, form.OnScreenDuration, 3);

        // 1.2 seconds is inside the three-second stay, and the further 2 seconds below bring the
        // total to 3.2, just past its end.
        game.RunSeconds(1.2f);
        Assert.Equal("Sprinter", form.CarNameText);
        AssertIcon("CarHeadIcon/Truck_02.png", form.CarIconImage!);
        // Turns the parent's top edge into world space and requires the window to be below it, so
        // a banner still waiting above the screen fails.
        Assert.True(form.WindowRoot!.Transform.Position.Y < form.WindowRoot.ParentRectTransform!.Transform.TransformPoint(new System.Numerics.Vector3(0f, form.WindowRoot.ParentRectTransform.Rect.YMax, 0f)).Y, "the banner is on screen");

        game.RunSeconds(2f);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.NewCarUnlockedForm));
    }

    [Fact]
    public void The_new_trailer_form_shows_the_trucks_container_and_its_button_reports_back_and_closes_it()
    {
        bool closed = false;
        UIUtility.OpenForm(FormType.NewTrailerForm, new NewTrailerFormOpenParameter { carId = 3, onClose = () => closed = true });
        game.RunUntil(() => UIUtility.IsFormOpened(FormType.NewTrailerForm), "the new-trailer form");
        game.RunSeconds(0.6f);
        NewTrailerForm form = UIUtility.GetForm<NewTrailerForm>(FormType.NewTrailerForm)!;
        AssertIcon("ContainerCarIcon/Truck_03.png", form.ContainerCarIconImage!);
        Assert.False(closed);

        // The callback and the close both have to happen within the click, since no frames are run
        // before the checks.
        game.Click(form.GetButton!);

        Assert.True(closed);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.NewTrailerForm));
    }

    // An image showing the sprite of the file at the end of the path under the sprite folder.
    private static void AssertIcon(string spritePath, Image image)
    {
        Assert.NotNull(image.Sprite);
        // Only the end of the path is compared, so the install folder does not matter, and
        // backslashes are replaced so that Windows paths match too.
        Assert.EndsWith("UI/Sprites/" + spritePath, image.Sprite.Texture.FilePath.Replace('\\', '/'), StringComparison.Ordinal);
    }

    /// <summary>
    /// Opens the offer through the queue, waits until it is up and lets 0.6 seconds pass, so
    /// callers can read its texts and click its buttons straight away.
    /// </summary>
    private OfflineEarningForm OpenOffline(int coins)
    {
        UIUtility.OpenFormInQueue(FormType.OfflineEarningForm, new OfflineEarningFormOpenParameter { coinCount = coins });
        game.RunUntil(() => UIUtility.IsFormOpened(FormType.OfflineEarningForm), "the offline-earning form");
        game.RunSeconds(0.6f);
        return UIUtility.GetForm<OfflineEarningForm>(FormType.OfflineEarningForm)!;
    }
}
