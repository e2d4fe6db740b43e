using System.Collections.Generic;

namespace Cargoline.ContentTool.Verify;

/// <summary>What verify found for one level: its proof when it has one, and every rule it breaks.</summary>
internal sealed record LevelVerdict(int Level, LevelProof? Proof, IReadOnlyList<string> Problems, string Summary)
{
    public bool Proven => Proof is not null && Problems.Count == 0;
}
