using System;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>
/// An advertising mediation network: rewarded and interstitial advertisements loaded, queried and shown by ad
/// unit, a banner, and the events of each. Every call and event happens on the frame loop.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Raised once initialisation has finished.</summary>
    event Action<AdSdkConfiguration>? Initialized;

    /// <summary>Every load, display, click, close and reward, in the order they happen.</summary>
    event Action<AdEvent>? EventRaised;

    /// <summary>The account key, before <see cref="InitializeSdk"/>; a credential, never logged or shown.</summary>
    void SetSdkKey(string sdkKey);

    void InitializeSdk();

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    /// <summary>Creates and loads the banner; it shows once loaded and asked to.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    /// <summary>Opens the network's debugging panel, or closes it when open.</summary>
    void ShowMediationDebugger();
}
