using Jitter2;
using Jitter2.Dynamics;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Runs Jitter2 once over scratch bodies and arbiters before play, so that its arbiter pool, pair table and
/// per-step scratch lists already have the room a pile-up needs instead of growing mid-frame. Everything made
/// here is removed again.
/// </summary>
internal static class WorldWarmUp
{
    public static void Fill(World world, int bodyCount, int arbiterCount)
    {
        var bodies = new RigidBody[bodyCount];
        for (int i = 0; i < bodyCount; i++)
        {
            bodies[i] = world.CreateRigidBody();
            bodies[i].AffectedByGravity = false;
        }

        var made = new Arbiter[arbiterCount];
        for (int i = 0; i < arbiterCount; i++)
        {
            // Ids from the top of the range, where real shapes never reach.
            ulong id = ulong.MaxValue - (ulong)(2 * i);
            RigidBody first = bodies[i % bodyCount];
            RigidBody second = (i / bodyCount) % 2 == 0 ? world.NullBody : bodies[(i + 1) % bodyCount];
            world.GetOrCreateArbiter(id, id - 1, first, second, out made[i]);
        }

        world.Step(0.02f, multiThread: false);
        foreach (Arbiter arbiter in made)
        {
            if (world.GetArbiter(arbiter.Handle.Data.Key.Key1, arbiter.Handle.Data.Key.Key2, out _))
            {
                world.Remove(arbiter);
            }
        }

        foreach (RigidBody body in bodies)
        {
            world.Remove(body);
        }
    }
}
