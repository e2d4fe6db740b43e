using System.Numerics;

namespace Cargoline.Platform.Splines;

/// <summary>
/// A control point of a spline, in the space of the spline's transform. The normal tilts the curve's up
/// direction there (a zero normal means straight up); the size is interpolated along the curve.
/// </summary>
public readonly record struct SplinePoint(Vector3 Position, Vector3 Normal, float Size)
{
    public SplinePoint(Vector3 position)
        : this(position, Vector3.UnitY, 1f)
    {
    }
}
