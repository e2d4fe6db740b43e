namespace Cargoline.ContentTool.Models;

/// <summary>The unit shapes every model is built from; a part scales one to its size.</summary>
internal enum Primitive
{
    /// <summary>A 1 m cube.</summary>
    Box,

    /// <summary>A cylinder 1 m across and 1 m tall, along Y.</summary>
    Cylinder,

    /// <summary>A ball 1 m across.</summary>
    Sphere,

    /// <summary>A 1 m ramp, full height at the back (−Z), down to the bottom edge at the front (+Z).</summary>
    Wedge,
}
