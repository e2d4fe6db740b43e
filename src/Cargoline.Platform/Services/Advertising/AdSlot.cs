namespace Cargoline.Platform.Services.Advertising;

/// <summary>One ad unit of the desktop network, as its debugging panel shows it.</summary>
public sealed class AdSlot(AdFormat format, string adUnitId)
{
    public AdFormat Format { get; } = format;

    public string AdUnitId { get; } = adUnitId;

    public AdSlotState State { get; internal set; }

    /// <summary>Loads that failed since the last one that succeeded.</summary>
    public int ConsecutiveFailures { get; internal set; }

    public int LoadRequests { get; internal set; }

    public int Shows { get; internal set; }

    /// <summary>Real seconds until the load in flight finishes.</summary>
    internal float LoadSecondsLeft { get; set; }

    /// <summary>Whether the load in flight ends without an advertisement.</summary>
    internal bool LoadFails { get; set; }

    /// <summary>What the loaded advertisement shows.</summary>
    internal HouseAd? Creative { get; set; }

    /// <summary>Back to a unit that was never loaded.</summary>
    internal void Reset()
    {
        State = AdSlotState.NotLoaded;
        ConsecutiveFailures = 0;
        LoadRequests = 0;
        Shows = 0;
        LoadSecondsLeft = 0f;
        LoadFails = false;
        Creative = null;
    }
}
