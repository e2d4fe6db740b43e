/*
 * Lets a test follow the game's advertising calls and answer them by hand. Constructing it
 * installs it as the global service, and disposing it restores the previous one. Loading or
 * showing only appends to Calls; readiness comes from the units the test puts in ReadyUnits, and
 * events fire only through Raise and CompleteInitialization.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Services.Advertising;

namespace Cargoline.Game.Tests.Advertisement;

/// <summary>An advertising network that does only what the test tells it: it keeps the calls and raises the events it is given.</summary>
internal sealed class ScriptedAdNetwork : IAdvertisingService, IDisposable
{
    private readonly IAdvertisingService previous = AdvertisingServices.Service;

    public ScriptedAdNetwork() => AdvertisingServices.Service = this;

    public event Action<AdSdkConfiguration>? Initialized;

    public event Action<AdEvent>? EventRaised;

    /// <summary>Every call, as "load Rewarded desktop-rewarded" and the like, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Filled by the test; rewarded and interstitial queries share it, so a unit id counts as ready
    /// for both formats.
    /// </summary>
    public HashSet<string> ReadyUnits { get; } = [];

    public string? SdkKey { get; private set; }

    /// <summary>
    /// With no subscriber the event is dropped without an error.
    /// </summary>
    public void Raise(AdEventKind kind, AdFormat format, string adUnitId) => EventRaised?.Invoke(new AdEvent(kind, format, adUnitId));

    public void CompleteInitialization() => Initialized?.Invoke(new AdSdkConfiguration("scripted", true));

    public void SetSdkKey(string sdkKey)
    {
        // The value goes to SdkKey; the call list gets just the word "key", so checks of the call
        // order do not depend on the value.
        SdkKey = sdkKey;
        Calls.Add("key");
    }

    public void InitializeSdk() => Calls.Add("initialize");

    public void LoadRewardedAd(string adUnitId) => Calls.Add("load Rewarded " + adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => ReadyUnits.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId) => Calls.Add("show Rewarded " + adUnitId);

    public void LoadInterstitial(string adUnitId) => Calls.Add("load Interstitial " + adUnitId);

    public bool IsInterstitialReady(string adUnitId) => ReadyUnits.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId) => Calls.Add("show Interstitial " + adUnitId);

    public void CreateBanner(string adUnitId, BannerPosition position) => Calls.Add($"banner {adUnitId} {position}");

    public void ShowBanner(string adUnitId) => Calls.Add("show Banner " + adUnitId);

    public void HideBanner(string adUnitId) => Calls.Add("hide Banner " + adUnitId);

    public void ShowMediationDebugger() => Calls.Add("debugger");

    public void Dispose() => AdvertisingServices.Service = previous;
}
