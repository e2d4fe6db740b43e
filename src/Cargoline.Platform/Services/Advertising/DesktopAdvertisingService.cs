using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>
/// The advertising network of the desktop build. Loads finish after a randomised delay and fail now and then
/// (<see cref="LoadTuning"/>); a shown advertisement is a full-screen house advertisement with a countdown and a
/// close button, drawn by the advertisement overlay. Events come in the order a mediation network sends them:
/// displayed, then clicks, then for a rewarded one the reward before the close.
/// </summary>
public sealed class DesktopAdvertisingService : IAdvertisingService
{
    public const string NetworkName = "Cargoline desktop";
    public const int NoFillErrorCode = 204;
    public const int NotReadyErrorCode = -23;
    public const int KeptEvents = 8;

    private static readonly HouseAd FallbackCreative = new("Cargoline", "Deliver every container, tip none over.", null);

    private readonly Dictionary<string, AdSlot> slots = [];
    private readonly List<AdSlot> slotList = [];

    // Slots of earlier engines, reused by unit so that a new engine's first load of a unit allocates nothing.
    private readonly Dictionary<string, AdSlot> spareSlots = [];
    private readonly AdEvent[] recentEvents = new AdEvent[KeptEvents];
    private readonly int? seed;
    private Random random;
    private Engine? engine;
    private int eventCount;
    private bool initializing;
    private bool? closeWhenCountdownEnds;
    private Action<AdSdkConfiguration>? initialized;
    private Action<AdEvent>? eventRaised;

    /// <param name="seed">Seeds the load delays and failures; with one, every engine sees the same sequence.</param>
    public DesktopAdvertisingService(int? seed = null)
    {
        this.seed = seed;
        random = NewRandom();
    }

    public event Action<AdSdkConfiguration>? Initialized
    {
        add
        {
            EnsureEngine();
            initialized += value;
        }

        remove => initialized -= value;
    }

    public event Action<AdEvent>? EventRaised
    {
        add
        {
            EnsureEngine();
            eventRaised += value;
        }

        remove => eventRaised -= value;
    }

    /// <summary>Read at every load: how long loads take and how often they fail.</summary>
    public Func<AdLoadTuning> LoadTuning { get; set; } = static () => AdLoadTuning.Default;

    /// <summary>Picks what an advertisement shows; the network's own placeholder while none is set or it gives none.</summary>
    public Func<HouseAd?>? HouseAds { get; set; }

    /// <summary>Real seconds a rewarded advertisement must be watched to earn its reward.</summary>
    public float RewardedSeconds { get; set; } = 6f;

    /// <summary>Real seconds before a rewarded advertisement may be closed, giving up its reward.</summary>
    public float RewardedClosableAfterSeconds { get; set; } = 2f;

    /// <summary>Real seconds before an interstitial may be closed.</summary>
    public float InterstitialSeconds { get; set; } = 4f;

    /// <summary>Closes each advertisement at the end of its countdown, as nobody is there to press the button; on by default headless.</summary>
    public bool CloseWhenCountdownEnds
    {
        get => closeWhenCountdownEnds ?? Application.IsHeadless;
        set => closeWhenCountdownEnds = value;
    }

    public bool IsInitialized { get; private set; }

    public bool HasSdkKey { get; private set; }

    public IReadOnlyList<AdSlot> Slots => slotList;

    /// <summary>The advertisement on screen, or null.</summary>
    public AdPlayback? CurrentPlayback { get; private set; }

    public string? BannerAdUnitId { get; private set; }

    public BannerPosition BannerPosition { get; private set; }

    /// <summary>True while the banner has loaded and has been asked to show.</summary>
    public bool IsBannerVisible => BannerAdUnitId is { } id && slots[id].State == AdSlotState.Ready && BannerWanted;

    public HouseAd? BannerCreative => BannerAdUnitId is { } id ? slots[id].Creative : null;

    public bool IsDebugPanelOpen { get; set; }

    /// <summary>Where the banner, the advertisements and the debugging panel are drawn, made with the first call in an engine.</summary>
    public AdvertisementOverlay? Overlay { get; private set; }

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyList<AdEvent> RecentEvents
    {
        get
        {
            int kept = Math.Min(eventCount, KeptEvents);
            var events = new AdEvent[kept];
            for (int i = 0; i < kept; i++)
            {
                events[i] = recentEvents[(eventCount - kept + i) % KeptEvents];
            }

            return events;
        }
    }

    private bool BannerWanted { get; set; }

    public void SetSdkKey(string sdkKey)
    {
        EnsureEngine();
        ArgumentNullException.ThrowIfNull(sdkKey);
        HasSdkKey = sdkKey.Length > 0;
    }

    public void InitializeSdk()
    {
        EnsureEngine();
        if (IsInitialized || initializing)
        {
            return;
        }

        initializing = true;
        InitializeAsync().Forget();
    }

    public void LoadRewardedAd(string adUnitId) => Load(Slot(AdFormat.Rewarded, adUnitId));

    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdFormat.Rewarded, adUnitId);

    public void ShowRewardedAd(string adUnitId) => Show(AdFormat.Rewarded, adUnitId, RewardedSeconds, RewardedClosableAfterSeconds);

    public void LoadInterstitial(string adUnitId) => Load(Slot(AdFormat.Interstitial, adUnitId));

    public bool IsInterstitialReady(string adUnitId) => IsReady(AdFormat.Interstitial, adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(AdFormat.Interstitial, adUnitId, InterstitialSeconds, InterstitialSeconds);

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        EnsureEngine();
        BannerAdUnitId = adUnitId;
        BannerPosition = position;
        Load(Slot(AdFormat.Banner, adUnitId));
    }

    public void ShowBanner(string adUnitId)
    {
        if (adUnitId == BannerAdUnitId)
        {
            BannerWanted = true;
        }
    }

    public void HideBanner(string adUnitId)
    {
        if (adUnitId == BannerAdUnitId)
        {
            BannerWanted = false;
        }
    }

    public void ShowMediationDebugger() => IsDebugPanelOpen = !IsDebugPanelOpen;

    private async Task InitializeAsync()
    {
        await FrameTask.Delay(0.2f, ignoreTimeScale: true);
        IsInitialized = true;
        initializing = false;
        initialized?.Invoke(new AdSdkConfiguration(NetworkName, IsTestMode: true));
    }

    private AdSlot Slot(AdFormat format, string adUnitId)
    {
        EnsureEngine();
        ArgumentException.ThrowIfNullOrEmpty(adUnitId);
        if (!slots.TryGetValue(adUnitId, out AdSlot? slot))
        {
            if (!spareSlots.Remove(adUnitId, out slot) || slot.Format != format)
            {
                slot = new AdSlot(format, adUnitId);
            }

            slots.Add(adUnitId, slot);
            slotList.Add(slot);
        }
        else if (slot.Format != format)
        {
            throw new ArgumentException($"The ad unit '{adUnitId}' serves {slot.Format} advertisements, not {format}.", nameof(adUnitId));
        }

        return slot;
    }

    private bool IsReady(AdFormat format, string adUnitId) =>
        ReferenceEquals(engine, Engine.Current) && IsInitialized && slots.TryGetValue(adUnitId, out AdSlot? slot) && slot.Format == format && slot.State == AdSlotState.Ready;

    // A load of an advertisement that is loading, loaded or on screen changes nothing, as on a real network.
    private void Load(AdSlot slot)
    {
        slot.LoadRequests++;
        if (slot.State is AdSlotState.Loading or AdSlotState.Ready or AdSlotState.Showing)
        {
            return;
        }

        slot.State = AdSlotState.Loading;
        AdLoadTuning tuning = LoadTuning();
        slot.LoadSecondsLeft = MathF.Max(0.05f, tuning.LoadSeconds) * (0.5f + (float)random.NextDouble());
        slot.LoadFails = random.NextDouble() < tuning.LoadFailureRate || !IsInitialized;
    }

    /// <summary>
    /// Counts the loads in flight down by a frame of real time and finishes those that are due. A timer on the
    /// slot rather than an awaited delay, so a load allocates nothing in the frames of a drive.
    /// </summary>
    internal void AdvanceLoads(float unscaledDeltaTime)
    {
        for (int i = 0; i < slotList.Count; i++)
        {
            AdSlot slot = slotList[i];
            if (slot.State != AdSlotState.Loading)
            {
                continue;
            }

            slot.LoadSecondsLeft -= unscaledDeltaTime;
            if (slot.LoadSecondsLeft <= 0f)
            {
                FinishLoad(slot);
            }
        }
    }

    private void FinishLoad(AdSlot slot)
    {
        if (slot.LoadFails)
        {
            slot.State = AdSlotState.Failed;
            slot.ConsecutiveFailures++;
            Raise(new AdEvent(AdEventKind.LoadFailed, slot.Format, slot.AdUnitId, NoFillErrorCode));
            return;
        }

        slot.State = AdSlotState.Ready;
        slot.ConsecutiveFailures = 0;
        slot.Creative = HouseAds?.Invoke() ?? FallbackCreative;
        Raise(new AdEvent(AdEventKind.Loaded, slot.Format, slot.AdUnitId));
    }

    private void Show(AdFormat format, string adUnitId, float countdownSeconds, float closableAfterSeconds)
    {
        if (!IsReady(format, adUnitId) || CurrentPlayback is not null)
        {
            Raise(new AdEvent(AdEventKind.DisplayFailed, format, adUnitId, NotReadyErrorCode));
            return;
        }

        AdSlot slot = slots[adUnitId];
        slot.State = AdSlotState.Showing;
        slot.Shows++;
        var playback = new AdPlayback(slot, slot.Creative ?? FallbackCreative, countdownSeconds, closableAfterSeconds, OnPlaybackClosed, OnPlaybackClicked);
        CurrentPlayback = playback;
        Raise(new AdEvent(AdEventKind.Displayed, format, adUnitId));
        PlayAsync(playback).Forget();
    }

    private async Task PlayAsync(AdPlayback playback)
    {
        while (!playback.IsClosed)
        {
            await FrameTask.NextFrame();
            playback.Advance(Time.UnscaledDeltaTime);
            if (CloseWhenCountdownEnds && playback.CountdownFinished)
            {
                playback.Close();
            }
        }
    }

    private void OnPlaybackClosed(AdPlayback playback)
    {
        CurrentPlayback = null;
        AdSlot slot = playback.Slot;
        slot.State = AdSlotState.NotLoaded;
        slot.Creative = null;
        if (playback.RewardEarned)
        {
            Raise(new AdEvent(AdEventKind.RewardReceived, slot.Format, slot.AdUnitId));
        }

        Raise(new AdEvent(AdEventKind.Hidden, slot.Format, slot.AdUnitId));
    }

    private void OnPlaybackClicked(AdPlayback playback) => Raise(new AdEvent(AdEventKind.Clicked, playback.Format, playback.Slot.AdUnitId));

    private Random NewRandom() => seed is { } s ? new Random(s) : new Random();

    // Loads and shows run on an engine's frame loop: a new engine (a test, a restart) starts the network over,
    // and the listeners of the last one's game go with it.
    private void EnsureEngine()
    {
        if (ReferenceEquals(engine, Engine.Current))
        {
            return;
        }

        engine = Engine.Current;
        foreach (AdSlot old in slotList)
        {
            old.Reset();
            spareSlots[old.AdUnitId] = old;
        }

        slots.Clear();
        slotList.Clear();
        eventCount = 0;
        IsInitialized = false;
        initializing = false;
        CurrentPlayback = null;
        BannerAdUnitId = null;
        BannerWanted = false;
        IsDebugPanelOpen = false;
        initialized = null;
        eventRaised = null;
        random = NewRandom();
        Overlay = engine is null ? null : AdvertisementOverlay.Create(this);
    }

    private void Raise(AdEvent e)
    {
        recentEvents[eventCount % KeptEvents] = e;
        eventCount++;
        eventRaised?.Invoke(e);
    }
}
