/*
 * Checks that a ConfigurableJoint holds a body within its angular limits and breaks when it is
 * loaded beyond its break force. A Pusher component on the jointed body applies a steady torque or
 * force from FixedUpdate and counts break callbacks. The tests set up the joint, run the scene
 * long enough to settle, and read the body's pose and the joint's state.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

namespace Cargoline.Platform.Tests.Physics;

public class JointTests
{
    /// <summary>Keeps pushing its body with a torque or a force every step.</summary>
    private sealed class Pusher : Behaviour, IJointBreakHandler
    {
        public Vector3 Torque { get; set; }

        public Vector3 Force { get; set; }

        public int Breaks { get; private set; }

        public void OnJointBreak(ConfigurableJoint joint) => Breaks++;

        /// <summary>
        /// The push is added anew in each fixed step, which makes it a steady load rather than a
        /// single kick.
        /// </summary>
        protected internal override void FixedUpdate()
        {
            Rigidbody body = GetComponent<Rigidbody>()!;
            body.AddTorque(Torque);
            body.AddForce(Force);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 30f)]
    [InlineData(0f, 1f, 0f, 20f)]
    [InlineData(0f, 0f, 1f, 40f)]
    [InlineData(-1f, 0f, 0f, 0f)]
    public void JointHoldsItsAngularLimits(float x, float y, float z, float limit)
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.DynamicBox("Trailer", Vector3.Zero);
        body.UseGravity = false;
        ConfigurableJoint joint = body.GameObject.AddComponent<ConfigurableJoint>();
        joint.HighAngularXLimit = 30f;
        joint.AngularYLimit = 20f;
        joint.AngularZLimit = 40f;
        Pusher pusher = body.GameObject.AddComponent<Pusher>();
        // The torque turns about one axis per case, so the body should stop at that axis's limit.
        // For negative X the test sets no lower limit and expects the body to stay near 0°.
        pusher.Torque = new Vector3(x, y, z) * 5f;

        PhysicsScene.Run(engine, 3f);

        Quaternion q = body.Rotation;
        // Total turn from the quaternion: w is the cosine of half the angle, so w = 0.966 gives
        // 30°. Abs is needed because q and −q are the same rotation, and Clamp because rounding
        // above 1 would make Acos return NaN.
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.InRange(angle, limit - 4f, limit + 4f);
        Assert.Equal(Vector3.Zero, body.Position, new Vector3Comparer(0.02f));
        Assert.False(joint.IsBroken);
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(300f, true)]
    public void JointBreaksOnlyAboveItsBreakForce(float pull, bool breaks)
    {
        using var engine = new Engine();
        Rigidbody front = PhysicsScene.KinematicBox("Front", new Vector3(0f, 5f, 2f), Vector3.One);
        Rigidbody trailer = PhysicsScene.DynamicBox("Trailer", new Vector3(0f, 5f, 0f));
        ConfigurableJoint joint = trailer.GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = front;
        // The anchors meet at the start: 0 + 1 on the trailer and 2 − 1 on the front are both z =
        // 1, so the joint begins without a pull.
        joint.Anchor = new Vector3(0f, 0f, 1f);
        joint.ConnectedAnchor = new Vector3(0f, 0f, -1f);
        joint.AngularYLimit = 100f;
        joint.AngularZLimit = 60f;
        joint.HighAngularXLimit = 45f;
        joint.BreakForce = 100f;
        joint.BreakTorque = 100f;
        PhysicsScene.Run(engine, 0.5f);
        // At rest the joint carries the trailer's weight. Precision 0 compares values rounded to
        // whole newtons.
        Assert.Equal(9.81f, joint.CurrentForce, 0);
        Assert.False(joint.IsBroken);
        Pusher pusher = trailer.GameObject.AddComponent<Pusher>();
        pusher.Force = new Vector3(0f, 0f, -pull);

        PhysicsScene.Run(engine, 1f);

        Assert.Equal(breaks, joint.IsBroken);
        Assert.Equal(breaks ? 1 : 0, pusher.Breaks);
        Assert.Equal(breaks, trailer.Position.Z < -1f);
    }
}
