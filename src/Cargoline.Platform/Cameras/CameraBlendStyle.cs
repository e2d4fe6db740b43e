namespace Cargoline.Platform.Cameras;

/// <summary>How the brain moves from one live camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>At once.</summary>
    Cut,

    /// <summary>Slow at both ends, over the blend's duration.</summary>
    EaseInOut,

    /// <summary>At an even pace over the blend's duration.</summary>
    Linear,
}
