/*
 * Checks how a Rigidbody moves and how its pose is kept in step with its Transform. Dynamic bodies
 * are pushed, dropped and spun; kinematic ones follow their transforms by velocity, or jump when
 * their own position is set. Further tests cover pooled bodies switched on again, changing from
 * kinematic to dynamic, swept collision, ignored layers, compound bodies and repeatable runs. Many
 * tests run one frame before acting, so that the body has been through the engine once, and then
 * read the result after one or more frames.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Phys = Cargoline.Platform.Physics.Physics;

namespace Cargoline.Platform.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Two centimetres, or 0.02 in whatever unit is compared; for results that contain solver or
    /// rounding error.
    /// </summary>
    private static readonly Vector3Comparer Near = new(0.02f);

    [Fact]
    public void BoxDroppedOnTheRampComesToRestOnItsSurface()
    {
        using var engine = new Engine();
        PhysicsScene.Ramp();
        Rigidbody box = PhysicsScene.DynamicBox("Crate", new Vector3(0.5f, 4f, 0.5f), 0.5f);

        PhysicsScene.Run(engine, 4f);

        Assert.True(box.IsSleeping);
        Assert.True(box.Velocity.Length() < 0.05f);
        Vector3 position = box.Transform.Position;
        // Half of the 0.5 m cube is 0.25, so its centre should rest about that far above the ramp.
        // The range on z makes sure it has not slid off, where RampHeight no longer holds.
        Assert.InRange(position.Y - PhysicsScene.RampHeight(position.Z), 0.2f, 0.3f);
        Assert.InRange(position.Z, -4.5f, 4.5f);
    }

    /// <summary>
    /// Worked for a mass of 2 and one 0.02 s step: Force 2 / 2 × 0.02 = 0.02, Acceleration 2 × 0.02
    /// = 0.04, Impulse 2 / 2 = 1, VelocityChange 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.02f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.04f)]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    public void ForcesChangeVelocityInTheNextStep(ForceMode mode, float amount, float expectedSpeed)
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.DynamicBox("Crate", Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;
        engine.RunFrame(0.02f);

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        // Forces are gathered and applied by the step, so the velocity has not changed yet.
        Assert.Equal(0f, body.Velocity.X);
        engine.RunFrame(0.02f);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void ForceAtAPointAboveTheCentreSpinsTheBodyForwardOverItsTop()
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.DynamicBox("Crate", Vector3.Zero);
        body.UseGravity = false;
        engine.RunFrame(0.02f);

        // Pushing the top forward (+Z) tips it forward: a positive turn about +X, as Euler(90, 0, 0) does.
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        PhysicsScene.Run(engine, 0.1f);

        // The turn has the direction of arm × force: (0, 0.5, 0) × (0, 0, 10) = (5, 0, 0), a
        // positive turn about X. The body also gains speed along the push.
        Assert.True(body.AngularVelocity.X > 1f);
        Assert.True(body.Velocity.Z > 1f);
        Assert.True(Vector3.Transform(Vector3.UnitY, body.Rotation).Z > 0f);
    }

    [Fact]
    public void AngularVelocityTurnsAboutWorldAxesInRadiansPerSecond()
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.DynamicBox("Crate", Vector3.Zero);
        body.UseGravity = false;
        // Drag would slow the spin and leave it short of the quarter turn.
        body.AngularDrag = 0f;
        engine.RunFrame(0.02f);

        body.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);
        // 50 frames of 0.02 s make one second, and π/2 rad/s for one second is 90°.
        for (int i = 0; i < 50; i++)
        {
            engine.RunFrame(0.02f);
        }

        // A quarter turn about +Y turns forward to the right.
        Assert.Equal(Vector3.UnitX, body.Transform.Forward, Near);
    }

    [Fact]
    public void MovingTheTransformPlacesADynamicBodyButMovingItsParentDoesNot()
    {
        using var engine = new Engine();
        var holder = new GameObject("Holder");
        BoxCollider collider = PhysicsScene.Box("Crate", new Vector3(0f, 10f, 0f), Vector3.One, holder.Transform);
        Rigidbody body = collider.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        engine.RunFrame(0.02f);

        holder.Transform.Position = new Vector3(5f, 0f, 0f);
        engine.RunFrame(0.02f);
        // The dynamic body keeps its world place although its parent moved 5 m; its transform is
        // held there too.
        Assert.Equal(new Vector3(0f, 10f, 0f), body.Position, Near);
        Assert.Equal(new Vector3(0f, 10f, 0f), body.Transform.Position, Near);

        body.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        engine.RunFrame(0.02f);
        // Writing the body's own transform does place it: local (0, 3, 0) under a holder at x = 5
        // is world (5, 3, 0).
        Assert.Equal(new Vector3(5f, 3f, 0f), body.Position, Near);
    }

    [Fact]
    public void BodiesSwitchedOnAgainStartWhereTheirTreesArePlacedThatFrameWithNoMotionFromBefore()
    {
        // A pooled trailer and its cargo: switched off moving in one place, switched on and placed in another.
        using var engine = new Engine();
        // Lets the ray cast below push half-finished placements into the physics, which is the
        // situation under test.
        Phys.AutoSyncTransforms = true;
        Rigidbody trailer = PhysicsScene.KinematicBox("Trailer", Vector3.Zero, new Vector3(2f, 1f, 4f));
        var cargo = new GameObject("Cargo");
        Rigidbody crate = PhysicsScene.Box("Crate", new Vector3(0f, 2f, 0f), Vector3.One, cargo.Transform).GameObject.AddComponent<Rigidbody>();
        crate.UseGravity = false;
        engine.RunFrame(PhysicsScene.Frame);
        // Moving the kinematic trailer gives it a follow velocity, and the crate and the trailer's
        // spin are set in motion too. All of it must be gone after the switch.
        trailer.Transform.Position = new Vector3(1f, 0f, 0f);
        crate.Velocity = new Vector3(3f, 0f, 0f);
        trailer.AngularVelocity = new Vector3(0f, 2f, 0f);
        engine.RunFrame(PhysicsScene.Frame);
        trailer.GameObject.SetActive(false);
        cargo.SetActive(false);
        // The crate has drifted from its authored place, so its local position is taken here to
        // work out where it belongs after the tree is placed again.
        Vector3 cratePlace = crate.Transform.LocalPosition;

        trailer.GameObject.SetActive(true);
        cargo.SetActive(true);
        Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        trailer.Transform.SetPositionAndRotation(new Vector3(40f, 0f, 0f), Quaternion.Identity);

        // A query in the middle of the placing, as a trailer's coupling makes one to find the ground.
        Phys.Raycast(new Vector3(40f, 5f, 0f), -Vector3.UnitY, out _, 10f);
        // The final place differs from the one the query saw. A body that had started at x = 40
        // would chase the last 10 m and show a velocity in the asserts below.
        trailer.Transform.SetPositionAndRotation(new Vector3(50f, 0f, 0f), turned);
        cargo.Transform.SetPositionAndRotation(new Vector3(50f, 0f, 0f), turned);
        engine.RunFrame(PhysicsScene.Frame);

        Assert.Equal(new Vector3(50f, 0f, 0f), trailer.Position, Near);
        // A dot product near 1 or −1 means the same rotation, as q and −q turn alike.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, trailer.Rotation)) > 0.9999f);
        Assert.Equal(Vector3.Zero, trailer.Velocity, Near);
        Assert.Equal(Vector3.Zero, trailer.AngularVelocity, Near);
        Assert.Equal(cargo.Transform.TransformPoint(cratePlace), crate.Position, Near);
        Assert.Equal(Vector3.Zero, crate.Velocity, Near);
    }

    [Fact]
    public void BecomingDynamicStartsFromTheTransformAndKeepsTheVelocity()
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.KinematicBox("Head", Vector3.Zero, Vector3.One);
        body.UseGravity = false;
        engine.RunFrame(0.02f);

        body.Transform.Position = new Vector3(3f, 0f, 0f);
        // The transform was moved without a step in between, so the body itself has not caught up.
        // Turning dynamic must start it from x = 3, not from its old place.
        body.IsKinematic = false;
        body.Velocity = new Vector3(0f, 0f, 4f);
        engine.RunFrame(0.02f);

        // One step of 0.02 s at 4 m/s adds 0.08 m.
        Assert.Equal(new Vector3(3f, 0f, 0.08f), body.Position, Near);
        Assert.Equal(4f, body.Velocity.Z, 3);
    }

    [Fact]
    public void KinematicBodyFollowsItsTransformByVelocity()
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.KinematicBox("Car", Vector3.Zero, Vector3.One);
        var yawRate = MathF.PI / 4f;
        engine.RunFrame(PhysicsScene.Frame);

        for (int frame = 1; frame <= 120; frame++)
        {
            // Places are worked out from the frame number: 5 m/s and 45° per second, over 120
            // frames or two seconds.
            body.Transform.Position = new Vector3(5f * frame * PhysicsScene.Frame, 0f, 0f);
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRate * frame * PhysicsScene.Frame);
            engine.RunFrame(PhysicsScene.Frame);
        }

        Assert.Equal(new Vector3(5f, 0f, 0f), body.Velocity, new Vector3Comparer(0.3f));
        Assert.Equal(yawRate, body.AngularVelocity.Y, 1);
        // The body may trail its transform a little. At 5 m/s a frame covers 0.083 m, so the
        // tolerance is just under two frames.
        Assert.Equal(body.Transform.Position, body.Position, new Vector3Comparer(0.15f));
    }

    [Fact]
    public void KinematicBodyAtRestSettlesOnItsTransformAndSleeps()
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.KinematicBox("Car", Vector3.Zero, Vector3.One);
        engine.RunFrame(PhysicsScene.Frame);
        body.Transform.Position = new Vector3(0.5f, 0f, 0f);

        PhysicsScene.Run(engine, 3f);

        // No tolerance here or for the velocity: the body has to land on the exact target and
        // stop, not just creep close to it.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), body.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void SettingThePositionOfAKinematicBodyJumpsWithoutAFollowVelocity()
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.KinematicBox("Proxy", Vector3.Zero, Vector3.One);
        engine.RunFrame(PhysicsScene.Frame);

        // Sets the body, not the transform. The transform must take over the new place, and the 50
        // m jump must not turn into a velocity.
        body.Position = new Vector3(50f, 0f, 0f);
        PhysicsScene.Run(engine, 0.1f);

        Assert.Equal(new Vector3(50f, 0f, 0f), body.Transform.Position);
        Assert.Equal(new Vector3(50f, 0f, 0f), body.Position, Near);
        Assert.Equal(Vector3.Zero, body.Velocity, Near);
    }

    [Fact]
    public void BoxOnAMovingKinematicPlatformIsCarriedAlong()
    {
        using var engine = new Engine();
        Rigidbody platform = PhysicsScene.KinematicBox("Platform", Vector3.Zero, new Vector3(4f, 0.5f, 4f));
        Rigidbody box = PhysicsScene.DynamicBox("Crate", new Vector3(0f, 0.6f, 0f), 0.5f);
        // Lets the crate settle before the platform starts, so that friction can carry it.
        PhysicsScene.Run(engine, 1f);

        float x = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            // Speeds up by 4 m/s² for one second and then holds 4 m/s, gently enough for the crate
            // not to slip far. The four seconds cover about 14 m, past the 12 m checked below.
            float speed = MathF.Min(4f, frame * PhysicsScene.Frame * 4f);
            x += speed * PhysicsScene.Frame;
            platform.Transform.Position = new Vector3(x, 0f, 0f);
            engine.RunFrame(PhysicsScene.Frame);
        }

        Assert.True(x > 12f);
        Assert.InRange(box.Position.X - platform.Position.X, -0.5f, 0.5f);
        // The platform's top is at 0.25 and half the crate is 0.25, so its centre rides at 0.5.
        Assert.InRange(box.Position.Y, 0.4f, 0.6f);
        Assert.Equal(4f, box.Velocity.X, 0);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyASweptPieceStopsAtAThinWallItHitsAt60MetresASecond(bool continuous, bool passesThrough)
    {
        using var engine = new Engine();
        engine.Physics.Gravity = Vector3.Zero;
        PhysicsScene.Box("Wall", new Vector3(0f, 0f, 0.6f), new Vector3(4f, 4f, 0.1f));
        Rigidbody piece = PhysicsScene.DynamicBox("Crate", Vector3.Zero, 0.3f);
        piece.ContinuousCollision = continuous;
        engine.RunFrame(PhysicsScene.Frame);

        // At 60 m/s the piece covers 1 m in a 1/60 s frame, ten times the wall's 0.1 m thickness,
        // so checks at the step ends alone can miss the wall.
        piece.Velocity = new Vector3(0f, 0f, 60f);
        PhysicsScene.Run(engine, 0.2f);

        Assert.Equal(passesThrough, piece.Position.Z > 0.6f);
    }

    [Fact]
    public void IgnoredLayersPassThroughEachOther()
    {
        using var engine = new Engine();
        PhysicsScene.Box("Floor", Vector3.Zero, new Vector3(10f, 1f, 10f), layer: 4);
        Rigidbody kept = PhysicsScene.DynamicBox("Kept", new Vector3(-2f, 2f, 0f), 1f, layer: 0);
        Rigidbody dropped = PhysicsScene.DynamicBox("Dropped", new Vector3(2f, 2f, 0f), 1f, layer: 6);
        Phys.IgnoreLayerCollision(6, 4);

        PhysicsScene.Run(engine, 1.5f);

        // Set as (6, 4) and asked as (4, 6): the order of the two layers must not matter.
        Assert.True(Phys.GetIgnoreLayerCollision(4, 6));
        // The floor's top is at 0.5, so a 1 m cube rests with its centre at 1. The ignored one
        // falls through.
        Assert.InRange(kept.Position.Y, 0.9f, 1.1f);
        Assert.True(dropped.Position.Y < -3f);
    }

    [Fact]
    public void ChildCollidersMakeOneCompoundBody()
    {
        using var engine = new Engine();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var root = new GameObject("Dumbbell");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        // The body is added before its colliders, so it has to take in children that arrive later.
        Rigidbody body = root.AddComponent<Rigidbody>();
        PhysicsScene.Box("Left", new Vector3(-1.5f, 0f, 0f), Vector3.One, root.Transform);
        PhysicsScene.Box("Right", new Vector3(1.5f, 0f, 0f), Vector3.One, root.Transform);

        PhysicsScene.Run(engine, 2f);

        // Resting on both ends, with the middle (which has no collider) in the air above the floor.
        Assert.Equal(2, body.Colliders.Count);
        // The floor's top is at 0 and the end cubes are 1 m high, so the middle rests at 0.5.
        Assert.InRange(body.Position.Y, 0.45f, 0.55f);
        Assert.Equal(body, root.Transform.Find("Left")!.GameObject.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void RunsRepeatExactly()
    {
        // Compares the arrays item by item without a tolerance, so the smallest difference between
        // the two runs fails the test.
        Assert.Equal(Pile(), Pile());

        static Vector3[] Pile()
        {
            // Each run has its own engine, disposed before the next begins, so nothing carries
            // over between them.
            using var engine = new Engine();
            PhysicsScene.Ramp();
            var bodies = new Rigidbody[30];
            for (int i = 0; i < bodies.Length; i++)
            {
                // Heights 0.7 m apart keep the 0.6 m crates from overlapping at the start, while
                // the shifts in x and z make them tumble into a pile with many contacts.
                bodies[i] = PhysicsScene.DynamicBox("Crate" + i, new Vector3((i % 4) - 1.5f, 3f + (i * 0.7f), (i % 3) * 0.4f), 0.6f);
            }

            PhysicsScene.Run(engine, 3f);
            return Array.ConvertAll(bodies, b => b.Position);
        }
    }
}
