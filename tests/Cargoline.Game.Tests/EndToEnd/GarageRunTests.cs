/*
 * Checks what a prepared save brings to the player: a truck that is due, offline coins, a trial
 * truck, a new container car. Three tests hand a PersistenceData to LaunchedGame, advance it until
 * a form or state appears, and click the real buttons. The autoplay test instead writes the
 * encoded save itself, runs GameRunner on it and checks the report, log and save against each
 * other. Waiting times are made by dating the save back from the current clock, so no test has to
 * wait for them.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Cargoline.CommandLine;
using Cargoline.Game.Tests.Advertisement;
using Cargoline.Game.Tests.UI;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.Services.Advertising;
using Game.GameSystem;
using Game.Procedure;
using Game.Setting;
using Game.UI;
using Game.UI.Form;
using Game.Utility;

namespace Cargoline.Game.Tests.EndToEnd;

/// <summary>The real game headless with its real forms, from saves that bring a truck, a trial or coins waiting.</summary>
public class GarageRunTests
{
    /// <summary>
    /// Unix time in whole seconds, the unit of the save's UTC times. The clock is read afresh on
    /// each use.
    /// </summary>
    private static double Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    [Fact]
    public void A_save_whose_next_truck_is_due_unlocks_it_at_the_start_screen_and_the_next_load_spawns_its_model()
    {
        // The last unlock is dated 3660 s back, an hour and a minute, so truck 2 is already due
        // when the game starts.
        using var game = new LaunchedGame(Save(level: 2, lastCarUnlockedUtcTime: Now - 3600 - 60), play: true);

        game.RunUntil(() => UIUtility.IsFormOpened(FormType.NewCarUnlockedForm), "the unlock banner");
        Assert.Equal(2, UIUtility.GetForm<NewCarUnlockedForm>(FormType.NewCarUnlockedForm)!.Parameter!.carId);

        // The banner and the truck exchange run side by side; the exchange ends on the start screen, Ready.
        game.RunUntil(() => EntityUtility.TemplatePathOf(GameUtility.CurrentCarHead) == "Car/Truck_02_Head", "truck 2 at the start");
        game.RunUntil(() => GameUtility.CurrentGameStatus == GameStatus.Ready, "the start screen ready again");
        // Nothing is clicked here: the banner has to close by itself within these 3.5 s.
        game.RunSeconds(3.5f);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.NewCarUnlockedForm));

        // The game has to quit first, both to have its final save on disk and because the runs
        // below use the same data folder.
        PersistenceData saved = game.QuitAndReadSave();
        Assert.Equal(2, saved.currentCarId);
        // Sorted first, so the order in which the save lists the trucks does not matter.
        Assert.Equal([1, 2], saved.unlockedCarIds.Order());

        string report = Path.Combine(game.DataPath, "drive.json");
        Assert.Equal(0, GameRunner.Run(CommandLineParser.Parse(
            ["--headless", "--level", "2", "--drive", "--frames", "30", "--data-dir", game.DataPath, "--report", report])));
        // Read before the next run, which writes its own report to the same path.
        using (JsonDocument drive = JsonDocument.Parse(File.ReadAllText(report)))
        {
            Assert.Equal("Car/Truck_02_Head", drive.RootElement.GetProperty("headTemplate").GetString());
        }

        // The game itself, started again on that save, stands the new truck at the start.
        Assert.Equal(0, GameRunner.Run(CommandLineParser.Parse(["--headless", "--frames", "240", "--data-dir", game.DataPath, "--report", report])));
        using JsonDocument session = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Car/Truck_02_Head", session.RootElement.GetProperty("headTemplate").GetString());
    }

    [Fact]
    public void A_save_left_for_two_hours_offers_the_offline_earnings_at_start()
    {
        using var game = new LaunchedGame(Save(level: 2, lastLeaveGameUtcTime: Now - 7200), play: true);

        game.RunUntil(() => UIUtility.IsFormOpened(FormType.OfflineEarningForm), "the offline earnings");
        Assert.Equal(GameStatus.Ready, GameUtility.CurrentGameStatus);
        game.RunSeconds(0.6f);
        OfflineEarningForm form = UIUtility.GetForm<OfflineEarningForm>(FormType.OfflineEarningForm)!;

        // 7200 s away pays a minute less than the 120 minutes, at earning level 1 + 10 coins a minute.
        int coins = OfflineEarningSystem.CalculateCoins(7200, 1, SettingUtility.GameSetting!);
        // 11 coins times 119 minutes is 1309. Pinning the number here means the form and the
        // balance are compared with a checked amount, not just with whatever the formula returns.
        Assert.Equal(11 * 119, coins);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), form.NormalCoinCountText);

        game.Click(form.NormalButton!);
        game.RunSeconds(2f);
        // Save sets no coins, so the balance after the click should be the earnings alone.
        Assert.Equal(coins, game.Data.CoinCount);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.OfflineEarningForm));
    }

    [Fact]
    public void A_truck_tried_from_the_list_lasts_one_attempt_and_the_players_own_truck_comes_back()
    {
        using var network = new ScriptedAdNetwork();
        // Level 4 is past the tutorials, which would stop the game to teach the release.
        using var game = new LaunchedGame(Save(level: 4), play: true);
        network.CompleteInitialization();
        game.RunUntil(() => GameUtility.CurrentGameStatus == GameStatus.Ready && UIUtility.IsFormOpened(FormType.MainForm), "the start screen");
        string rewardUnit = SettingUtility.AdvertisementSetting!.RewardKey;
        // The rewarded unit must be ready before the try button is clicked, since the trial is
        // paid for with an ad.
        network.ReadyUnits.Add(rewardUnit);

        MainForm main = UIUtility.GetForm<MainForm>(FormType.MainForm)!;
        game.RunSeconds(0.6f);
        game.Click(main.GetComponentInChildren<ChangeCarPanel>()!.ChangeCarButton!);
        game.RunUntil(() => UIUtility.IsFormOpened(FormType.ChooseCarForm), "the choose-car form");
        game.RunSeconds(0.6f);
        ChooseCarForm choose = UIUtility.GetForm<ChooseCarForm>(FormType.ChooseCarForm)!;
        // Single fails both when no live row shows truck 2 and when two do; rows without a car are
        // passed over.
        CarPanel row = choose.CarScrollList!.LiveItems.Cast<CarPanel>().Single(panel => panel.CarValue?.Id == 2);
        game.Click(row.TryButton!);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.ChooseCarForm));
        // Plays an ad watched to its end: the reward arrives first, then the ad closes. The trial
        // truck is awaited only after both.
        network.Raise(AdEventKind.RewardReceived, AdFormat.Rewarded, rewardUnit);
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, rewardUnit);
        game.RunUntil(() => EntityUtility.TemplatePathOf(GameUtility.CurrentCarHead) == "Car/Truck_02_Head" && GameUtility.CurrentGameStatus == GameStatus.Ready, "the trial truck");
        Assert.True(GameUtility.GetCurrentTryingCar(out int trying));
        Assert.Equal(2, trying);
        // The trial leaves the chosen truck at 1 in the data, which is what lets the player's own
        // truck return later.
        Assert.Equal(1, game.Data.CurrentCarId);

        // Full throttle from the start ends the attempt, in a curve or with the tank empty.
        game.Engine.Input.PressKey(Key.Space);
        game.RunUntil(() => UIUtility.IsFormOpened(FormType.EvaluationForm), "the end of the attempt", 60f);
        // Released before the reward is clicked, so no held press carries over into the next
        // attempt.
        game.Engine.Input.ReleaseKey(Key.Space);
        game.RunSeconds(4f);
        game.Click(UIUtility.GetForm<EvaluationForm>(FormType.EvaluationForm)!.NormalRewardButton!);
        // The head is checked as well as the status, because its template is read below.
        game.RunUntil(() => GameUtility.CurrentGameStatus == GameStatus.Ready && GameUtility.CurrentCarHead is not null, "the level again", 60f);

        Assert.False(GameUtility.GetCurrentTryingCar(out _));
        // The attempt has used up the trial, so the level is set up with truck 1 again.
        Assert.Equal("Car/Truck_01_Head", EntityUtility.TemplatePathOf(GameUtility.CurrentCarHead));
    }

    [Fact]
    public void The_autoplayer_collects_the_offline_coins_and_takes_the_new_container_car_and_plays_on()
    {
        using var data = new TempDirectory();
        // The key depends on the data folder. The save must be encoded with the identity the game
        // will resolve there, or the game could not read it.
        byte[] key = Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(data.Path));
        File.WriteAllBytes(Path.Combine(data.Path, GameDataSystem.SaveFileName), SaveFileCodec.Encode(Save(level: 3, lastLeaveGameUtcTime: Now - 7200), key));
        string report = Path.Combine(data.Path, "session.json");

        // Seed 1 completes level 3 on its second attempt, which adds a container car.
        Assert.Equal(0, GameRunner.Run(CommandLineParser.Parse(
            ["--headless", "--autoplay", "--seed", "1", "--frames", "3600", "--data-dir", data.Path, "--report", report])));

        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        (int Level, string? Outcome, int Coins)[] played = root.GetProperty("levelsPlayed").EnumerateArray()
            .Select(p => (p.GetProperty("level").GetInt32(), p.GetProperty("outcome").GetString(), p.GetProperty("coins").GetInt32()))
            .ToArray();
        // Looks for one matching entry among several, as the failed first attempt at level 3 is
        // listed too.
        Assert.Contains((3, "complete"), played.Select(p => (p.Level, p.Outcome)));
        Assert.Contains("Autoplay: level 4, attempt", File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log")), StringComparison.Ordinal);
        PersistenceData saved = SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(data.Path, GameDataSystem.SaveFileName)), key);
        Assert.Equal(1, saved.containerCarAddition);
        // Uses a new GameSetting instead of the loaded asset, so the check below holds only while
        // the defaults give the same offline pay as the shipped setting.
        int offline = OfflineEarningSystem.CalculateCoins(7200, 1, new GameSetting());
        // Every coin must be accounted for: attempts plus offline earnings minus spending. With
        // attempts paying 100 and 250, 1309 offline and 400 spent, the save would have to hold
        // 1259.
        Assert.Equal(played.Sum(p => p.Coins) + offline - root.GetProperty("coinsSpent").GetInt32(), saved.coin);
    }

    /// <summary>
    /// Both times default to now, so neither a truck nor offline earnings are due unless a test
    /// dates one back. The rating form is marked as already shown.
    /// </summary>
    private static PersistenceData Save(int level, double? lastCarUnlockedUtcTime = null, double? lastLeaveGameUtcTime = null) => new()
    {
        level = level,
        isAppRateFormShowed = true,
        lastCarUnlockedUtcTime = lastCarUnlockedUtcTime ?? Now,
        lastLeaveGameUtcTime = lastLeaveGameUtcTime ?? Now,
    };
}
