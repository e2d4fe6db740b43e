using System;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Physics;

/// <summary>Surface properties of a collider. A body with several colliders uses the first one that has a material.</summary>
public sealed class PhysicsMaterial
{
    public const float DefaultFriction = 0.6f;

    private float friction = DefaultFriction;
    private float bounciness;

    /// <summary>Coefficient of friction, 0 or more.</summary>
    [SerializeField]
    public float Friction
    {
        get => friction;
        set => friction = value < 0f || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "Friction is 0 or more.") : value;
    }

    /// <summary>Restitution from 0 (no bounce) to 1 (fully elastic).</summary>
    [SerializeField]
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = value is < 0f or > 1f || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "Bounciness is between 0 and 1.") : value;
    }
}
