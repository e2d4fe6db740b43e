using System.Numerics;

namespace Cargoline.Platform.Rendering;

/// <summary>Where a blob shadow lies this frame: its centre on the ground, half its width and length as vectors along the ground, and how dark it is.</summary>
public readonly record struct ShadowQuad(Vector3 Center, Vector3 HalfRight, Vector3 HalfForward, float Opacity);
