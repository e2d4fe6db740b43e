using Jitter2.Dynamics;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Keeps the Jitter2 body of a switched-off rigid body in the world, without shapes, static and asleep, for that
/// rigid body to take back when it is switched on again. Jitter2 cannot take a removed body back, and a new one
/// (with its reserved sets and contact handler) is far from free: the pieces knocked off an obstacle and put back
/// at a reset would otherwise allocate at every break.
/// </summary>
internal static class BodyParking
{
    /// <summary>Parks a body whose shapes and constraints are gone.</summary>
    public static void Park(RigidBody body)
    {
        body.MotionType = MotionType.Static;
        body.SetActivationState(false);
    }

    /// <summary>Wakes a parked body once its rigid body has set its motion, pose and velocities again.</summary>
    public static void Unpark(RigidBody body) => body.SetActivationState(true);
}
