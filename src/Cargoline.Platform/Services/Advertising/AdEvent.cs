namespace Cargoline.Platform.Services.Advertising;

/// <summary>One event of the mediation network, for one ad unit; failures carry the network's error code, others 0.</summary>
public readonly record struct AdEvent(AdEventKind Kind, AdFormat Format, string AdUnitId, int ErrorCode = 0)
{
    public override string ToString() => ErrorCode == 0 ? $"{Format} {Kind} ({AdUnitId})" : $"{Format} {Kind} ({AdUnitId}, error {ErrorCode})";
}
