namespace Cargoline.Platform.Physics;

/// <summary>How a force or torque added to a rigidbody is interpreted.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, integrated over the next physics step.</summary>
    Force,

    /// <summary>A continuous acceleration, integrated over the next step regardless of mass.</summary>
    Acceleration,

    /// <summary>An instant impulse in newton-seconds, applied before the next step.</summary>
    Impulse,

    /// <summary>An instant change of velocity, regardless of mass.</summary>
    VelocityChange,
}
