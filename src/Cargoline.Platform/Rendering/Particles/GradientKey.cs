using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>A colour at a point of a particle's life, 0 at birth and 1 at death.</summary>
public readonly record struct GradientKey(float Time, Color Color);
