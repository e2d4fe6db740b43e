/*
 * Runs the game procedure frame by frame through a GameSession and checks what a run leaves
 * behind: status sequence, save data, opened forms, reported events and the train. A session
 * starts from the PersistenceData it is given, or from a new save, and has to reach Ready before a
 * touch can start a run. Play then takes a recorded proof through Playing, Evaluation and the next
 * load, and returns the statuses passed on the way. Forms are scripted, so the evaluation is
 * answered inside the open call and no test waits for a player. Expected values come from the
 * shared tables and settings where possible, so they follow changes in the shipped content.
 */
using System;
using System.Linq;
using Game.Car;
using Game.Entity;
using Game.GameSystem;
using Game.Procedure;
using Game.Setting;
using Game.UI;
using Cargoline.Game.Tests.Advertisement;
using Cargoline.Platform.Services.Advertising;
using Cargoline.Platform.Tasks;
using Game.Utility;
using Table;

namespace Cargoline.Game.Tests.Procedure;

/// <summary>The game procedure on the shipped levels: loads, the run's start, the evaluations and their rewards, the next load.</summary>
public sealed class ProcedureGameTests
{
    [Fact]
    public void A_new_save_loads_level_1_into_Ready_with_the_first_level_start_screen()
    {
        // Without PersistenceData the session begins as a new player, which is what selects
        // FirstLevelMainForm instead of MainForm.
        using var game = new GameSession();
        game.RunUntilReady();

        Assert.Equal([GameStatus.Loading, GameStatus.Ready], game.Statuses);
        Assert.Equal(1, game.Data.CurrentLevel);
        Assert.Equal(["zalu_Progress_StartLoading 1"], game.ReportedEvents("zalu_Progress_StartLoading"));
        Assert.Contains(FormType.FirstLevelMainForm, game.Forms.Requests);
        Assert.DoesNotContain(FormType.MainForm, game.Forms.Requests);
        // The order matters here as well as the presence: the coin and control forms have to be
        // the first two requests.
        Assert.Equal([FormType.CoinForm, FormType.ControlForm], game.Forms.Requests.Take(2));
        // These systems have to be in place by the time Ready is reached, before any touch.
        Assert.NotNull(GameFinishCheckSystem.Get());
        Assert.NotNull(SystemEntry.GetSystem(SystemID.PlayerControlReportSystem));
        Assert.NotNull(SystemEntry.GetSystem(SystemID.UnlockCarSystem));
        Assert.NotNull(SystemEntry.GetSystem(SystemID.OfflineEarningSystem));
    }

    [Fact]
    public void With_no_earned_cars_the_train_is_the_initial_one_led_by_the_first_container_template()
    {
        // With an addition of 0 the train length comes from the initial count in the settings
        // alone.
        using var game = new GameSession(new PersistenceData { containerCarAddition = 0 });
        game.RunUntilReady();

        var train = (CarContainerTruckController)game.Head.GetComponent(EntityComponentID.CarContainerTruckController)!;
        Assert.Equal(SettingUtility.GameSetting!.InitialContainerCarCount, train.AllContainerCars.Count);
        // The ".tpl" extension is removed first, so the suffix check holds whether or not the
        // asset name carries it.
        Assert.EndsWith("_Container_First", train.AllContainerCars[0].Entity!.EntityAssetName.Replace(".tpl", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void Only_the_first_touch_in_Ready_starts_the_run()
    {
        using var game = new GameSession();
        // This press lands while the level is still loading. It must be dropped, not remembered
        // and used to start the run once Ready is reached.
        game.TouchDown();
        game.RunFrames(2);
        game.RunUntilReady();
        Assert.DoesNotContain(GameStatus.Playing, game.Statuses);
        // The speed updater is added to the truck only when the run starts, so its absence shows
        // that the truck is not yet being driven.
        Assert.False(game.Head.ContainComponent(EntityComponentID.CarSpeedUpdater));

        game.TouchDown();
        game.RunFrames(2);
        // Releasing and pressing again makes a second, separate press during Playing. The single
        // Playing entry and the single start event below prove that it does not start the run
        // again.
        game.TouchUp();
        game.TouchDown();
        game.RunFrames(2);

        Assert.Equal([GameStatus.Loading, GameStatus.Ready, GameStatus.Playing], game.Statuses);
        Assert.True(game.Head.ContainComponent(EntityComponentID.CarSpeedUpdater));
        Assert.True(game.Head.ContainComponent(EntityComponentID.PlayerControlRecorder));
        Assert.Equal(["zalu_Progress_Start 1"], game.ReportedEvents("zalu_Progress_Start"));
        Assert.Contains(FormType.InGameForm, game.Forms.Requests);
    }

    [Fact]
    public void Completing_level_1_pays_the_level_2_reward_and_loads_level_2()
    {
        using var game = new GameSession();
        game.RunUntilReady();
        // Drops the requests of the first load, so the form checks below see only what the run and
        // the second load asked for.
        game.Forms.Requests.Clear();
        var statuses = game.Play(GameSession.Proof(1, "complete"));

        LevelTable.Value row2 = LevelTable.valueDic[2];
        // Completing level 1 is paid from the row of level 2, the level just reached. The two
        // coefficients are added before the multiplication and the product is rounded once, so
        // rounding each part separately could differ by a coin.
        int reward = (int)MathF.Round((row2.RewardCoinLevelPercentCoefficient + row2.RewardCoinCoefficientAddition) * 108);
        Assert.Equal([GameStatus.Playing, GameStatus.Evaluation, GameStatus.Loading, GameStatus.Ready], statuses);
        Assert.Equal(2, game.Data.CurrentLevel);
        Assert.Equal(reward, game.Data.CoinCount);
        EvaluationRequest(game, LevelCompleteStatus.Complete, reward);
        Assert.Contains(FormType.MainForm, game.Forms.Requests);
        Assert.DoesNotContain(FormType.FirstLevelMainForm, game.Forms.Requests);
        Assert.Equal("Level_02", game.Procedure.CurrentSceneName);
        // Events are not cleared between loads: the one StartLoading entry is from the first load,
        // and the load of level 2 reports LevelLoading instead.
        Assert.Equal(["zalu_Progress_StartLoading 1"], game.ReportedEvents("zalu_Progress_StartLoading"));
        Assert.Equal(["zalu_Progress_LevelLoading 2"], game.ReportedEvents("zalu_Progress_LevelLoading"));
        Assert.Equal(["zalu_Progress_Victory 1"], game.ReportedEvents("zalu_Progress_Victory"));

        // Reads the save back after quitting, which proves that level and coins were written out
        // and not just changed in memory.
        PersistenceData saved = game.QuitAndReadSave();
        Assert.Equal((2, reward), (saved.level, saved.coin));
    }

    [Fact]
    public void A_crash_on_level_1_pays_nothing_and_plays_level_1_again_from_the_start_screen()
    {
        using var game = new GameSession();
        game.RunUntilReady();
        // Cleared so that a FirstLevelMainForm request from the first load cannot fail the check
        // below; the second visit to level 1 has to ask for MainForm.
        game.Forms.Requests.Clear();
        var statuses = game.Play(GameSession.Proof(1, "fail"));

        Assert.Equal([GameStatus.Playing, GameStatus.Evaluation, GameStatus.Loading, GameStatus.Ready], statuses);
        // The level stays at 1 and the new save's 0 coins stay 0. The evaluation still counts as
        // credited, with a reward of 0.
        Assert.Equal((1, 0), (game.Data.CurrentLevel, game.Data.CoinCount));
        EvaluationRequest(game, LevelCompleteStatus.Crash, 0);
        Assert.Contains(FormType.MainForm, game.Forms.Requests);
        Assert.DoesNotContain(FormType.FirstLevelMainForm, game.Forms.Requests);
        Assert.Empty(game.ReportedEvents("zalu_Progress_LevelLoading"));
        Assert.Equal(["zalu_Progress_OverFail 1"], game.ReportedEvents("zalu_Progress_OverFail"));
        // The reload has to leave a finish check system in place, or the repeated level could not
        // be evaluated.
        Assert.NotNull(GameFinishCheckSystem.Get());
    }

    [Fact]
    public void A_completion_that_fills_the_cargo_progress_switches_to_the_next_cargo()
    {
        // Cargo 3 adds 25 per level.
        using var game = new GameSession(new PersistenceData { currentCargoId = 3, nextCargoUnlockProgress = 90 });
        game.RunUntilReady();
        game.Play(GameSession.Proof(1, "complete"));

        // 90 + 25 would be 115, but the form is given 100 as the new progress. The save then moves
        // to cargo 4 with progress 0, so the surplus 15 is not carried over.
        EvaluationFormOpenParameterAssert(game, unlockCargoId: 4, oldProgress: 90, newProgress: 100);
        Assert.Equal((4, 0), (game.Data.CurrentCargoID, game.Data.NextCargoUnlockProgress));
    }

    // Level 3's row adds a container car; the settings allow ten in all, one of them initial.
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(9, 9, false)]
    public void Completing_a_level_that_adds_a_car_grows_the_train_while_there_is_room(int addition, int additionAfter, bool trailerForm)
    {
        // With an addition of 0 the train goes from 1 to 2 cars. With 9 it already has 9 + 1 = 10,
        // so the addition stays 9 and no trailer form is requested.
        using var game = new GameSession(new PersistenceData { level = 3, containerCarAddition = addition });
        game.RunUntilReady();
        // Guards the premise: if the shipped row stopped adding a car, the test would fail here
        // and not with a misleading count later.
        Assert.True(LevelTable.valueDic[3].IsAddContainerCar);
        game.Play(GameSession.Proof(3, "complete"));

        Assert.Equal(additionAfter, game.Data.ContainerCarAddition);
        Assert.Equal(trailerForm, game.Forms.Requests.Contains(FormType.NewTrailerForm));
        var train = (CarContainerTruckController)game.Head.GetComponent(EntityComponentID.CarContainerTruckController)!;
        // The one initial car is added to the saved addition. Counting the cars of the reloaded
        // train shows that the new length was really spawned.
        Assert.Equal(additionAfter + 1, train.AllContainerCars.Count);
    }

    [Fact]
    public void Each_run_adds_its_level_fraction_or_the_minimum_to_the_interstitial_accumulation()
    {
        // Starting from 0.5 and not 0 shows that a run adds to the saved value and does not
        // overwrite it.
        using var game = new GameSession(new PersistenceData { interstitialAdLevelPercentAccumulation = 0.5f });
        game.RunUntilReady();

        // A skip at the start line counts as the minimum.
        game.TouchDown();
        game.RunFrames(2);
        // The task is not awaited because it can only advance while frames run, which the next
        // call does. The status is Playing at this point, so the wait for Ready cannot end before
        // the reload.
        game.Procedure.SkipGameAsync().Forget();
        game.RunUntil(() => game.Procedure.CurrentGameStatus == GameStatus.Ready, "the same level again");
        game.RunSeconds(1f);
        float minimum = SettingUtility.GameSetting!.InterstitialAdMinLevelPercentAccumulation;
        // Compared to four decimals, because the sum is built from floats.
        Assert.Equal(0.5f + minimum, game.Data.InterstitialAdLevelPercentAccumulation, 4);
        Assert.Equal(LevelCompleteStatus.Skip, game.Forms.Evaluations[^1].levelCompleteStatus);

        // A full completion adds a fraction of 1 on top of the skipped run's minimum: 0.5 +
        // minimum + 1.
        game.Play(GameSession.Proof(1, "complete"));
        Assert.Equal(0.5f + minimum + 1f, game.Data.InterstitialAdLevelPercentAccumulation, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interstitial_follows_a_run_once_the_accumulation_is_full_unless_a_reward_was_watched(bool watchedReward)
    {
        using var network = new ScriptedAdNetwork();
        // The unit has to be ready beforehand, otherwise a missing interstitial would say nothing
        // about the rule under test.
        network.ReadyUnits.Add("desktop-interstitial");
        using var game = new GameSession(new PersistenceData { level = 3, interstitialAdLevelPercentAccumulation = 2f });
        if (watchedReward)
        {
            // Takes double the reward with the second argument true, which marks it as earned by
            // watching an advertisement; the default script passes false.
            game.Forms.OnEvaluation = p => p.TryCredit(p.rewardCoinCount * 2, true);
        }

        game.RunUntilReady();
        // Removes the cool-down, so that only the accumulation and the watched reward decide
        // whether the interstitial is shown.
        SettingUtility.AdvertisementSetting!.interstitialAdCoolDownSeconds = 0f;
        game.Play(GameSession.Proof(3, "fail"), eachFrame: () =>
        {
            // Plays the part of the player closing the advertisement. Remove returns true only
            // when a show call is waiting and takes it out, so one call is answered once and not
            // again on later frames. The "shown" entry keeps a trace for the check after the run.
            if (network.Calls.Remove("show Interstitial desktop-interstitial"))
            {
                network.Raise(AdEventKind.Hidden, AdFormat.Interstitial, "desktop-interstitial");
                network.Calls.Add("shown");
            }
        });

        Assert.Equal(!watchedReward, network.Calls.Contains("shown"));
        if (watchedReward)
        {
            // Without an interstitial the accumulation is kept and the failed run's share is
            // added, so it ends above the starting 2. A shown interstitial sets it back to exactly
            // 0.
            Assert.True(game.Data.InterstitialAdLevelPercentAccumulation > 2f);
        }
        else
        {
            Assert.Equal(0f, game.Data.InterstitialAdLevelPercentAccumulation);
        }
    }

    [Fact]
    public void A_reward_credited_twice_is_paid_once()
    {
        using var game = new GameSession(new PersistenceData { level = 3, coin = 10 });
        // The first credit, at three times the reward, wins and the second has to be refused.
        // Paying both would give four times the reward.
        game.Forms.OnEvaluation = p =>
        {
            p.TryCredit(p.rewardCoinCount * 3, true);
            p.TryCredit(p.rewardCoinCount, false);
        };
        game.RunUntilReady();
        game.Play(GameSession.Proof(3, "complete"));

        // The save starts with 10 coins. Completing level 3 pays the reward calculated for level
        // 4, here three times.
        Assert.Equal(10 + (3 * GameUtility.CalculateLevelCompleteCoinReward(4)), game.Data.CoinCount);
    }

    [Fact]
    public void A_trial_truck_lasts_one_attempt()
    {
        using var game = new GameSession(new PersistenceData { unlockedCarIds = [1] });
        game.RunUntilReady();
        int trialCar = CarTable.valueList.First(row => row.Id != 1).Id;
        _ = game.Procedure.ChangeCarAsync(trialCar, justTry: true);
        // The exchange runs over several frames, so the wait asks for the trial id, Ready and a
        // spawned truck together; one of them alone could hold while the exchange is still under
        // way.
        game.RunUntil(() => game.Procedure.TryingCarId == trialCar && game.Procedure.CurrentGameStatus == GameStatus.Ready && game.Procedure.CurrentCarHead is not null, "the trial truck");

        Assert.True(GameUtility.GetCurrentTryingCar(out int trying));
        Assert.Equal(trialCar, trying);
        Assert.Equal(trialCar, game.Procedure.CurrentCarId);
        // The trial lives in the procedure only: the save keeps truck 1, which is why the old
        // truck can return after the attempt.
        Assert.Equal(1, game.Data.CurrentCarId);
        // The exchange happens within Ready and must not add a status change or a second load.
        Assert.Equal([GameStatus.Loading, GameStatus.Ready], game.Statuses);

        game.Play(GameSession.Proof(1, "fail"));

        Assert.Null(game.Procedure.TryingCarId);
        Assert.False(GameUtility.GetCurrentTryingCar(out _));
        Assert.True(game.HeadIsCar(1));
    }

    [Fact]
    public void Trying_a_truck_takes_a_watched_advertisement_and_none_is_asked_for_the_truck_on_trial()
    {
        using var network = new ScriptedAdNetwork();
        using var game = new GameSession();
        game.RunUntilReady();
        int trialCar = CarTable.valueList.First(row => row.Id != 1).Id;

        // No rewarded unit is ready yet, so this request must not reach the network as a show
        // call.
        GameUtility.TryCar(trialCar);
        Assert.DoesNotContain(network.Calls, call => call.StartsWith("show Rewarded", StringComparison.Ordinal));

        network.ReadyUnits.Add("desktop-rewarded");
        GameUtility.TryCar(trialCar);
        Assert.Single(network.Calls, call => call.StartsWith("show Rewarded", StringComparison.Ordinal));
        // The truck is handed over after the reward event, not when the advertisement is opened.
        network.Raise(AdEventKind.RewardReceived, AdFormat.Rewarded, "desktop-rewarded");
        game.RunUntil(() => game.Procedure.TryingCarId == trialCar && game.Procedure.CurrentCarHead is not null, "the trial truck");
        game.RunFrames(2);
        Assert.True(game.HeadIsCar(trialCar));
        Assert.Equal(["zalu_ad_reward "], game.ReportedEvents("zalu_ad_reward"));

        // The truck is already on trial, so the count of show calls stays at one.
        GameUtility.TryCar(trialCar);
        Assert.Single(network.Calls, call => call.StartsWith("show Rewarded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(GameStatus.Loading)]
    [InlineData(GameStatus.Playing)]
    public void A_truck_exchange_outside_Ready_does_nothing(GameStatus status)
    {
        using var game = new GameSession();
        // The Loading case needs no preparation, since a new session is still loading when the
        // exchange is requested.
        if (status == GameStatus.Playing)
        {
            game.RunUntilReady();
            game.TouchDown();
            game.RunFrames(2);
        }

        int carId = CarTable.valueList.First(row => row.Id != 1).Id;
        game.Procedure.ChangeCar(carId);
        game.RunUntil(() => game.Procedure.CurrentCarHead is not null, "the truck");
        // Thirty more frames give an exchange that was wrongly accepted or postponed time to show
        // itself.
        game.RunFrames(30);

        Assert.Equal(1, game.Data.CurrentCarId);
        Assert.True(game.HeadIsCar(1));
        Assert.DoesNotContain(game.ReportedEvents(), e => e.StartsWith("zalu_Progress_ChangeCar", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_truck_exchange_keeps_the_old_truck_and_returns_to_Ready()
    {
        using var game = new GameSession();
        game.RunUntilReady();
        game.Statuses.Clear();

        // The exchange to id 999 is expected to fail; afterwards the save, the procedure and the
        // spawned truck must all agree on truck 1.
        game.Procedure.ChangeCar(999);
        game.RunUntil(() => game.Procedure.CurrentGameStatus == GameStatus.Ready && game.Procedure.CurrentCarHead is not null, "the old truck back");

        Assert.Equal(1, game.Data.CurrentCarId);
        Assert.Equal(1, game.Procedure.CurrentCarId);
        Assert.True(game.HeadIsCar(1));
        Assert.Empty(game.Statuses);

        // Still playable: the next touch starts the run.
        game.TouchDown();
        game.RunFrames(2);
        Assert.Equal(GameStatus.Playing, game.Procedure.CurrentGameStatus);
    }

    [Fact]
    public void Reaching_level_7_retires_the_player_control_recording()
    {
        using var game = new GameSession(new PersistenceData { level = 6 });
        game.RunUntilReady();
        // Checked at level 6 first, so the null below means the system was removed on reaching
        // level 7 and not that it was never added.
        Assert.NotNull(SystemEntry.GetSystem(SystemID.PlayerControlReportSystem));

        game.Play(GameSession.Proof(6, "complete"));

        Assert.Equal(7, game.Data.CurrentLevel);
        Assert.Null(SystemEntry.GetSystem(SystemID.PlayerControlReportSystem));
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, false, true)]
    [InlineData(9, true, false)]
    public void The_rating_form_is_queued_from_its_level_until_shown(int level, bool showed, bool queued)
    {
        using var game = new GameSession(new PersistenceData { level = level, isAppRateFormShowed = showed });
        game.RunUntilReady();

        // Pins the setting the rows depend on: level 3 is below 4, level 4 just reaches it, and
        // level 9 is past it but the form was already shown.
        Assert.Equal(4, SettingUtility.GameSetting!.AppRateFormShowLevel);
        Assert.Equal(queued, game.Forms.Requests.Contains(FormType.AppRateForm));
    }

    [Fact]
    public void A_warm_frame_of_a_run_in_the_game_allocates_nothing()
    {
        using var game = new GameSession(new PersistenceData { level = 2 });
        game.RunUntilReady();
        // Two seconds pressed and eight released take both kinds of driving through their
        // first-time allocations before measuring begins.
        game.TouchDown();
        game.RunSeconds(2f);
        game.TouchUp();
        game.RunSeconds(8f);

        // If the truck had crashed or finished during the warm-up, the measurement would start
        // outside a run and prove nothing about one.
        Assert.Equal(GameStatus.Playing, game.Procedure.CurrentGameStatus);
        FrameAllocations.AssertNone(300, _ => game.RunFrames());
    }

    private static void EvaluationRequest(GameSession game, LevelCompleteStatus status, int reward)
    {
        // Assert.Single also fails on a second evaluation, so this helper fits only sessions that
        // have played one run.
        var evaluation = Assert.Single(game.Forms.Evaluations);
        Assert.Equal((status, reward), (evaluation.levelCompleteStatus, evaluation.rewardCoinCount));
        Assert.True(evaluation.IsCredited);
    }

    private static void EvaluationFormOpenParameterAssert(GameSession game, int unlockCargoId, int oldProgress, int newProgress)
    {
        var evaluation = Assert.Single(game.Forms.Evaluations);
        Assert.Equal((unlockCargoId, oldProgress, newProgress), (evaluation.unlockCargoId, evaluation.oldCargoUnlockProgress, evaluation.newCargoUnlockProgress));
    }
}
