namespace Cargoline.Platform.Services.Advertising;

/// <summary>The kinds of advertisement a mediation network serves.</summary>
public enum AdFormat
{
    Rewarded = 0,
    Interstitial = 1,
    Banner = 2,
}
