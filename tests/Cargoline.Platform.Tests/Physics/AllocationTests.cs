using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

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

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(zoneCounter.Count > 0);
        Assert.True(crateCounter.Count > 0);
    }
}
