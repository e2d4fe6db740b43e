using System;
using System.Numerics;
using System.Threading;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Physics.Jitter;

namespace Cargoline.Platform.Tests.Physics;

public class AllocationTests
{
    private sealed class Counter : Behaviour, ICollisionHandler, ITriggerHandler
    {
        public int Count { get; private set; }

        public void OnCollisionStay(Collision collision) => Count++;

        public void OnTriggerStay(Collider other) => Count++;
    }

    [Fact]
    public void WarmStepsWithContactsTriggersAndAMovingPlatformAllocateNothing()
    {
        using var engine = new Engine();
        Rigidbody platform = PhysicsScene.KinematicBox("Platform", Vector3.Zero, new Vector3(8f, 0.5f, 8f));
        BoxCollider zone = PhysicsScene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        zone.IsTrigger = true;
        Counter zoneCounter = zone.GameObject.AddComponent<Counter>();
        Counter crateCounter = null!;
        for (int i = 0; i < 16; i++)
        {
            Rigidbody crate = PhysicsScene.DynamicBox("Crate" + i, new Vector3((i % 4) - 1.5f, 0.6f + (i / 4 * 0.6f), 0f), 0.5f);
            crateCounter = crate.GameObject.AddComponent<Counter>();
        }

        var results = new Collider[4];
        float x = 0f;
        void Frame()
        {
            x += 0.5f * PhysicsScene.Frame;
            platform.Transform.Position = new Vector3(x, 0f, 0f);
            engine.RunFrame(PhysicsScene.Frame);
            _ = Cargoline.Platform.Physics.Physics.Raycast(new Vector3(x, 5f, 0f), -Vector3.UnitY, out RaycastHit _, 10f);
            _ = Cargoline.Platform.Physics.Physics.OverlapSphereNonAlloc(new Vector3(x, 1f, 0f), 1f, results);
        }

        for (int i = 0; i < 120; i++)
        {
            Frame();
        }

        FrameAllocations.AssertNone(120, _ => Frame());
        Assert.True(zoneCounter.Count > 0);
        Assert.True(crateCounter.Count > 0);
    }

    [Fact]
    public void A_pile_up_in_a_fresh_world_allocates_nothing_while_it_plays()
    {
        // The first world lets the code compile; the second is measured from its first step.
        PileUp(measure: false);
        PileUp(measure: true);
    }

    [Fact]
    public void A_pile_up_stepped_on_a_thread_new_to_physics_allocates_nothing_while_it_plays()
    {
        // Jitter2 keeps its island-splitting scratch per thread, sized by the biggest split that thread has done;
        // a test runner's threads come with whatever history earlier tests left them.
        PileUp(measure: false);
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                PileUp(measure: true);
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        thread.Start();
        thread.Join();
        Assert.Null(failure);
    }

    [Fact]
    public void What_a_contended_step_would_make_mid_frame_can_be_made_before_play()
    {
        // Without the fields this relies on, a busy machine's first wait on each lock, or first contact put off
        // while another thread holds its bodies, allocates mid-frame again.
        Assert.True(ArbiterLockEvents.Supported, "Jitter2's arbiter locks or the runtime's Lock no longer have the fields the wait events are set through");
        Assert.True(DeferredSolverQueues.Supported, "Jitter2's world no longer keeps its per-thread deferred contact and constraint queues by those names");
    }

    // Sixty crates dropped in a column onto a ground mesh (as cargo lands on the road), tumbling into a heap, and
    // a pair of jointed arms falling into it: contacts, islands merging and splitting, joints.
    private static void PileUp(bool measure)
    {
        using var engine = new Engine();
        new GameObject("Ground").AddComponent<MeshCollider>().SetMesh(
            [new Vector3(-10f, 0.5f, -10f), new Vector3(-10f, 0.5f, 10f), new Vector3(10f, 0.5f, 10f), new Vector3(10f, 0.5f, -10f)],
            [0, 1, 2, 0, 2, 3]);
        for (int i = 0; i < 60; i++)
        {
            PhysicsScene.DynamicBox("Crate" + i, new Vector3((i % 3) * 0.7f, 1.5f + (i / 3 * 0.7f), (i % 2) * 0.3f), 0.6f);
        }

        Rigidbody first = PhysicsScene.DynamicBox("Arm", new Vector3(-2f, 6f, 0f), 0.5f);
        Rigidbody second = PhysicsScene.DynamicBox("Forearm", new Vector3(-2f, 7f, 0f), 0.5f);
        ConfigurableJoint joint = second.GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = first;

        // Until the first fixed step has put everything into the world.
        engine.RunFrame(PhysicsScene.Frame);
        engine.RunFrame(PhysicsScene.Frame);

        if (!measure)
        {
            PhysicsScene.Run(engine, 3f);
            return;
        }

        FrameAllocations.AssertNone(PhysicsScene.Frames(3f), _ => engine.RunFrame(PhysicsScene.Frame));
        Assert.True(first.Transform.Position.Y < 5f, "the arm never fell into the heap");
    }
}

