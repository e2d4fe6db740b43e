using System.Numerics;

namespace Cargoline.Platform.Splines;

/// <summary>
/// One point of a spline with its frame, filled in place by evaluations and projections so that callers
/// can keep one instance and query every frame without allocating.
/// </summary>
public sealed class SplineSample
{
    public Vector3 Position { get; internal set; }

    /// <summary>Unit tangent towards the end of the spline.</summary>
    public Vector3 Forward { get; internal set; } = Vector3.UnitZ;

    /// <summary>Unit normal, perpendicular to <see cref="Forward"/>.</summary>
    public Vector3 Up { get; internal set; } = Vector3.UnitY;

    /// <summary>Unit vector across the curve to the right; Up = Forward × Right.</summary>
    public Vector3 Right { get; internal set; } = Vector3.UnitX;

    /// <summary>Arc-length position along the spline, 0 at the first control point and 1 at the last.</summary>
    public double Percent { get; internal set; }

    public float Size { get; internal set; } = 1f;

    /// <summary>The rotation that looks along <see cref="Forward"/> with <see cref="Up"/> as up.</summary>
    public Quaternion Rotation => Mathematics.Rotation.LookRotation(Forward, Up);

    public void CopyFrom(SplineSample other)
    {
        System.ArgumentNullException.ThrowIfNull(other);
        Position = other.Position;
        Forward = other.Forward;
        Up = other.Up;
        Right = other.Right;
        Percent = other.Percent;
        Size = other.Size;
    }

    public override string ToString() => $"{Position} at {Percent:0.#####} facing {Forward}";
}
