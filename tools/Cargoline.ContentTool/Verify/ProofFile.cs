using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Cargoline.ContentTool.Verify;

/// <summary>content-src/levels/proofs.json: the proofs of every level.</summary>
internal sealed record ProofFile([property: JsonPropertyName("levels")] IReadOnlyList<LevelProof> Levels);
