using System.Text.Json.Serialization;

namespace Cargoline.ContentTool.Verify;

/// <summary>What a worker's drive came to, or the error that stopped it.</summary>
internal sealed record DriveJobResult
{
    [JsonPropertyName("id")]
    public long Id { get; init; }

    /// <summary>"complete", "crash", "fuelRunOut", or null when the drive did not end in time.</summary>
    [JsonPropertyName("outcome")]
    public string? Outcome { get; init; }

    /// <summary>Drive time at which the outcome was reached.</summary>
    [JsonPropertyName("seconds")]
    public double Seconds { get; init; }

    [JsonPropertyName("roadPercent")]
    public double RoadPercent { get; init; }

    [JsonPropertyName("fuelUsed")]
    public double FuelUsed { get; init; }

    [JsonPropertyName("fuelBudget")]
    public double FuelBudget { get; init; }

    [JsonPropertyName("cargoPieces")]
    public int CargoPieces { get; init; }

    [JsonPropertyName("cargoUnloaded")]
    public int CargoUnloaded { get; init; }

    /// <summary>The presses the drive was played with (the pilot's, written down).</summary>
    [JsonPropertyName("script")]
    public string Script { get; init; } = string.Empty;

    /// <summary>How long the worker took over the drive, loading included: what the drive cost.</summary>
    [JsonPropertyName("workSeconds")]
    public double WorkSeconds { get; init; }

    [JsonPropertyName("error")]
    public string? Error { get; init; }

    public double FuelShare => FuelBudget > 0 ? FuelUsed / FuelBudget : 0;
}
