using System.Collections.Generic;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics.Jitter;

/// <summary>
/// Runs Jitter2 once over scratch bodies and arbiters before play, so that its arbiter pool, pair table and
/// per-step scratch lists already have the room a pile-up needs instead of growing mid-frame. Everything made
/// here is removed again.
/// </summary>
internal static class WorldWarmUp
{
    /// <param name="islandCapacity">Room each island left in Jitter2's island pool gets for bodies.</param>
    public static void Fill(World world, int bodyCount, int arbiterCount, int islandCapacity)
    {
        var bodies = new RigidBody[bodyCount];
        for (int i = 0; i < bodyCount; i++)
        {
            // Small spheres far apart and fast, so the broad phase sees every one of them move.
            bodies[i] = world.CreateRigidBody();
            bodies[i].AffectedByGravity = false;
            bodies[i].AddShape(new SphereShape(0.1f), MassInertiaUpdateMode.Update);
            bodies[i].Position = new JVector(i * 2f, -1000f, 0f);
            bodies[i].Velocity = new JVector(0f, 0f, 50f);
            JitterCapacity.Reserve(bodies[i], 0, 0, 0, islandCapacity);
        }

        for (int i = 0; i < arbiterCount; i++)
        {
            world.GetOrCreateArbiter(ArbiterId(i), ArbiterId(i) - 1, bodies[i % bodyCount], world.NullBody, out _);
        }

        // Joints between neighbours in the first half, so the solver's constraint lists have room for a train's
        // couplings; the bodies of the second half stay islands of their own, as scattered cargo does.
        var joints = new List<Constraint>(bodyCount / 4 * 3);
        for (int i = 0; i + 1 < bodyCount / 2; i += 2)
        {
            var socket = world.CreateConstraint<BallSocket>(bodies[i], bodies[i + 1]);
            socket.Initialize(JVector.Zero);
            var twist = world.CreateConstraint<TwistAngle>(bodies[i], bodies[i + 1]);
            twist.Initialize(JVector.UnitZ, JVector.UnitZ, AngularLimit.Full);
            var cone = world.CreateConstraint<EllipticalConeLimit>(bodies[i], bodies[i + 1]);
            cone.Initialize(JVector.UnitZ, JVector.UnitX, AngularLimit.FromDegree(0f, 45f), AngularLimit.FromDegree(0f, 45f));
            joints.Add(socket);
            joints.Add(twist);
            joints.Add(cone);
        }

        world.Step(0.02f, multiThread: false);

        // Arbiters without contact points end in the step after; Jitter2 drops them faster than one by one.
        world.Step(0.02f, multiThread: false);
        foreach (Constraint joint in joints)
        {
            world.Remove(joint);
        }

        for (int i = 0; i < arbiterCount; i++)
        {
            if (world.GetArbiter(ArbiterId(i), ArbiterId(i) - 1, out Arbiter? arbiter))
            {
                world.Remove(arbiter);
            }
        }

        foreach (RigidBody body in bodies)
        {
            world.Remove(body);
        }
    }

    // Ids from the top of the range, where real shapes never reach.
    private static ulong ArbiterId(int i) => ulong.MaxValue - (ulong)(2 * i);
}
