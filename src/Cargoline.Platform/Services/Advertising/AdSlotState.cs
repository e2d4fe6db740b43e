namespace Cargoline.Platform.Services.Advertising;

/// <summary>Where an ad unit of the desktop network stands.</summary>
public enum AdSlotState
{
    NotLoaded = 0,
    Loading = 1,
    Ready = 2,
    Showing = 3,
    Failed = 4,
}
