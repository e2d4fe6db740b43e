namespace Cargoline.Platform.Services.Advertising;

/// <summary>How the desktop network loads: the mean time a load takes and the share of loads that fail.</summary>
public readonly record struct AdLoadTuning(float LoadSeconds, float LoadFailureRate)
{
    public static AdLoadTuning Default => new(2f, 0.1f);
}
