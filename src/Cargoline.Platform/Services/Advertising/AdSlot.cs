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

    /// <summary>Counts loads, so a load that a newer one replaced finishes silently.</summary>
    internal int Generation { get; set; }

    /// <summary>What the loaded advertisement shows.</summary>
    internal HouseAd? Creative { get; set; }
}
