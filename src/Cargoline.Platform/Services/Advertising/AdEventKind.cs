namespace Cargoline.Platform.Services.Advertising;

/// <summary>What happened to an advertisement.</summary>
public enum AdEventKind
{
    Loaded = 0,
    LoadFailed = 1,
    Displayed = 2,
    DisplayFailed = 3,
    Clicked = 4,
    Hidden = 5,

    /// <summary>A rewarded advertisement was watched long enough to earn its reward.</summary>
    RewardReceived = 6,
}
