using System;
using System.Collections.Generic;
using System.Linq;
using Cargoline.Platform.Core;
using Cargoline.Platform.Services.Advertising;
using Cargoline.Platform.Input;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.Services;

public sealed class DesktopAdvertisingServiceTests : IDisposable
{
    private const string Rewarded = "rewarded";
    private const string Interstitial = "interstitial";
    private const string Banner = "banner";

    private readonly Engine engine = new(new EngineOptions { Headless = true });
    private readonly DesktopAdvertisingService network = new(seed: 3) { CloseWhenCountdownEnds = false };
    private readonly List<string> events = [];

    public DesktopAdvertisingServiceTests()
    {
        network.EventRaised += e => events.Add($"{e.Format} {e.Kind}");
        network.SetSdkKey("key");
        network.InitializeSdk();
        Run(0.5f);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Loads_finish_after_half_to_one_and_a_half_times_the_load_time()
    {
        network.LoadTuning = () => new AdLoadTuning(2f, 0f);
        network.LoadRewardedAd(Rewarded);
        Run(0.9f);
        Assert.False(network.IsRewardedAdReady(Rewarded));
        Run(2.2f);
        Assert.True(network.IsRewardedAdReady(Rewarded));
        Assert.Equal(["Rewarded Loaded"], events);
    }

    [Fact]
    public void A_load_from_its_request_to_its_event_allocates_nothing()
    {
        float failureRate = 1f;
        var quiet = new DesktopAdvertisingService(seed: 5) { LoadTuning = () => new AdLoadTuning(1f, failureRate) };
        int loaded = 0;
        quiet.EventRaised += e => loaded += e.Kind == AdEventKind.Loaded ? 1 : 0;
        quiet.SetSdkKey("key");
        quiet.InitializeSdk();
        Run(0.5f);

        // The unit's first load makes its slot; it fails, so the unit can be asked for again.
        quiet.LoadInterstitial(Interstitial);
        Run(2f);
        failureRate = 0f;

        // 1.5 times the load time at most: the window holds the request, the countdown and the event.
        FrameAllocations.AssertNone(100, i =>
        {
            if (i == 0)
            {
                quiet.LoadInterstitial(Interstitial);
            }

            engine.RunFrame(1f / 60f);
        });

        Assert.Equal(1, loaded);
        Assert.True(quiet.IsInterstitialReady(Interstitial));
    }

    [Fact]
    public void About_the_set_share_of_loads_fails_with_no_fill()
    {
        network.LoadTuning = () => new AdLoadTuning(0.1f, 0.25f);
        int failures = 0;
        network.EventRaised += e => failures += e.Kind == AdEventKind.LoadFailed && e.ErrorCode == DesktopAdvertisingService.NoFillErrorCode ? 1 : 0;
        for (int i = 0; i < 400; i++)
        {
            network.LoadInterstitial(Interstitial);
            Run(0.2f);
            if (network.IsInterstitialReady(Interstitial))
            {
                network.ShowInterstitial(Interstitial);
                Run(network.InterstitialSeconds);
                Assert.True(network.CurrentPlayback!.Close());
            }
        }

        Assert.InRange(failures, 60, 140);
        Assert.Equal(failures, network.Slots.Single().LoadRequests - network.Slots.Single().Shows);
    }

    [Fact]
    public void A_rewarded_advertisement_watched_to_the_end_sends_the_reward_before_the_close()
    {
        Load(AdFormat.Rewarded);
        network.ShowRewardedAd(Rewarded);
        AdPlayback playback = network.CurrentPlayback!;
        Assert.False(network.IsRewardedAdReady(Rewarded));
        Assert.False(playback.CanClose);
        Run(network.RewardedClosableAfterSeconds + 0.1f);
        Assert.True(playback.CanClose);
        Assert.False(playback.RewardEarned);
        playback.Click();
        Run(network.RewardedSeconds);
        Assert.Equal(0f, playback.RemainingSeconds);
        Assert.True(playback.Close());

        Assert.Equal(["Rewarded Loaded", "Rewarded Displayed", "Rewarded Clicked", "Rewarded RewardReceived", "Rewarded Hidden"], events);
        Assert.Null(network.CurrentPlayback);
    }

    [Fact]
    public void A_rewarded_advertisement_closed_early_only_closes_and_an_interstitial_cannot_be_closed_before_its_countdown()
    {
        Load(AdFormat.Rewarded);
        network.ShowRewardedAd(Rewarded);
        Run(network.RewardedClosableAfterSeconds + 0.1f);
        network.CurrentPlayback!.Close();
        Assert.Equal(["Rewarded Loaded", "Rewarded Displayed", "Rewarded Hidden"], events);

        events.Clear();
        Load(AdFormat.Interstitial);
        network.ShowInterstitial(Interstitial);
        Run(network.InterstitialSeconds - 0.5f);
        Assert.False(network.CurrentPlayback!.Close());
        Run(0.6f);
        Assert.True(network.CurrentPlayback!.Close());
        Assert.Equal(["Interstitial Loaded", "Interstitial Displayed", "Interstitial Hidden"], events);
    }

    [Fact]
    public void Showing_what_is_not_loaded_fails_to_display_and_headless_advertisements_close_themselves_at_the_end()
    {
        network.ShowRewardedAd(Rewarded);
        Assert.Equal(["Rewarded DisplayFailed"], events);

        events.Clear();
        network.CloseWhenCountdownEnds = true;
        Load(AdFormat.Rewarded);
        network.ShowRewardedAd(Rewarded);
        Run(network.RewardedSeconds + 0.1f);
        Assert.Equal(["Rewarded Loaded", "Rewarded Displayed", "Rewarded RewardReceived", "Rewarded Hidden"], events);
    }

    [Fact]
    public void The_banner_shows_once_loaded_and_asked_and_hides_when_asked()
    {
        network.LoadTuning = () => new AdLoadTuning(0.1f, 0f);
        network.CreateBanner(Banner, BannerPosition.BottomCenter);
        network.ShowBanner(Banner);
        Assert.False(network.IsBannerVisible);
        Run(0.3f);
        Assert.True(network.IsBannerVisible);
        network.HideBanner(Banner);
        Assert.False(network.IsBannerVisible);
        Assert.Equal(["Banner Loaded"], events);
    }

    [Fact]
    public void A_new_engine_starts_the_network_over()
    {
        Load(AdFormat.Rewarded);
        engine.Dispose();
        using var next = new Engine(new EngineOptions { Headless = true });
        Assert.False(network.IsRewardedAdReady(Rewarded));
        int heard = 0;
        network.EventRaised += _ => heard++;
        network.InitializeSdk();
        next.RunFrame(0.25f);
        next.RunFrame(0.25f);
        network.LoadTuning = () => new AdLoadTuning(0.1f, 0f);
        network.LoadRewardedAd(Rewarded);
        for (int i = 0; i < 10; i++)
        {
            next.RunFrame(0.05f);
        }

        Assert.True(network.IsRewardedAdReady(Rewarded));
        Assert.Equal(1, heard);
        Assert.Single(events);
    }

    [Fact]
    public void The_screen_shows_the_close_button_when_it_may_be_used_and_a_press_on_it_closes()
    {
        Load(AdFormat.Rewarded);
        network.ShowRewardedAd(Rewarded);
        Run(0.2f);
        AdvertisementScreen screen = network.Overlay!.Screen!;
        Assert.True(screen.IsOpen);
        Assert.False(screen.IsCloseButtonShown);
        Assert.Equal("Reward in 6 s", screen.CountdownText);

        Run(network.RewardedSeconds);
        Assert.True(screen.IsCloseButtonShown);
        Assert.Equal("Reward earned!", screen.CountdownText);
        Canvas canvas = network.Overlay.GetComponent<Canvas>()!;
        System.Numerics.Vector2 at = canvas.WorldToScreenPoint(screen.CloseButton!.Transform.Position);
        engine.Input.PressPointer(PointerButton.Left, at);
        engine.RunFrame(0.05f);
        engine.Input.ReleasePointer(PointerButton.Left, at);
        engine.RunFrame(0.05f);
        engine.RunFrame(0.05f);

        Assert.False(screen.IsOpen);
        Assert.Equal(["Rewarded Loaded", "Rewarded Displayed", "Rewarded RewardReceived", "Rewarded Hidden"], events);
    }

    private void Load(AdFormat format)
    {
        network.LoadTuning = () => new AdLoadTuning(0.1f, 0f);
        if (format == AdFormat.Rewarded)
        {
            network.LoadRewardedAd(Rewarded);
        }
        else
        {
            network.LoadInterstitial(Interstitial);
        }

        Run(0.3f);
    }

    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.05f)
        {
            engine.RunFrame(0.05f);
        }
    }
}
