using System.Text.Json.Serialization;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// One headless drive for a worker: the level and the progress it starts from, then either a press script
/// or the settings of a human pilot, the frame pattern, and how long it may go on.
/// </summary>
internal sealed record DriveJob
{
    [JsonPropertyName("id")]
    public long Id { get; init; }

    [JsonPropertyName("level")]
    public int Level { get; init; }

    [JsonPropertyName("fuelLevel")]
    public int FuelLevel { get; init; } = 1;

    [JsonPropertyName("powerLevel")]
    public int PowerLevel { get; init; } = 1;

    [JsonPropertyName("containerCarAddition")]
    public int ContainerCarAddition { get; init; }

    /// <summary>The presses to play, or null to let the pilot drive.</summary>
    [JsonPropertyName("script")]
    public string? Script { get; init; }

    /// <summary>The pilot's limit fraction, press-below and release-above fractions and metres after a curve, when there is no script.</summary>
    [JsonPropertyName("pilot")]
    public float[]? Pilot { get; init; }

    [JsonPropertyName("frames")]
    public FramePattern Frames { get; init; } = FramePattern.Steady60;

    /// <summary>Seeds an uneven frame time.</summary>
    [JsonPropertyName("seed")]
    public int Seed { get; init; } = 11;

    [JsonPropertyName("maxSeconds")]
    public float MaxSeconds { get; init; } = 90f;

    [JsonPropertyName("settleSeconds")]
    public float SettleSeconds { get; init; }
}
