/*
 * Runs the whole life of the game's advertisements on top of an IAdvertisingService. OnAdd creates
 * one AdLoader per format and starts the SDK; its Initialized event arms the loaders, and OnUpdate
 * counts them down until each asks the service for a load. The service answers through
 * EventRaised, and OnAdEvent routes each answer by format to a handler that resets or lengthens
 * the retry delay. Showing an advertisement stores the caller's callback and raises the input
 * block, and a later event from the service lifts the block and runs the callback. There is one
 * callback slot per format, so one show of each kind can be pending at a time.
 */
using System;
using System.Threading.Tasks;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Core;
using Cargoline.Platform.Services.Advertising;
using Cargoline.Platform.Tasks;
using Game.GameEvent;
using Game.GameSystem;
using Game.ReportEvent;
using Game.Setting;
using Game.Utility;

namespace Game.Advertisement;

/// <summary>
/// Drives the advertising network: keeps one rewarded advertisement, one interstitial and the banner loaded,
/// retrying failed loads with a growing delay; shows advertisements on request behind the full-screen input
/// block and tells the caller once how each ended; keeps interstitials apart by the cool-down.
/// </summary>
public sealed class AdvertisementSystem : SystemBase
{
    private readonly IAdvertisingService service;
    private readonly Action<bool>? enableBlock;
    /// <summary>
    /// Kept in fields so that OnAdd and OnRemove pass the same delegates to the service's events.
    /// </summary>
    private readonly Action<AdSdkConfiguration> onInitialized;
    private readonly Action<AdEvent> onAdEvent;
    /// <summary>
    /// The loaders are null until OnAdd has run, hence the null-conditional calls on them
    /// elsewhere.
    /// </summary>
    private AdLoader? rewardAdLoader;
    private AdLoader? interstitialAdLoader;
    private AdLoader? bannerAdLoader;
    /// <summary>
    /// The callback of the show in progress, or null when nobody is waiting.
    /// </summary>
    private Action? onInterstitialAdPlayComplete;
    private Action<bool>? onRewardAdPlayComplete;
    /// <summary>
    /// In real seconds since startup. It starts at 0, so the cool-down also applies from launch:
    /// with 60 seconds, no interstitial can show in the first minute.
    /// </summary>
    private float lastInterstitialShownTime;
    /// <summary>
    /// Counts interstitials that were closed; those that failed to display are not included.
    /// </summary>
    private int interstitialAdPlayedCount;

    /// <param name="service">The network; the installed one by default.</param>
    /// <param name="enableBlock">Shows or hides the full-screen input block of the black form; nothing when null.</param>
    public AdvertisementSystem(IAdvertisingService? service = null, Action<bool>? enableBlock = null)
    {
        this.service = service ?? AdvertisingServices.Service;
        this.enableBlock = enableBlock;
        onInitialized = OnSdkInitialized;
        onAdEvent = OnAdEvent;
    }

    public override int ID => SystemID.AdvertisementSystem;

    public int InterstitialAdPlayedCount => interstitialAdPlayedCount;

    public AdLoader? RewardAdLoader => rewardAdLoader;

    public AdLoader? InterstitialAdLoader => interstitialAdLoader;

    public AdLoader? BannerAdLoader => bannerAdLoader;

    /// <summary>
    /// Looked up on each use, and throws when the setting is not loaded, so every member that needs
    /// a key has that precondition.
    /// </summary>
    private static AdvertisementSetting Setting =>
        SettingUtility.AdvertisementSetting ?? throw new GameLogicException($"The advertising cannot run: {SettingUtility.AdvertisementSettingPath} is not loaded.");

    private static float Now => (float)Time.RealtimeSinceStartup;

    /// <summary>
    /// Null when the system is not registered, so callers have to check.
    /// </summary>
    public static AdvertisementSystem? Get() => SystemEntry.GetSystem(SystemID.AdvertisementSystem) as AdvertisementSystem;

    public override void OnAdd()
    {
        base.OnAdd();
        // Read first so that a missing setting throws before any loader or subscription exists.
        AdvertisementSetting setting = Setting;
        // The loaders' failure count is ignored here; it only affects the delay. The key is read
        // again at each load.
        rewardAdLoader = new AdLoader(_ => service.LoadRewardedAd(Setting.RewardKey));
        interstitialAdLoader = new AdLoader(_ => service.LoadInterstitial(Setting.InterstitialKey));
        bannerAdLoader = new AdLoader(_ => service.CreateBanner(Setting.BannerKey, BannerPosition.BottomCenter));
        // Subscribed before InitializeSdk, and after the loaders are created, so that even an
        // answer given during that call finds loaders to arm.
        service.Initialized += onInitialized;
        service.SetSdkKey(setting.Key);
        service.InitializeSdk();
        // Loads go out only from OnUpdate, so no answer to a load can arrive before this
        // subscription.
        service.EventRaised += onAdEvent;
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);

        // Real time: a paused game still loads its advertisements.
        float realDeltaTime = Time.UnscaledDeltaTime;
        // A loader spends one update either counting down or firing. With a 2 s delay and 0.5 s
        // frames, four updates reach zero and the fifth asks for the load.
        bannerAdLoader?.Update(realDeltaTime);
        interstitialAdLoader?.Update(realDeltaTime);
        rewardAdLoader?.Update(realDeltaTime);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // The service is passed in or shared and can outlive this system, so both handlers have to
        // be detached.
        service.Initialized -= onInitialized;
        service.EventRaised -= onAdEvent;
    }

    public bool CanShowReward() => service.IsRewardedAdReady(Setting.RewardKey);

    /// <summary>Opens the network's debugging panel (or closes it when it is open).</summary>
    public void ShowMediationDebugger() => service.ShowMediationDebugger();

    /// <summary>
    /// During the cool-down the service is not asked at all. With a 60 s cool-down and a last close
    /// at 100 s, this stays false until 160 s.
    /// </summary>
    public bool CanShowInterstitial() =>
        Now - lastInterstitialShownTime >= Setting.InterstitialAdCoolDownSeconds && service.IsInterstitialReady(Setting.InterstitialKey);

    /// <summary>Shows the rewarded advertisement; <paramref name="onComplete"/> hears once, true only when the reward was earned.</summary>
    public void ShowReward(Action<bool>? onComplete)
    {
        // When nothing is ready, onComplete is not called: the pending callback is dropped and the
        // block lifted. A caller that needs an answer checks CanShowReward first, as
        // ShowRewardAsync does.
        if (!CanShowReward())
        {
            onRewardAdPlayComplete = null;
            EnableBlock(false);
            return;
        }

        MuteOnIos();
        // The callback and the block are set before the service is called, so an event raised
        // during that call finds both in place.
        onRewardAdPlayComplete = onComplete;
        EnableBlock(true);
        service.ShowRewardedAd(Setting.RewardKey);
    }

    /// <summary>
    /// Shows the rewarded advertisement and completes with whether the reward was earned; false at once when
    /// none is ready, rather than waiting for an answer that never comes.
    /// </summary>
    public async Task<bool> ShowRewardAsync()
    {
        if (!CanShowReward())
        {
            // Takes the not-ready branch, used here only to clear the pending callback and lift
            // the block.
            ShowReward(null);
            return false;
        }

        // Kept apart from the result because false is itself a valid answer and cannot signal that
        // none has come.
        bool completed = false;
        bool result = false;
        ShowReward(success =>
        {
            completed = true;
            result = success;
        });
        // Checks once per frame and gives control back in between, so the game loop that delivers
        // the event keeps running.
        while (!completed)
        {
            await FrameTask.NextFrame();
        }

        return result;
    }

    /// <summary>Shows the interstitial; <paramref name="onComplete"/> runs once it has closed or failed to show.</summary>
    public void ShowInterstitial(Action? onComplete)
    {
        // As with ShowReward, the callback is dropped without being called when the interstitial
        // cannot be shown.
        if (!CanShowInterstitial())
        {
            onInterstitialAdPlayComplete = null;
            EnableBlock(false);
            return;
        }

        MuteOnIos();
        ReportEventSystem.Get()?.ReportInterstitialAdPlay();
        onInterstitialAdPlayComplete = onComplete;
        EnableBlock(true);
        service.ShowInterstitial(Setting.InterstitialKey);
    }

    /// <summary>Shows the interstitial and completes once it has closed; at once when it cannot be shown.</summary>
    public async Task ShowInterstitialAsync()
    {
        if (!CanShowInterstitial())
        {
            ShowInterstitial(null);
            return;
        }

        bool completed = false;
        // The callback fires on a failed display as well as on a close, so the wait below ends
        // either way.
        ShowInterstitial(() => completed = true);
        while (!completed)
        {
            await FrameTask.NextFrame();
        }
    }

    public void EnableBlock(bool isEnable) => enableBlock?.Invoke(isEnable);

    private static void MuteOnIos()
    {
        if (OperatingSystem.IsIOS())
        {
            AudioListener.Volume = 0f;
        }
    }

    private static void TryCancelMute()
    {
        // Volume returns only if the player has sound on; with no GameDataSystem the comparison is
        // false and the mute stays.
        if (OperatingSystem.IsIOS() && GameDataSystem.Get()?.SoundEnable == true)
        {
            AudioListener.Volume = 1f;
        }
    }

    /// <summary>
    /// Nothing is loaded before this point. With no failures counted, each first load is asked for
    /// after 2 s.
    /// </summary>
    private void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        Log.LogAdvertisement($"{configuration.NetworkName} initialised");
        rewardAdLoader?.TryLoad();
        interstitialAdLoader?.TryLoad();
        bannerAdLoader?.TryLoad();
    }

    private void OnAdEvent(AdEvent e)
    {
        Log.LogAdvertisement(e);
        switch (e.Format)
        {
            case AdFormat.Banner:
                OnBannerEvent(e);
                break;
            case AdFormat.Interstitial:
                OnInterstitialEvent(e);
                break;
            case AdFormat.Rewarded:
                OnRewardedEvent(e);
                break;
        }
    }

    private void OnBannerEvent(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                bannerAdLoader?.OnLoadSuccess();
                service.ShowBanner(Setting.BannerKey);
                break;
            case AdEventKind.LoadFailed:
                // The failure must be counted before TryLoad, which derives the delay from the
                // count: the first failure waits 4 s, the second 8 s, and from the fifth on the
                // wait stays at 64 s.
                bannerAdLoader?.OnLoadFailure();
                bannerAdLoader?.TryLoad();
                break;
        }
    }

    private void OnInterstitialEvent(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                interstitialAdLoader?.OnLoadSuccess();
                break;
            case AdEventKind.LoadFailed:
                interstitialAdLoader?.OnLoadFailure();
                interstitialAdLoader?.TryLoad();
                break;
            case AdEventKind.DisplayFailed:
                // A failed display counts like a failed load, so it also lengthens the wait before
                // the next attempt.
                interstitialAdLoader?.OnLoadFailure();
                interstitialAdLoader?.TryLoad();
                EnableBlock(false);
                CompleteInterstitial();
                TryCancelMute();
                break;
            case AdEventKind.Hidden:
                interstitialAdLoader?.TryLoad();
                ReportEventSystem.Get()?.ReportInterstitialAdClose();
                // Lifted before the callback runs, so a callback that raises the block again is
                // not undone.
                EnableBlock(false);
                // The cool-down runs from the close, not from the show, and is set before the
                // callback so that CanShowInterstitial already reflects it there.
                lastInterstitialShownTime = Now;
                interstitialAdPlayedCount++;
                CompleteInterstitial();
                TryCancelMute();
                break;
        }
    }

    private void OnRewardedEvent(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                rewardAdLoader?.OnLoadSuccess();
                // Lets listeners elsewhere learn that a reward has become available without
                // polling CanShowReward.
                Framework.EventComponent?.Fire(this, OnRewardAdvertisementLoadedEventArgs.Create());
                break;
            case AdEventKind.LoadFailed:
                rewardAdLoader?.OnLoadFailure();
                rewardAdLoader?.TryLoad();
                break;
            case AdEventKind.DisplayFailed:
                rewardAdLoader?.OnLoadFailure();
                rewardAdLoader?.TryLoad();
                EnableBlock(false);
                CompleteReward(false);
                TryCancelMute();
                break;
            case AdEventKind.Displayed:
            case AdEventKind.Clicked:
                // Arms the next load while the current advertisement is still up. Each further
                // event restarts the wait: displayed at 0 s and clicked at 1 s means a load due at
                // about 3 s.
                rewardAdLoader?.TryLoad();
                break;
            case AdEventKind.Hidden:
                rewardAdLoader?.TryLoad();
                EnableBlock(false);
                CompleteReward(false);
                TryCancelMute();
                break;
            case AdEventKind.RewardReceived:
                rewardAdLoader?.TryLoad();
                EnableBlock(false);
                CompleteReward(true);
                // A rewarded advertisement also starts the interstitial cool-down, so the two
                // kinds do not follow each other closely.
                lastInterstitialShownTime = Now;
                TryCancelMute();
                break;
        }
    }

    // Whichever of the reward and the close comes first answers the caller; the other finds nobody waiting.
    private void CompleteReward(bool success)
    {
        Action<bool>? callback = onRewardAdPlayComplete;
        // Cleared before the call, because the callback may start another show and store a new
        // callback, which clearing afterwards would erase.
        onRewardAdPlayComplete = null;
        callback?.Invoke(success);
    }

    private void CompleteInterstitial()
    {
        Action? callback = onInterstitialAdPlayComplete;
        // Emptied before the call for the same reason as in CompleteReward; a second closing event
        // then finds null and does nothing.
        onInterstitialAdPlayComplete = null;
        callback?.Invoke();
    }
}
