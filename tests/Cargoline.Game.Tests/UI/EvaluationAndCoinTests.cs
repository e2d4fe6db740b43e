/*
 * Covers the end-of-level evaluation form and the coin counter it pays into, inside a launched
 * game with a scripted advertisement network. The constructor opens the coin form, and
 * OpenEvaluation then shows a completed level and collects the form's onComplete results in
 * completions: true for a reward multiplied by a watched advertisement, false for the normal one.
 * Coins are credited when a burst ends and not when a button is pressed, so the tests run frames
 * before they read the balance.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Game.Tests.Advertisement;
using Cargoline.Platform.Services.Advertising;
using Game.Procedure;
using Game.Setting;
using Game.UI;
using Game.UI.Form;
using Game.Utility;

namespace Cargoline.Game.Tests.UI;

public sealed class EvaluationAndCoinTests : IDisposable
{
    /// <summary>
    /// The field initializer creates the network before the constructor body launches the game, and
    /// Dispose takes them down in reverse.
    /// </summary>
    private readonly ScriptedAdNetwork network = new();
    private readonly LaunchedGame game;
    private readonly List<bool> completions = [];

    public EvaluationAndCoinTests()
    {
        game = new LaunchedGame();
        network.CompleteInitialization();
        game.Open<CoinForm>(FormType.CoinForm, settleSeconds: 0f);
    }

    /// <summary>
    /// Looked up on each use, so it is first read after the constructor has launched the game.
    /// </summary>
    private static string RewardUnit => SettingUtility.AdvertisementSetting!.RewardKey;

    public void Dispose()
    {
        game.Dispose();
        network.Dispose();
    }

    [Fact]
    public void A_multiplier_range_of_two_to_four_draws_two_three_and_four_and_never_five()
    {
        var setting = new GameSetting { rewardMultipleRangeWhenLevelComplete = new RangeInt(2, 4) };
        var drawn = new HashSet<int>();
        // Both ends of the range count. With three equally likely values, 500 draws leave
        // practically no chance of missing one.
        for (int i = 0; i < 500; i++)
        {
            drawn.Add(EvaluationForm.RewardMultipleRange(setting, LevelCompleteStatus.Complete).Random());
        }

        Assert.Equal([2, 3, 4], drawn.Order());
    }

    [Theory]
    [InlineData(LevelCompleteStatus.Complete, "LEVEL COMPLETE!")]
    [InlineData(LevelCompleteStatus.Crash, "CRASHED!")]
    [InlineData(LevelCompleteStatus.FuelRunOut, "OUT OF FUEL!")]
    [InlineData(LevelCompleteStatus.Skip, "TRY AGAIN!")]
    public void Each_outcome_has_its_title(LevelCompleteStatus status, string title) =>
        Assert.Equal(title, EvaluationForm.StatusText(status));

    [Fact]
    public void Ten_coins_half_a_tenth_apart_flying_for_seven_tenths_are_credited_once_after_one_and_fifteen_hundredths_seconds()
    {
        CoinForm coins = UIUtility.GetForm<CoinForm>(FormType.CoinForm)!;
        // Ten coins have nine gaps: 9 × 0.05 + 0.7 = 1.15 seconds.
        Assert.Equal(1.15f, coins.BurstDuration, 0.0001f);
        var counts = new List<int>();
        bool done = false;

        coins.BurstCoinAndGain(10, Vector3.Zero, () => done = true);
        int frames = 0;
        // The cap ends the loop if the completion never arrives; the asserts below then fail
        // instead of the test hanging.
        while (!done && frames < 200)
        {
            game.RunFrames();
            frames++;
            // Records the balance only when it changes, so crediting coin by coin would show up as
            // extra entries between 0 and 10.
            if (counts.Count == 0 || counts[^1] != game.Data.CoinCount)
            {
                counts.Add(game.Data.CoinCount);
            }
        }

        Assert.Equal([0, 10], counts);
        // Time advances in whole frames, hence a tolerance of one frame early and two late.
        Assert.InRange(frames * LaunchedGame.Frame, 1.15f - LaunchedGame.Frame, 1.15f + 2 * LaunchedGame.Frame);
        game.RunFrames();
        Assert.Equal("10", coins.CoinCountText);
    }

    [Fact]
    public void The_coins_fly_from_the_burst_point_towards_the_counter()
    {
        CoinForm coins = UIUtility.GetForm<CoinForm>(FormType.CoinForm)!;
        Cargoline.Platform.UI.RectTransform template = coins.Canvas!.Transform.Find("BurstCoin")!.GetComponent<Cargoline.Platform.UI.RectTransform>()!;
        Vector3 end = coins.Canvas.Transform.Find("Counter/Coin")!.Position;

        coins.BurstCoinAndGain(10, Vector3.Zero, null);
        // Lets the burst get under way before the first measurement; ten frames later the coin
        // must be nearer to the counter.
        game.RunFrames(30);
        float firstDistance = DistanceOfFirstFlyingCoin(template, end);
        game.RunFrames(10);

        Assert.True(DistanceOfFirstFlyingCoin(template, end) < firstDistance);
    }

    [Fact]
    public void A_burst_cut_short_by_a_second_is_credited_with_its_completion()
    {
        CoinForm coins = UIUtility.GetForm<CoinForm>(FormType.CoinForm)!;
        var heard = new List<string>();
        coins.BurstCoinAndGain(10, Vector3.Zero, () => heard.Add("first"));
        // Stops well before the first burst has credited its coins.
        game.RunFrames(18);

        coins.BurstCoinAndGain(20, Vector3.Zero, () => heard.Add("second"));
        // No frame has run since the second call, so that call itself must have credited the first
        // 10. The other 20 arrive with their own burst, making 30.
        Assert.Equal(10, game.Data.CoinCount);
        game.RunFrames(90);

        Assert.Equal(30, game.Data.CoinCount);
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void A_zero_reward_completes_at_once_without_a_burst()
    {
        CoinForm coins = UIUtility.GetForm<CoinForm>(FormType.CoinForm)!;
        bool done = false;

        coins.BurstCoinAndGain(0, Vector3.Zero, () => done = true);

        // The callback has to run inside the call, since no frame passes before this check.
        Assert.True(done);
        Assert.True(coins.BurstCoinAnimator!.IsAnimationComplete);
    }

    [Fact]
    public void The_reveal_counts_the_cargo_progress_up_and_shows_the_rewards_with_the_multiplier()
    {
        // Equal ends pin the random multiplier to 3, so 50 coins show as 150.
        SettingUtility.GameSetting!.rewardMultipleRangeWhenLevelComplete = new RangeInt(3, 3);
        EvaluationForm form = OpenEvaluation(50, 40, 65, settleSeconds: 1.5f);
        int midway = int.Parse(form.NextCargoUnlockProgressText.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
        // Excludes both 40 and 65, so the count-up must be caught while it is running.
        Assert.InRange(midway, 41, 64);

        game.RunFrames(120);

        Assert.Equal("LEVEL COMPLETE!", form.LevelStatusText);
        Assert.Equal("150", form.WatchAdRewardCoinCountText);
        Assert.Equal("X3", form.WatchAdRewardMultipleNumberText);
        Assert.Equal("50", form.NormalRewardCoinCountText);
        Assert.Equal("65%", form.NextCargoUnlockProgressText);
        Assert.Equal(0.65f, form.CargoIconFill, 0.001f);
        Assert.Equal(1f, form.NormalRewardButton!.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void Equal_progress_skips_the_count_up()
    {
        EvaluationForm form = OpenEvaluation(50, 40, 40, settleSeconds: 0.1f);
        Assert.Equal("40%", form.NextCargoUnlockProgressText);

        // Window, title, cargo, earned line and two buttons pop in 0.4 + 5 × 0.3 seconds.
        game.RunFrames(125);

        Assert.Equal(1f, form.NormalRewardButton!.Transform.LocalScale.X, 0.01f);
        Assert.Equal(0.4f, form.CargoIconFill, 0.001f);
    }

    [Fact]
    public void The_normal_reward_is_credited_once_however_often_it_is_pressed()
    {
        EvaluationForm form = OpenEvaluation(50, 40, 40, settleSeconds: 3f);

        form.GiveNormalReward();
        // Lifts the full-screen block, so the second call must be refused by the form itself and
        // not by blocked input.
        UIUtility.EnableFullScreenUIBlock(false);
        form.GiveNormalReward();
        game.RunFrames(90);

        Assert.Equal(50, game.Data.CoinCount);
        Assert.Equal([false], completions);
        Assert.False(UIUtility.IsFormOpened(FormType.EvaluationForm));
    }

    [Fact]
    public void Without_an_advertisement_the_watch_button_does_nothing_and_stays_available()
    {
        EvaluationForm form = OpenEvaluation(50, 40, 40, settleSeconds: 3f);
        Assert.False(form.WatchAdButton!.Interactable);
        Assert.True(form.WatchAdButton.TargetGraphic!.Material is { Grayscale: true });

        // Raises the event directly, past the disabled state that would stop a real click, to show
        // that the handler pays nothing either.
        form.WatchAdButton.OnClick.Invoke();
        game.RunFrames(90);

        Assert.Equal(0, game.Data.CoinCount);
        Assert.Empty(completions);
        Assert.True(UIUtility.IsFormOpened(FormType.EvaluationForm));
        game.Click(form.NormalRewardButton!);
        game.RunFrames(90);
        Assert.Equal(50, game.Data.CoinCount);
    }

    [Fact]
    public void A_watched_advertisement_pays_the_multiplied_reward_once_even_if_the_normal_button_is_pressed_after()
    {
        SettingUtility.GameSetting!.rewardMultipleRangeWhenLevelComplete = new RangeInt(3, 3);
        // Made ready before the form opens, so the watch button can be used.
        network.ReadyUnits.Add(RewardUnit);
        EvaluationForm form = OpenEvaluation(50, 40, 40, settleSeconds: 3f);
        Assert.True(form.WatchAdButton!.Interactable);
        Assert.Null(form.WatchAdButton.TargetGraphic!.Material);

        game.Click(form.WatchAdButton);
        // The reward event followed by the hidden event stands for an advertisement watched to its
        // end; hidden alone means it was skipped.
        network.Raise(AdEventKind.RewardReceived, AdFormat.Rewarded, RewardUnit);
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, RewardUnit);
        // Gives the form time to act on the events before the normal button is tried.
        game.RunFrames(2);
        form.GiveNormalReward();
        game.RunFrames(90);

        // 50 × 3 = 150; a further normal payment would make it 200.
        Assert.Equal(150, game.Data.CoinCount);
        Assert.Equal([true], completions);
    }

    [Fact]
    public void A_skipped_advertisement_still_pays_the_normal_reward()
    {
        network.ReadyUnits.Add(RewardUnit);
        EvaluationForm form = OpenEvaluation(50, 40, 40, settleSeconds: 3f);

        game.Click(form.WatchAdButton!);
        // Hidden arrives without a reward event, so the form falls back to the plain 50 coins and
        // reports false.
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, RewardUnit);
        game.RunFrames(90);

        Assert.Equal(50, game.Data.CoinCount);
        Assert.Equal([false], completions);
    }

    /// <summary>
    /// Opens the form for a completed level and runs one frame plus the settle time in whole
    /// frames, rounded down. The settle time decides what a test sees: a short one lands inside the
    /// reveal, while three seconds leave the buttons ready for use.
    /// </summary>
    private EvaluationForm OpenEvaluation(int reward, int oldProgress, int newProgress, float settleSeconds)
    {
        UIUtility.OpenForm(FormType.EvaluationForm, new EvaluationFormOpenParameter
        {
            rewardCoinCount = reward,
            levelCompleteStatus = LevelCompleteStatus.Complete,
            unlockCargoId = 2,
            oldCargoUnlockProgress = oldProgress,
            newCargoUnlockProgress = newProgress,
            onComplete = completions.Add,
        });
        game.RunFrames(1 + (int)(settleSeconds / LaunchedGame.Frame));
        return UIUtility.GetForm<EvaluationForm>(FormType.EvaluationForm)!;
    }

    private static float DistanceOfFirstFlyingCoin(Cargoline.Platform.UI.RectTransform template, Vector3 end)
    {
        Cargoline.Platform.Core.Transform parent = template.Transform.Parent!;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Cargoline.Platform.Core.Transform child = parent.GetChild(i);
            // The template's own name starts with BurstCoin as well, so an object counts as flying
            // only while it is active.
            if (child.GameObject.Name.StartsWith("BurstCoin", StringComparison.Ordinal) && child.GameObject.ActiveSelf)
            {
                return Vector3.Distance(child.Position, end);
            }
        }

        // Fails loudly when no coin is in flight, as any returned distance would make the
        // comparison meaningless.
        throw new InvalidOperationException("no coin is flying");
    }
}
