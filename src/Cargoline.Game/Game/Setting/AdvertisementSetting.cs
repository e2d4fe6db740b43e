using System;

namespace Game.Setting;

/// <summary>The advertising account and ad units, and the interstitial rules.</summary>
/// <remarks>The fields are authored in the settings asset and read through the properties.</remarks>
public sealed class AdvertisementSetting
{
    /// <summary>Account key handed to the advertising service before it starts; never logged.</summary>
    public string key = string.Empty;

    /// <summary>Lowest current level at which an interstitial may follow a run.</summary>
    public int minLevelInterstitialAdAllowed = 2;

    /// <summary>Interstitial ad unit on Android and the desktop.</summary>
    public string androidInterstitialKey = string.Empty;

    /// <summary>Rewarded ad unit on Android and the desktop.</summary>
    public string androidRewardKey = string.Empty;

    /// <summary>Banner ad unit on Android and the desktop.</summary>
    public string androidBannerKey = string.Empty;

    /// <summary>Interstitial ad unit on iOS.</summary>
    public string iosInterstitialKey = string.Empty;

    /// <summary>Rewarded ad unit on iOS.</summary>
    public string iosRewardKey = string.Empty;

    /// <summary>Banner ad unit on iOS.</summary>
    public string iosBannerKey = string.Empty;

    /// <summary>Least real time between two interstitials, and after a rewarded advertisement.</summary>
    public float interstitialAdCoolDownSeconds = 60f;

    /// <summary>Mean seconds a load of the desktop advertising network takes.</summary>
    public float desktopLoadSeconds = 2f;

    /// <summary>Share of the desktop network's loads that fail, 0 to 1.</summary>
    public float desktopLoadFailureRate = 0.1f;

    public string Key => key;

    public int MINLevelInterstitialAdAllowed => minLevelInterstitialAdAllowed;

    public float InterstitialAdCoolDownSeconds => interstitialAdCoolDownSeconds;

    public float DesktopLoadSeconds => desktopLoadSeconds;

    public float DesktopLoadFailureRate => desktopLoadFailureRate;

    public string InterstitialKey => OperatingSystem.IsIOS() ? iosInterstitialKey : androidInterstitialKey;

    public string RewardKey => OperatingSystem.IsIOS() ? iosRewardKey : androidRewardKey;

    public string BannerKey => OperatingSystem.IsIOS() ? iosBannerKey : androidBannerKey;
}
