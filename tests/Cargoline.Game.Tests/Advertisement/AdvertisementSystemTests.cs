/*
 * Plays an ad network's events into an AdvertisementSystem and checks what it asks of the network,
 * what it tells its callers and when it allows another ad. The constructor launches the game
 * through a fixture, loads settings with known unit names and registers the system under test in
 * place of the launched one. Tests then raise events on the scripted network and move time on with
 * fixture frames. Results show up in the network's list of calls, the recorded analytics and the
 * list of screen-block changes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Cargoline.Game.Tests.GameSystem;
using Cargoline.Game.Tests.ReportEvent;
using Cargoline.Platform.Core;
using Cargoline.Platform.Services.Advertising;
using Game.Advertisement;
using Game.GameEvent;
using Game.GameSystem;
using Game.ReportEvent;
using Game.Setting;

namespace Cargoline.Game.Tests.Advertisement;

/// <summary>The advertising system over a scripted network, with a new asset's settings (a 60 s cool-down, interstitials from level 2).</summary>
public sealed class AdvertisementSystemTests : IDisposable
{
    private const string Rewarded = "reward-unit";
    private const string Interstitial = "interstitial-unit";
    private const string Banner = "banner-unit";

    private readonly ScriptedAdNetwork network = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly GameDataFixture fixture = new();
    /// <summary>
    /// Receives the system's block callback: true when an ad takes over, false when it lets go.
    /// </summary>
    private readonly List<bool> blocks = [];
    private readonly AdvertisementSystem system;
    private int rewardLoadedEvents;

    public AdvertisementSystemTests()
    {
        fixture.LaunchFully();
        // The loader is answered with finished tasks, so waiting on it here does not block. The
        // advertisement settings must be in place before the system below is built, as its key and
        // unit names come from them.
        SettingUtility.LoadSettingsAsync(path => Task.FromResult<object?>(path switch
        {
            SettingUtility.GameSettingPath => new GameSetting(),
            SettingUtility.AdvertisementSettingPath => new AdvertisementSetting
            {
                key = "account-key", androidRewardKey = Rewarded, androidInterstitialKey = Interstitial, androidBannerKey = Banner,
            },
            _ => new ReportSetting(),
        })).GetAwaiter().GetResult();

        // The launch's own system answers the launch's network; this one, with a block to watch, replaces it.
        SystemEntry.RemoveSystem(SystemID.AdvertisementSystem);
        fixture.Frame();
        system = new AdvertisementSystem(network, blocks.Add);
        SystemEntry.AddSystem(system);
        fixture.Frame();
        Framework.EventComponent!.Subscribe(GameEventID.OnRewardAdvertisementLoaded, (_, _) => rewardLoadedEvents++);
        // Drops whatever the launch and the registration caused, so a test can compare the full
        // lists of calls and reports with its own.
        network.Calls.Clear();
        analytics.Clear();
    }

    public void Dispose()
    {
        fixture.Dispose();
        analytics.Dispose();
        network.Dispose();
    }

    [Fact]
    public void After_initialising_with_the_key_the_three_kinds_load_two_seconds_later_and_a_loaded_banner_shows()
    {
        Assert.Equal("account-key", network.SdkKey);
        network.CompleteInitialization();
        RunRealSeconds(1.9f);
        Assert.Empty(network.Calls);

        // 2.3 seconds after initialisation in total, just past the wait of 2 that had not run out
        // at 1.9.
        RunRealSeconds(0.4f);
        Assert.Equal([$"banner {Banner} BottomCenter", $"load Interstitial {Interstitial}", $"load Rewarded {Rewarded}"], network.Calls);

        network.Raise(AdEventKind.Loaded, AdFormat.Banner, Banner);
        Assert.Equal($"show Banner {Banner}", network.Calls[^1]);
    }

    [Fact]
    public void Rewarded_load_failures_are_retried_four_eight_and_sixteen_seconds_later_then_two_after_a_success()
    {
        // Lets the first rewarded load go out, so that the waits measured below start from its
        // failure.
        network.CompleteInitialization();
        RunRealSeconds(2.1f);
        var waits = new List<float>();
        for (int failure = 0; failure < 3; failure++)
        {
            network.Raise(AdEventKind.LoadFailed, AdFormat.Rewarded, Rewarded);
            waits.Add(SecondsUntilRewardedLoad());
        }

        network.Raise(AdEventKind.Loaded, AdFormat.Rewarded, Rewarded);
        network.Raise(AdEventKind.Displayed, AdFormat.Rewarded, Rewarded);
        // With the ad loaded and displayed, the next load is due after 2 seconds again instead of
        // a wait that keeps growing past 16.
        waits.Add(SecondsUntilRewardedLoad());

        // A load is seen a frame or so after its wait ends, so the measured times lie slightly
        // above whole seconds and are rounded.
        Assert.Equal([4f, 8f, 16f, 2f], waits.Select(w => MathF.Round(w)));
    }

    [Fact]
    public void A_reward_before_the_close_answers_true_once_and_postpones_the_next_interstitial()
    {
        network.ReadyUnits.UnionWith([Rewarded, Interstitial]);
        RunRealSeconds(30f);
        var answers = new List<bool>();
        system.ShowReward(answers.Add);
        Assert.Equal([true], blocks);
        Assert.Equal($"show Rewarded {Rewarded}", network.Calls[^1]);

        network.Raise(AdEventKind.RewardReceived, AdFormat.Rewarded, Rewarded);
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, Rewarded);
        Assert.Equal([true], answers);
        // Both the reward and the close lift the block, so false arrives twice, while the caller
        // is answered once.
        Assert.Equal([true, false, false], blocks);

        // Past the first minute of the launch, but within a minute of the reward.
        RunRealSeconds(59f);
        Assert.False(system.CanShowInterstitial());
        RunRealSeconds(1.5f);
        Assert.True(system.CanShowInterstitial());
    }

    [Fact]
    public void A_close_before_the_reward_answers_false_once_and_the_late_reward_finds_nobody()
    {
        network.ReadyUnits.Add(Rewarded);
        var answers = new List<bool>();
        system.ShowReward(answers.Add);
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, Rewarded);
        network.Raise(AdEventKind.RewardReceived, AdFormat.Rewarded, Rewarded);
        // The close settles the answer and lets go of the caller, so the reward that follows
        // neither changes it nor adds a second one.
        Assert.Equal([false], answers);

        network.ReadyUnits.Clear();
        system.ShowReward(answers.Add);
        // With no ad ready the callback is not called at all, unlike ShowRewardAsync, which
        // completes with false. A caller of ShowReward must not count on an answer in that case.
        Assert.Equal([false], answers);
        Assert.False(blocks[^1]);
    }

    [Fact]
    public async Task The_awaitable_reward_completes_with_the_answer_and_at_once_when_none_is_ready()
    {
        Task<bool> none = system.ShowRewardAsync();
        Assert.True(none.IsCompleted);
        Assert.False(await none);

        network.ReadyUnits.Add(Rewarded);
        Task<bool> watched = system.ShowRewardAsync();
        fixture.Frame();
        Assert.False(watched.IsCompleted);
        network.Raise(AdEventKind.RewardReceived, AdFormat.Rewarded, Rewarded);
        // The task is looked at only after two more frames, not straight after the reward event.
        fixture.Frame();
        fixture.Frame();
        Assert.True(watched.IsCompleted);
        Assert.True(await watched);
    }

    [Fact]
    public void Every_rewarded_load_is_announced_the_reload_after_a_show_included()
    {
        network.Raise(AdEventKind.Loaded, AdFormat.Rewarded, Rewarded);
        network.ReadyUnits.Add(Rewarded);
        // A null callback is allowed: the show goes ahead with nobody to answer.
        system.ShowReward(null);
        network.Raise(AdEventKind.Displayed, AdFormat.Rewarded, Rewarded);
        network.Raise(AdEventKind.Hidden, AdFormat.Rewarded, Rewarded);
        network.Raise(AdEventKind.Loaded, AdFormat.Rewarded, Rewarded);
        fixture.Frame();

        Assert.Equal(2, rewardLoadedEvents);
    }

    [Fact]
    public void An_interstitial_reports_its_show_and_close_and_one_that_fails_to_show_still_completes_its_caller()
    {
        network.ReadyUnits.Add(Interstitial);
        // The ad is ready, but the 60-second cool-down also counts from the launch, so it may not
        // show yet.
        Assert.False(system.CanShowInterstitial());
        RunRealSeconds(60.5f);
        int completed = 0;
        system.ShowInterstitial(() => completed++);
        network.Raise(AdEventKind.Displayed, AdFormat.Interstitial, Interstitial);
        network.Raise(AdEventKind.Hidden, AdFormat.Interstitial, Interstitial);
        Assert.Equal(1, completed);
        Assert.Equal(1, system.InterstitialAdPlayedCount);
        Assert.Equal([ReportEventName.PlayInterstitialAd, ReportEventName.CloseInterstitialAd], analytics.Names);
        // The interstitial just shown has started the cool-down again, which is why another 60.5
        // seconds pass before the next.
        Assert.False(system.CanShowInterstitial());

        RunRealSeconds(60.5f);
        system.ShowInterstitial(() => completed++);
        network.Raise(AdEventKind.DisplayFailed, AdFormat.Interstitial, Interstitial);
        Assert.Equal(2, completed);
        // A failed display still completes the caller and lifts the block, but does not count as
        // played.
        Assert.Equal(1, system.InterstitialAdPlayedCount);
        Assert.Equal([true, false, true, false], blocks);
    }

    /// <summary>
    /// Level 1 is refused even with plenty accumulated, and 1.9 falls short even at level 2.
    /// Exactly 2 is enough, so the limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, false)]
    [InlineData(2, 5f, true)]
    [InlineData(2, 1.9f, false)]
    [InlineData(9, 2f, true)]
    public void An_interstitial_follows_a_run_from_level_two_once_the_accumulation_reaches_two(int level, float accumulation, bool shows)
    {
        network.ReadyUnits.Add(Interstitial);
        // Gets past the launch cool-down, so that only the level and the accumulation can decide.
        RunRealSeconds(61f);
        GameDataSystem.Get()!.InterstitialAdLevelPercentAccumulation = accumulation;

        Task rule = InterstitialRule.TryPlayInterstitialAdAsync(level);
        // The rule's task waits for a shown ad to close, so the close is raised only where a show
        // is expected; otherwise the task has to finish without it.
        if (shows)
        {
            network.Raise(AdEventKind.Hidden, AdFormat.Interstitial, Interstitial);
        }

        fixture.Frame();
        fixture.Frame();
        Assert.True(rule.IsCompleted);
        Assert.Equal(shows, network.Calls.Contains($"show Interstitial {Interstitial}"));
        // A show spends the accumulation down to 0, while a refusal leaves it as it was for a
        // later run.
        Assert.Equal(shows ? 0f : accumulation, GameDataSystem.Get()!.InterstitialAdLevelPercentAccumulation);
    }

    /// <summary>
    /// Runs short frames until one more rewarded load than before is on record, and returns the
    /// time that took. The steps of 0.05 s limit how far the result can overshoot. A load that
    /// never comes would keep it looping.
    /// </summary>
    private float SecondsUntilRewardedLoad()
    {
        int before = network.Calls.Count(c => c.StartsWith("load Rewarded", StringComparison.Ordinal));
        double start = Time.RealtimeSinceStartup;
        while (network.Calls.Count(c => c.StartsWith("load Rewarded", StringComparison.Ordinal)) == before)
        {
            fixture.Frame(0.05f);
        }

        return (float)(Time.RealtimeSinceStartup - start);
    }

    /// <summary>
    /// Advances the game's clock in frames of at most 0.25 s. For 1.9 s that is seven full frames
    /// and one of about 0.15. The extra 0.0001 carries the last frame past the end, where rounding
    /// to float could otherwise leave a sliver of time. Tests near a limit therefore keep a wider
    /// distance from it than that.
    /// </summary>
    private void RunRealSeconds(float seconds)
    {
        double end = Time.RealtimeSinceStartup + seconds;
        while (Time.RealtimeSinceStartup < end)
        {
            fixture.Frame(MathF.Min(0.25f, (float)(end - Time.RealtimeSinceStartup) + 1e-4f));
        }
    }
}
