namespace Cargoline.Platform.Cameras;

/// <summary>When a camera brain moves its camera.</summary>
public enum BrainUpdateMethod
{
    /// <summary>By itself, in the late updates of every frame.</summary>
    LateUpdate,

    /// <summary>Only when asked through <see cref="CameraBrain.ManualUpdate"/>.</summary>
    Manual,
}
