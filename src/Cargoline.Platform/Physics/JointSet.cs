using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics.Jitter;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Cargoline.Platform.Physics;

/// <summary>
/// The world's configurable joints: builds each as Jitter2 constraints once both its bodies are in the world,
/// takes them down when a body leaves, and breaks a joint whose hold over a step exceeds its break force or torque.
/// </summary>
internal sealed class JointSet
{
    private readonly World world;
    private readonly List<ConfigurableJoint> joints;
    private readonly List<ConfigurableJoint> broken;

    public JointSet(World world, int capacity)
    {
        this.world = world;
        joints = new List<ConfigurableJoint>(capacity);
        broken = new List<ConfigurableJoint>(capacity);
    }

    /// <summary>Joints broken since the last <see cref="ClearBroken"/>, in the order they broke.</summary>
    public List<ConfigurableJoint> Broken => broken;

    public void ClearBroken() => broken.Clear();

    public void Add(ConfigurableJoint joint)
    {
        joints.Add(joint);
        joint.NeedsBuild = !joint.IsBroken;
    }

    public void Remove(ConfigurableJoint joint)
    {
        DestroyConstraints(joint);
        joints.Remove(joint);
    }

    public void Rebuild(ConfigurableJoint joint)
    {
        DestroyConstraints(joint);
        joint.NeedsBuild = true;
    }

    /// <summary>A new body may be the one an unbuilt joint waited for.</summary>
    public void OnBodyAdded()
    {
        foreach (ConfigurableJoint joint in joints)
        {
            if (!joint.IsBroken && !joint.IsBuilt)
            {
                joint.NeedsBuild = true;
            }
        }
    }

    /// <summary>Joints on a leaving body come down, to be built again when it returns.</summary>
    public void OnBodyRemoved(Rigidbody body)
    {
        foreach (ConfigurableJoint joint in joints)
        {
            if (joint.BuiltBody == body || joint.BuiltConnectedBody == body)
            {
                DestroyConstraints(joint);
                joint.NeedsBuild = true;
            }
        }
    }

    public void BuildPending()
    {
        foreach (ConfigurableJoint joint in joints)
        {
            if (!joint.NeedsBuild || joint.IsBroken)
            {
                continue;
            }

            Rigidbody? own = joint.GetComponent<Rigidbody>();
            Rigidbody? connected = joint.ConnectedBody;
            if (own is not { IsActiveAndEnabled: true, Body: not null } || (connected is not null && connected.Body is null) || connected == own)
            {
                continue;
            }

            Build(joint, own, connected);
        }
    }

    // The impulses a joint applied over the step, divided by the step, are the force and torque it took to hold.
    public void CheckBreaks(float deltaTime)
    {
        foreach (ConfigurableJoint joint in joints)
        {
            if (joint.Socket is not { } socket || joint.Twist is not { } twist || joint.Cone is not { } cone)
            {
                continue;
            }

            if (!socket.Body1.IsActive && !socket.Body2.IsActive)
            {
                continue;
            }

            float twistImpulse = twist.Impulse;
            float coneImpulse = cone.Impulse;
            joint.CurrentForce = socket.Impulse.Length() / deltaTime;
            joint.CurrentTorque = MathF.Sqrt((twistImpulse * twistImpulse) + (coneImpulse * coneImpulse)) / deltaTime;
            if (joint.CurrentForce > joint.BreakForce || joint.CurrentTorque > joint.BreakTorque)
            {
                DestroyConstraints(joint);
                joint.IsBroken = true;
                broken.Add(joint);
            }
        }
    }

    private static Vector3 SafeNormalize(Vector3 value, Vector3 fallback) =>
        value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : fallback;

    private static Vector3 AnyPerpendicular(Vector3 axis) =>
        Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));

    private void Build(ConfigurableJoint joint, Rigidbody own, Rigidbody? connected)
    {
        // The first body carries the limits' frame, so the twist and swing measured are this body's.
        RigidBody first = connected?.Body ?? world.NullBody;
        RigidBody second = own.Body!;
        Transform t = joint.Transform;
        Vector3 anchor = t.TransformPoint(joint.Anchor);
        Vector3 connectedAnchor = connected is null ? joint.ConnectedAnchor : connected.Transform.TransformPoint(joint.ConnectedAnchor);

        Vector3 twistAxis = SafeNormalize(t.TransformDirection(joint.Axis), t.Right);
        Vector3 secondary = t.TransformDirection(joint.SecondaryAxis);
        secondary = SafeNormalize(secondary - (twistAxis * Vector3.Dot(twistAxis, secondary)), AnyPerpendicular(twistAxis));
        Vector3 tertiary = Vector3.Cross(twistAxis, secondary);

        var socket = world.CreateConstraint<BallSocket>(first, second);
        socket.Initialize(JitterMath.ToJ(anchor));
        socket.Anchor1 = JitterMath.ToJ(connectedAnchor);
        var twist = world.CreateConstraint<TwistAngle>(first, second);
        twist.Initialize(JitterMath.ToJ(twistAxis), JitterMath.ToJ(twistAxis), joint.TwistLimit());

        // Tilting the twist axis towards Z turns it about Y, so the Y limit bounds the swing along Z.
        var cone = world.CreateConstraint<EllipticalConeLimit>(first, second);
        cone.Initialize(JitterMath.ToJ(twistAxis), JitterMath.ToJ(tertiary), ConfigurableJoint.SwingLimit(joint.AngularYLimit), ConfigurableJoint.SwingLimit(joint.AngularZLimit));

        joint.Socket = socket;
        joint.Twist = twist;
        joint.Cone = cone;
        joint.BuiltBody = own;
        joint.BuiltConnectedBody = connected;
        joint.NeedsBuild = false;
        if (!joint.EnableCollision && connected is not null)
        {
            own.IgnoredBodies.Add(connected);
            connected.IgnoredBodies.Add(own);
        }
    }

    private void DestroyConstraints(ConfigurableJoint joint)
    {
        RemoveConstraint(joint.Socket);
        RemoveConstraint(joint.Twist);
        RemoveConstraint(joint.Cone);
        joint.Socket = null;
        joint.Twist = null;
        joint.Cone = null;
        if (joint.BuiltBody is { } own && joint.BuiltConnectedBody is { } connected && !joint.EnableCollision)
        {
            own.IgnoredBodies.Remove(connected);
            connected.IgnoredBodies.Remove(own);
        }

        joint.BuiltBody = null;
        joint.BuiltConnectedBody = null;
    }

    private void RemoveConstraint(Constraint? constraint)
    {
        if (constraint is { IsValid: true })
        {
            world.Remove(constraint);
        }
    }
}
