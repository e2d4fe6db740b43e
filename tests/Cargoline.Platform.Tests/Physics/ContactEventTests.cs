/*
 * Checks which contact events reach the handlers on both objects of a pair, and what those events
 * carry. A ContactLog component placed on the objects writes down enters and exits in order and
 * counts stays, while the scene runs for a set time. The tests then compare the logs with the
 * expected sequence, so a repeated or missing event fails them. They cover solid contacts,
 * colliders on child objects, triggers with and without ignored layers, and a collider disabled
 * during contact.
 */
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

namespace Cargoline.Platform.Tests.Physics;

public class ContactEventTests
{
    /// <summary>
    /// Implements both handler interfaces, so one component serves solid and trigger tests. The
    /// Enter properties hold the values of the latest enter, which is the sole one where the tests
    /// read them.
    /// </summary>
    private sealed class ContactLog : Behaviour, ICollisionHandler, ITriggerHandler
    {
        public List<string> Events { get; } = [];

        public Vector3 EnterNormal { get; private set; }

        public Vector3 EnterRelativeVelocity { get; private set; }

        public Vector3 EnterPoint { get; private set; }

        /// <summary>
        /// Shared by collision and trigger stays; a test uses one kind at a time, so the two don't
        /// mix.
        /// </summary>
        public int Stays { get; private set; }

        public void OnCollisionEnter(Collision collision)
        {
            Events.Add("enter " + collision.Collider.Name);
            EnterNormal = collision.Normal;
            EnterRelativeVelocity = collision.RelativeVelocity;
            EnterPoint = collision.Point;
        }

        public void OnCollisionStay(Collision collision) => Stays++;

        public void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.Collider.Name);

        public void OnTriggerEnter(Collider other) => Events.Add("trigger enter " + other.Name);

        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.Name);
    }

    [Fact]
    public void CollisionEnterAndExitArriveOnceOnBothSides()
    {
        using var engine = new Engine();
        BoxCollider floor = PhysicsScene.Box("Floor", Vector3.Zero, new Vector3(10f, 1f, 10f));
        ContactLog floorLog = floor.GameObject.AddComponent<ContactLog>();
        Rigidbody crate = PhysicsScene.DynamicBox("Crate", new Vector3(0f, 3f, 0f));
        ContactLog crateLog = crate.GameObject.AddComponent<ContactLog>();

        PhysicsScene.Run(engine, 2f);
        // The kick lifts the resting crate off the floor. At 8 m/s it is still rising when the
        // remaining 0.5 s ends, so it can't land again and log a second enter.
        crate.Velocity = new Vector3(0f, 8f, 0f);
        PhysicsScene.Run(engine, 0.5f);

        Assert.Equal(["enter Floor", "exit Floor"], crateLog.Events);
        Assert.Equal(["enter Crate", "exit Crate"], floorLog.Events);
        Assert.True(crateLog.Stays > 10);
        // Each side gets the normal and relative velocity from its own point of view, with
        // opposite signs. The crate falls 2 m before touching, which gives about 6 m/s, well past
        // the 4 m/s asked for.
        Assert.Equal(Vector3.UnitY, crateLog.EnterNormal, new Vector3Comparer(0.05f));
        Assert.Equal(-Vector3.UnitY, floorLog.EnterNormal, new Vector3Comparer(0.05f));
        Assert.True(crateLog.EnterRelativeVelocity.Y < -4f);
        Assert.True(floorLog.EnterRelativeVelocity.Y > 4f);
        // The floor's top is at 0.5, so the contact point should lie near that height.
        Assert.InRange(crateLog.EnterPoint.Y, 0.3f, 0.7f);
    }

    [Fact]
    public void ColliderOnAChildReportsToItsRigidbodyObjectToo()
    {
        using var engine = new Engine();
        PhysicsScene.Box("Floor", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var root = new GameObject("Truck");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        root.AddComponent<Rigidbody>();
        ContactLog rootLog = root.AddComponent<ContactLog>();
        // The collider sits on the child and the Rigidbody on the root. Both logs must get the
        // event, and just once.
        BoxCollider cab = PhysicsScene.Box("Cab", Vector3.Zero, Vector3.One, root.Transform);
        ContactLog cabLog = cab.GameObject.AddComponent<ContactLog>();

        PhysicsScene.Run(engine, 1.5f);

        Assert.Equal(["enter Floor"], rootLog.Events);
        Assert.Equal(["enter Floor"], cabLog.Events);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TriggerEnterAndExitArriveOnceAndTheTriggerDoesNotStopTheBody(bool ignoreLayers, bool expectEvents)
    {
        using var engine = new Engine();
        BoxCollider gate = PhysicsScene.Box("Gate", new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f), layer: 11);
        gate.IsTrigger = true;
        ContactLog gateLog = gate.GameObject.AddComponent<ContactLog>();
        Rigidbody ball = PhysicsScene.DynamicBox("Ball", new Vector3(0f, 8f, 0f), 0.5f, layer: 8);
        ContactLog ballLog = ball.GameObject.AddComponent<ContactLog>();
        if (ignoreLayers)
        {
            // The ball is on layer 8 and the gate on 11, so the pair is ignored and neither log
            // gets an event.
            Cargoline.Platform.Physics.Physics.IgnoreLayerCollision(8, 11);
        }

        PhysicsScene.Run(engine, 2f);

        // Checked in both cases: the gate fills heights 4.5 to 5.5, and the ball has to fall
        // through it whether or not events are sent.
        Assert.True(ball.Position.Y < 0f);
        Assert.Equal(expectEvents ? ["trigger enter Ball", "trigger exit Ball"] : [], gateLog.Events);
        Assert.Equal(expectEvents ? ["trigger enter Gate", "trigger exit Gate"] : [], ballLog.Events);
        Assert.Equal(expectEvents, gateLog.Stays > 0);
    }

    [Fact]
    public void DisablingAColliderEndsItsContactsSilently()
    {
        using var engine = new Engine();
        BoxCollider floor = PhysicsScene.Box("Floor", Vector3.Zero, new Vector3(10f, 1f, 10f));
        Rigidbody crate = PhysicsScene.DynamicBox("Crate", new Vector3(0f, 1.2f, 0f));
        ContactLog crateLog = crate.GameObject.AddComponent<ContactLog>();
        PhysicsScene.Run(engine, 1f);

        // Switching the floor off drops the pair without an exit event, so the log keeps its one
        // enter. The crate then falls, and the pair count returns to zero.
        floor.Enabled = false;
        PhysicsScene.Run(engine, 1f);

        Assert.Equal(["enter Floor"], crateLog.Events);
        Assert.True(crate.Position.Y < -1f);
        Assert.Equal(0, engine.Physics.ContactPairCount);
    }
}
