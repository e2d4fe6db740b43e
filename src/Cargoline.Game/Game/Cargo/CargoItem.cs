using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Game.Setting;

namespace Game.Cargo;

/// <summary>One loose piece of cargo with its own rigid body, which remembers where it rests in its group.</summary>
public sealed class CargoItem : Behaviour
{
    private const float FlightApexHeight = 4f;
    private const float LandingSpeedMultiple = 2f;

    [SerializeField]
    private Collider? collider;

    [SerializeField]
    private Rigidbody? rigidbody;

    private Vector3 originPosition;
    private Quaternion originRotation = Quaternion.Identity;
    private Transform? originParent;
    private Transform? cachedTransform;

    private Tween flight;
    private Action? land;

    public Collider? Collider => collider;

    public Rigidbody? Rigidbody => rigidbody;

    public Transform? CachedTransform => cachedTransform;

    public Vector3 OriginPosition => originPosition;

    public Quaternion OriginRotation => originRotation;

    public Transform? OriginParent => originParent;

    /// <summary>Physics on: a dynamic body with its collider; off: kinematic, collider disabled.</summary>
    public void EnablePhysics(bool isEnable)
    {
        if (rigidbody is not null)
        {
            rigidbody.IsKinematic = !isEnable;
        }

        if (collider is not null)
        {
            collider.Enabled = isEnable;
        }
    }

    /// <summary>Back to the rest pose in its group, at rest.</summary>
    public void ResetCargo()
    {
        if (cachedTransform is null)
        {
            return;
        }

        // An unloading flight cut short must not carry the piece away again.
        Tween.Kill(cachedTransform);
        cachedTransform.SetParent(originParent, worldPositionStays: false);
        cachedTransform.SetLocalPositionAndRotation(originPosition, originRotation);
        if (rigidbody is not null)
        {
            rigidbody.ContinuousCollision = false;
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
            rigidbody.Sleep();
        }
    }

    /// <summary>
    /// Flies the piece in an arch over the midpoint to the target, tumbling, and releases it to physics with
    /// twice the speed it landed with.
    /// </summary>
    public void CurveMoveToPositionAndEnablePhysics(Vector3 targetPosition)
    {
        Transform transform = cachedTransform ?? Transform;
        float duration = SettingUtility.GameSetting?.CargoUnloadAtTerminalStationDuration ?? 0f;
        Vector3 start = transform.Position;
        Vector3 apex = ((start + targetPosition) * 0.5f) + (VectorMath.Up * FlightApexHeight);
        Vector3 toApex = VectorMath.Normalized(apex - start);
        Vector3 level = new(toApex.X, 0f, toApex.Z);
        ReadOnlySpan<Vector3> path =
        [
            start + VectorMath.Up, apex - level, apex,
            apex + level, targetPosition + VectorMath.Up, targetPosition,
        ];

        flight = transform.TweenPath(path, duration).SetEase(Ease.Linear).OnComplete(land);
        Quaternion tumble = Rotation.Euler(GameRandom.Range(0f, 359f), GameRandom.Range(0f, 359f), GameRandom.Range(0f, 359f));
        transform.TweenRotation(tumble, duration);
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // Made when the piece comes into the world, so that no unloading flight allocates its callbacks.
        land ??= Land;
        cachedTransform = Transform;
        originPosition = cachedTransform.LocalPosition;
        originRotation = cachedTransform.LocalRotation;
        originParent = cachedTransform.Parent;
    }

    private void Land()
    {
        EnablePhysics(true);
        if (rigidbody is not null)
        {
            // Landing at up to twice a long flight's speed, a piece would pass through the bay's floor or walls
            // between two physics steps; swept, it stops at them.
            rigidbody.ContinuousCollision = true;
            rigidbody.Velocity = LandingFlightVelocity() * LandingSpeedMultiple;
        }
    }

    // The flight's velocity at the moment it lands, not its distance over the last frame: that step ends partway
    // into its frame, and over the path's bend into the target any measured step makes the speed and the direction
    // hang on the frame rate. The flight has linear timing, so its velocity is the path's rate over the duration.
    private Vector3 LandingFlightVelocity()
    {
        float duration = flight.Duration;
        return duration > 0f && flight.TryGetPathDerivative(1f, out Vector3 perProgress) ? perProgress / duration : Vector3.Zero;
    }
}
