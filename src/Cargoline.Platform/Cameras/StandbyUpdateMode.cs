namespace Cargoline.Platform.Cameras;

/// <summary>How often the brain updates a virtual camera that is enabled but not live.</summary>
public enum StandbyUpdateMode
{
    /// <summary>Not at all; it catches up when it goes live.</summary>
    Never,

    /// <summary>Every frame, like the live camera.</summary>
    Always,

    /// <summary>One such camera per frame, in turn.</summary>
    RoundRobin,
}
