using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Jitter2.Dynamics.Constraints;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Joins this object's rigidbody to <see cref="ConnectedBody"/> (or to the world): the anchors are held together on
/// all three linear axes, the twist about <see cref="Axis"/> stays between the X limits and the swing stays inside the
/// Y and Z limits (degrees), measured from the relative pose when the joint is made at the next physics step. When a
/// step needs more than <see cref="BreakForce"/> or <see cref="BreakTorque"/> to hold it, the joint breaks for good.
/// </summary>
public sealed class ConfigurableJoint : Behaviour
{
    /// <summary>The largest swing or twist limit the solver accepts, in degrees.</summary>
    public const float MaxLimit = 177f;

    private const float MinSwingLimit = 0.5f;

    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 connectedAnchor;
    private Vector3 axis = Vector3.UnitX;
    private Vector3 secondaryAxis = Vector3.UnitY;
    private float lowAngularXLimit;
    private float highAngularXLimit;
    private float angularYLimit;
    private float angularZLimit;
    private bool enableCollision;

    /// <summary>The other body, or none to hold this one to the world.</summary>
    [SerializeField]
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set => Change(ref connectedBody, value);
    }

    /// <summary>Joint point in this object's local space.</summary>
    [SerializeField]
    public Vector3 Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>Joint point in the connected body's local space (world space without a connected body).</summary>
    [SerializeField]
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set => Change(ref connectedAnchor, value);
    }

    /// <summary>Twist axis in local space.</summary>
    [SerializeField]
    public Vector3 Axis
    {
        get => axis;
        set => Change(ref axis, value);
    }

    /// <summary>Local axis of the Y swing limit; Z is perpendicular to both.</summary>
    [SerializeField]
    public Vector3 SecondaryAxis
    {
        get => secondaryAxis;
        set => Change(ref secondaryAxis, value);
    }

    [SerializeField]
    public float LowAngularXLimit
    {
        get => lowAngularXLimit;
        set => Change(ref lowAngularXLimit, value);
    }

    [SerializeField]
    public float HighAngularXLimit
    {
        get => highAngularXLimit;
        set => Change(ref highAngularXLimit, value);
    }

    [SerializeField]
    public float AngularYLimit
    {
        get => angularYLimit;
        set => Change(ref angularYLimit, value);
    }

    [SerializeField]
    public float AngularZLimit
    {
        get => angularZLimit;
        set => Change(ref angularZLimit, value);
    }

    /// <summary>Newtons; infinite by default.</summary>
    [SerializeField]
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Newton-metres; infinite by default.</summary>
    [SerializeField]
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the two joined bodies still collide with each other; off by default.</summary>
    [SerializeField]
    public bool EnableCollision
    {
        get => enableCollision;
        set => Change(ref enableCollision, value);
    }

    public bool IsBroken { get; internal set; }

    /// <summary>Force the joint needed to hold its anchors in the last step, newtons.</summary>
    public float CurrentForce { get; internal set; }

    /// <summary>Torque the joint needed to hold its limits in the last step, newton-metres.</summary>
    public float CurrentTorque { get; internal set; }

    internal BallSocket? Socket { get; set; }

    internal TwistAngle? Twist { get; set; }

    internal EllipticalConeLimit? Cone { get; set; }

    internal Rigidbody? BuiltBody { get; set; }

    internal Rigidbody? BuiltConnectedBody { get; set; }

    internal bool NeedsBuild { get; set; }

    internal bool IsBuilt => Socket is not null;

    internal AngularLimit TwistLimit()
    {
        float low = Math.Clamp(lowAngularXLimit, -MaxLimit, MaxLimit);
        float high = Math.Clamp(highAngularXLimit, -MaxLimit, MaxLimit);
        return AngularLimit.FromDegree(MathF.Min(low, high), MathF.Max(low, high));
    }

    internal static AngularLimit SwingLimit(float degrees) => AngularLimit.FromDegree(0f, Math.Clamp(MathF.Abs(degrees), MinSwingLimit, MaxLimit));

    protected override void OnEnable() => Engine.Require().Physics.Joints.Add(this);

    protected override void OnDisable() => Engine.Require().Physics.Joints.Remove(this);

    private void Change<T>(ref T field, T value)
    {
        field = value;
        if (IsActiveAndEnabled && !IsBroken)
        {
            Engine.Require().Physics.Joints.Rebuild(this);
        }
    }
}
