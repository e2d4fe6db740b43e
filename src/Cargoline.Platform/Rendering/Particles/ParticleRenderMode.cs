namespace Cargoline.Platform.Rendering.Particles;

/// <summary>How a particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A soft round quad facing the camera: smoke, dust, glow.</summary>
    Billboard,

    /// <summary>A small lit cube tumbling as it flies: sparks, debris, confetti.</summary>
    Cube,
}
