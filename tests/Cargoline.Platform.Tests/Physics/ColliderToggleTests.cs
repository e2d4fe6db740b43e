/*
 * Checks what box colliders do when they, or the game objects that hold them, are switched off and
 * on again. Each test builds a small scene with PhysicsScene in its own Engine, changes the
 * collider's state, and asks a downward ray which collider it meets and at what height. Two tests
 * also measure memory: one toggles a warm collider through FrameAllocations, the other compares
 * the thread's allocation counter before and after a switch.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Phys = Cargoline.Platform.Physics.Physics;

namespace Cargoline.Platform.Tests.Physics;

public class ColliderToggleTests
{
    [Fact]
    public void A_collider_switched_back_on_after_moving_is_found_where_it_now_is()
    {
        using var engine = new Engine();
        Rigidbody crate = PhysicsScene.KinematicBox("Crate", new Vector3(0f, 1f, 0f), Vector3.One);
        BoxCollider box = crate.GameObject.GetComponent<BoxCollider>()!;
        engine.RunFrame(PhysicsScene.Frame);

        box.Enabled = false;
        // Moved while switched off, with a frame run in that state, so the collider has to pick up
        // the new place when it comes back.
        crate.Transform.Position = new Vector3(4f, 1f, 0f);
        engine.RunFrame(PhysicsScene.Frame);
        box.Enabled = true;

        // No frame runs after the switch-on, so both rays depend on the change taking effect at
        // once. The old place must be empty, and the crate's top at the new one is 1 + 0.5 = 1.5.
        Assert.False(Phys.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f));
        Assert.True(Phys.Raycast(new Vector3(4f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f));
        Assert.Equal("Crate", hit.Collider.Name);
        Assert.Equal(1.5f, hit.Point.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_size_or_scale_changed_while_switched_off_is_built_anew(bool byScale)
    {
        using var engine = new Engine();
        BoxCollider box = PhysicsScene.Box("Wall", Vector3.Zero, Vector3.One);
        engine.RunFrame(PhysicsScene.Frame);

        box.Enabled = false;
        if (byScale)
        {
            box.Transform.LocalScale = new Vector3(4f);
        }
        else
        {
            box.Size = new Vector3(4f);
        }

        box.Enabled = true;

        Assert.True(Phys.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f));
        // Either way the cube ends up 4 m wide about the origin, so its top is at 2; a shape kept
        // from before would answer 0.5.
        Assert.Equal(2f, hit.Point.Y, 3);
    }

    [Fact]
    public void Switching_a_warm_collider_off_and_on_allocates_nothing()
    {
        using var engine = new Engine();
        PhysicsScene.Box("Floor", Vector3.Zero, new Vector3(10f, 1f, 10f));
        Rigidbody crate = PhysicsScene.DynamicBox("Crate", new Vector3(0f, 1f, 0f), 0.5f);
        BoxCollider box = crate.GameObject.GetComponent<BoxCollider>()!;
        void Toggle()
        {
            box.Enabled = false;
            engine.RunFrame(PhysicsScene.Frame);
            box.Enabled = true;
            engine.RunFrame(PhysicsScene.Frame);
        }

        // Warm-up rounds, so that first-use allocations fall outside the measured toggle.
        for (int i = 0; i < 3; i++)
        {
            Toggle();
        }

        FrameAllocations.AssertNone(1, _ => Toggle());
        Assert.True(Phys.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f));
        Assert.Equal("Crate", hit.Collider.Name);
    }

    [Fact]
    public void A_child_collider_switched_off_at_the_start_opens_in_place_without_building_anything()
    {
        // The first world lets the code compile; the second is measured.
        OpenFence();
        Assert.Equal(0, OpenFence());
    }

    private static long OpenFence()
    {
        using var engine = new Engine();

        // Built switched off and woken whole, as a car comes out of its template.
        var car = new GameObject("Car");
        car.SetActive(false);
        car.Transform.Position = new Vector3(3f, 1f, 0f);
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 4f);
        car.AddComponent<Rigidbody>().IsKinematic = true;
        BoxCollider fence = PhysicsScene.Box("Fence", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 0.2f), car.Transform);
        fence.GameObject.SetActive(false);
        car.SetActive(true);
        // The fence is still off when its parent moves. Its local (0, 1, 0) becomes world (5, 2,
        // 0), and half its 1 m height puts its top at 2.5, the height checked below.
        car.Transform.Position = new Vector3(5f, 1f, 0f);
        for (int i = 0; i < 3; i++)
        {
            engine.RunFrame(PhysicsScene.Frame);
        }

        // Just the switch-on and one frame lie between the two readings; the asserts come after,
        // so they don't count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        fence.GameObject.SetActive(true);
        engine.RunFrame(PhysicsScene.Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Phys.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f));
        Assert.Equal("Fence", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Point.Y, 3);
        return allocated;
    }
}
