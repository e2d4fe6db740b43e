using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Cameras;

/// <summary>
/// One camera set-up that a <see cref="CameraBrain"/> can make live: a priority, a target to follow and one to
/// look at, a lens, and optionally a <see cref="TrackedDolly"/> body on the same object that places it. The
/// brain updates it; each update moves this object's own transform to the camera's pose.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    [SerializeField]
    private int priority = 10;

    [SerializeField]
    private Transform? follow;

    [SerializeField]
    private Transform? lookAt;

    [SerializeField]
    private StandbyUpdateMode standbyUpdate = StandbyUpdateMode.RoundRobin;

    [SerializeField]
    private float fieldOfView = 60f;

    /// <summary>The point aimed at, in the look-at target's heading frame: x to its right, y up, z ahead of it.</summary>
    [SerializeField]
    private Vector3 lookAtOffset;

    /// <summary>Seconds the aim takes to close 99 % of a turn; 0 aims at once.</summary>
    [SerializeField]
    private float aimDamping;

    private TrackedDolly? body;
    private bool hasPreviousState;
    private double lastUpdateTime;

    /// <summary>The highest enabled one is live; of equal ones, the one enabled or changed last.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (priority != value)
            {
                priority = value;
                ActivationStamp = VirtualCameraRegistry.NextStamp();
            }
        }
    }

    /// <summary>What the body follows; a new target makes the next update jump instead of damping.</summary>
    public Transform? Follow
    {
        get => follow;
        set
        {
            if (follow != value)
            {
                follow = value;
                hasPreviousState = false;
            }
        }
    }

    /// <summary>What the camera aims at; without one it keeps its rotation.</summary>
    public Transform? LookAt
    {
        get => lookAt;
        set
        {
            if (lookAt != value)
            {
                lookAt = value;
                hasPreviousState = false;
            }
        }
    }

    public StandbyUpdateMode StandbyUpdate
    {
        get => standbyUpdate;
        set => standbyUpdate = value;
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = value;
    }

    public Vector3 LookAtOffset
    {
        get => lookAtOffset;
        set => lookAtOffset = value;
    }

    public float AimDamping
    {
        get => aimDamping;
        set => aimDamping = value;
    }

    /// <summary>The body on this object that places the camera, if any.</summary>
    public TrackedDolly? Body
    {
        get
        {
            if (body is null || body.IsDestroyed)
            {
                body = GetComponent<TrackedDolly>();
            }

            return body;
        }
    }

    /// <summary>The pose of the last update.</summary>
    public CameraState State { get; private set; }

    internal long ActivationStamp { get; private set; }

    /// <summary>Makes the next update jump to its pose without damping, as after a teleport of the target.</summary>
    public void InvalidatePreviousState() => hasPreviousState = false;

    /// <summary>Places and aims the camera for the game time <paramref name="now"/>; damping covers the time since its last update.</summary>
    public void UpdateCameraState(double now)
    {
        float deltaTime = hasPreviousState ? (float)(now - lastUpdateTime) : -1f;
        Vector3 position = Transform.Position;
        TrackedDolly? dolly = Body;
        if (dolly is not null && dolly.Enabled)
        {
            position = dolly.PositionCamera(follow, position, deltaTime);
        }

        Quaternion rotation = Transform.Rotation;
        if (lookAt is not null && !lookAt.IsDestroyed)
        {
            Vector3 direction = AimPoint(lookAt) - position;
            if (direction.LengthSquared() > 1e-8f)
            {
                Quaternion wanted = Rotation.LookRotation(direction);
                rotation = Rotation.Slerp(rotation, wanted, Damper.Damp(1f, aimDamping, deltaTime));
            }
        }

        Transform.SetPositionAndRotation(position, rotation);
        State = new CameraState(position, rotation, fieldOfView);
        lastUpdateTime = now;
        hasPreviousState = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ActivationStamp = VirtualCameraRegistry.NextStamp();
        VirtualCameraRegistry.Add(this);
        State = new CameraState(Transform.Position, Transform.Rotation, fieldOfView);
    }

    protected override void OnDisable()
    {
        VirtualCameraRegistry.Remove(this);
        hasPreviousState = false;
        base.OnDisable();
    }

    // Heading only: a target tipping over should not swing the aim point round with it.
    private Vector3 AimPoint(Transform target)
    {
        if (lookAtOffset == Vector3.Zero)
        {
            return target.Position;
        }

        Vector3 forward = target.Forward;
        forward.Y = 0f;
        Quaternion heading = forward.LengthSquared() > 1e-6f ? Rotation.LookRotation(forward) : Quaternion.Identity;
        return target.Position + Vector3.Transform(lookAtOffset, heading);
    }
}
