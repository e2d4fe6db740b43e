using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.ContentTool.Models;

/// <summary>What a built cab tells the head: where its exhaust stacks end and where its engine is.</summary>
internal sealed record CabResult(IReadOnlyList<Vector3> StackTops, Vector3 Engine);
