using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>Seconds since birth.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    public float StartSize { get; internal set; }

    public Color StartColor { get; internal set; }

    /// <summary>Degrees about <see cref="RotationAxis"/>, or about the view direction for billboards.</summary>
    public float Rotation { get; internal set; }

    public float RotationSpeed { get; internal set; }

    public Vector3 RotationAxis { get; internal set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
