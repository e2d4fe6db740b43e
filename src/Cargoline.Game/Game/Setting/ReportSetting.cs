namespace Game.Setting;

/// <summary>The keys of the analytics services.</summary>
/// <remarks>The fields are authored in the settings asset and read through the properties.</remarks>
public sealed class ReportSetting
{
    /// <summary>Developer key of the attribution service for the iOS build.</summary>
    public string attributionDevKeyIOS = string.Empty;

    /// <summary>Developer key of the attribution service for the Android and desktop builds.</summary>
    public string attributionDevKeyAndroid = string.Empty;

    /// <summary>The app's numeric id in the iOS store, for the review link.</summary>
    public string attributionIosAppId = string.Empty;

    public string AttributionDevKeyIOS => attributionDevKeyIOS;

    public string AttributionDevKeyAndroid => attributionDevKeyAndroid;

    public string AttributionIosAppId => attributionIosAppId;
}
