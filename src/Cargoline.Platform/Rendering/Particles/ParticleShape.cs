namespace Cargoline.Platform.Rendering.Particles;

/// <summary>Where new particles appear and which way they fly, in the system's local space.</summary>
public enum ParticleShape
{
    /// <summary>At the origin, in every direction.</summary>
    Point,

    /// <summary>Inside a sphere of the shape radius, flying outwards.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius, flying forward (+Z) within the shape angle.</summary>
    Cone,

    /// <summary>Inside a box of the box size, flying forward (+Z).</summary>
    Box,
}
