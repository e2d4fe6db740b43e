/*
 * Switches a child collider between belonging to its carrier's body and being a body of its own,
 * by enabling its Rigidbody and changing its parent. Carrier builds the scene, so an Engine must
 * exist first; KnockOff and PutBack then alternate, with physics run after each. One test follows
 * the piece's position and ray hits, the other measures memory allocated after a warm-up.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

namespace Cargoline.Platform.Tests.Physics;

/// <summary>A piece that comes off a kinematic carrier as a body of its own and is put back, again and again (an obstacle's loose parts).</summary>
public class BodySwitchingTests
{
    private sealed class Carrier
    {
        public Carrier()
        {
            new GameObject("Ground").AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            Body = PhysicsScene.KinematicBox("Carrier", new Vector3(0f, 1.5f, 0f), new Vector3(2f, 1f, 2f));
            BoxCollider piece = PhysicsScene.Box("Piece", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Body.Transform);
            Piece = piece.Transform;
            PieceBody = piece.GameObject.AddComponent<Rigidbody>();
            // While its own body is disabled, the piece counts as part of the carrier.
            PieceBody.Enabled = false;
        }

        public Rigidbody Body { get; }

        public Transform Piece { get; }

        public Rigidbody PieceBody { get; }

        public void KnockOff()
        {
            PieceBody.Enabled = true;
            // Keeping the world position makes the piece start its flight from where it sat on the
            // carrier.
            Piece.SetParent(null, worldPositionStays: true);
            PieceBody.Velocity = new Vector3(3f, 4f, 0f);
        }

        public void PutBack()
        {
            Piece.SetParent(Body.Transform, worldPositionStays: false);
            // The carrier is at height 1.5, so a local height of 1 puts the piece at 2.5 in the
            // world.
            Piece.SetLocalPositionAndRotation(new Vector3(0f, 1f, 0f), Quaternion.Identity);
            PieceBody.Enabled = false;
        }
    }

    [Fact]
    public void A_piece_knocked_off_flies_lands_and_goes_back_onto_its_carrier_each_time()
    {
        using var engine = new Engine();
        var carrier = new Carrier();
        PhysicsScene.Run(engine, 0.1f);
        for (int round = 0; round < 3; round++)
        {
            carrier.KnockOff();
            PhysicsScene.Run(engine, 2f);

            // Thrown sideways and up, it lands on the ground beside the carrier and stays there.
            Assert.InRange(carrier.Piece.Position.X, 2f, 12f);
            // The ground's top is at 0.5 and the piece is 0.5 high, so lying flat its centre rests
            // near 0.75.
            Assert.InRange(carrier.Piece.Position.Y, 0.6f, 1f);

            carrier.PutBack();
            PhysicsScene.Run(engine, 0.5f);
            Assert.Equal(new Vector3(0f, 2.5f, 0f), carrier.Piece.Position);

            // Back in place, the piece is part of the carrier again: a ray down onto it finds it there.
            Assert.True(Cargoline.Platform.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f));
            Assert.Same(carrier.Piece, hit.Collider.Transform);
            // Only the carrier counts: the piece's body is disabled again and the ground has no
            // Rigidbody.
            Assert.Equal(1, engine.Physics.BodyCount);
        }
    }

    [Fact]
    public void Knocking_a_piece_off_and_putting_it_back_allocates_nothing_once_warm()
    {
        using var engine = new Engine();
        var carrier = new Carrier();
        void Round()
        {
            carrier.KnockOff();
            PhysicsScene.Run(engine, 0.5f);
            carrier.PutBack();
            PhysicsScene.Run(engine, 0.2f);
        }

        // These rounds let one-time costs, such as compiling methods and growing buffers, fall
        // before the measurement.
        for (int i = 0; i < 4; i++)
        {
            Round();
        }

        // The counter covers the calling thread only, so allocations on other threads would not
        // show up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++)
        {
            Round();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
