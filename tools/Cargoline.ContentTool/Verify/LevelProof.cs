using System.Text.Json.Serialization;

namespace Cargoline.ContentTool.Verify;

/// <summary>Two press scripts for a level: one that completes it and one that fails it by holding on.</summary>
internal sealed record LevelProof(
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("complete")] string Complete,
    [property: JsonPropertyName("fail")] string Fail);
