using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Rendering;
using EngineColor = Cargoline.Platform.Mathematics.Color;

namespace Cargoline.Bench.Window;

/// <summary>The renderers of one mesh in one colour, as raylib model matrices.</summary>
internal sealed class BareGroup(Mesh mesh, EngineColor color)
{
    public Mesh Mesh { get; } = mesh;

    public EngineColor Color { get; } = color;

    public List<Matrix4x4> Matrices { get; } = [];
}
