using System;
using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>A place on the road: its centre point and its heading in degrees, clockwise from +Z seen from above.</summary>
internal readonly record struct RoadPose(Vector3 Position, float Heading)
{
    public Vector3 Forward => new(MathF.Sin(Radians), 0f, MathF.Cos(Radians));

    /// <summary>Across the road to the right, level.</summary>
    public Vector3 Right => new(MathF.Cos(Radians), 0f, -MathF.Sin(Radians));

    private float Radians => Heading * MathF.PI / 180f;

    /// <summary>A point beside and above the road: right, up and forward offsets in metres.</summary>
    public Vector3 Offset(float right, float up, float forward) => Position + (Right * right) + (Vector3.UnitY * up) + (Forward * forward);
}
