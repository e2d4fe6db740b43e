namespace Cargoline.Platform.Rendering.Particles;

/// <summary>How a particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A soft round quad facing the camera: smoke, dust, glow.</summary>
    Billboard,

    /// <summary>A small lit cube tumbling as it flies: debris.</summary>
    Cube,

    /// <summary>A soft glowing streak trailing behind the particle along its flight: sparks.</summary>
    Streak,

    /// <summary>A small lit strip tumbling as it flies, seen from both sides: confetti.</summary>
    Ribbon,
}
