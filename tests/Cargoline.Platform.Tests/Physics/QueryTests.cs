/*
 * Checks the ray, box and sphere queries of the static Physics class against small scenes whose
 * answers can be worked out by hand. The cases cover layer masks, trigger handling, distance
 * limits, back faces, rotated boxes, and result buffers too small for all hits. These tests run no
 * frames: colliders are queried straight after they are made, so they also depend on a new
 * collider being found at once. The overlap queries write into an array owned by the caller and
 * return how many entries they filled.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Phys = Cargoline.Platform.Physics.Physics;

namespace Cargoline.Platform.Tests.Physics;

public class QueryTests
{
    private const int RampLayer = 0;
    private const int CrateLayer = 3;
    private const int TriggerLayer = 11;

    /// <summary>
    /// A mask has one bit per layer. Below x = 1, z = 0 the ramp is 1 m high, 9 m under the ray's
    /// start, and the crate's top is at 4.5, which is 5.5 m away. Layer 7 holds nothing, so its ray
    /// misses.
    /// </summary>
    [Theory]
    [InlineData(1 << RampLayer, "Ramp", 9f)]
    [InlineData(1 << CrateLayer, "Crate", 5.5f)]
    [InlineData((1 << RampLayer) | (1 << CrateLayer), "Crate", 5.5f)]
    [InlineData(1 << 7, null, 0f)]
    public void RayHitsTheNearestColliderOnTheMaskedLayers(int mask, string? expected, float distance)
    {
        using var engine = new Engine();
        PhysicsScene.Ramp(RampLayer);
        PhysicsScene.Box("Crate", new Vector3(1f, 4f, 0f), Vector3.One, layer: CrateLayer);

        bool hit = Phys.Raycast(new Vector3(1f, 10f, 0f), -Vector3.UnitY, out RaycastHit info, 100f, mask);

        Assert.Equal(expected is not null, hit);
        if (expected is not null)
        {
            Assert.Equal(expected, info.Collider.Name);
            Assert.Equal(distance, info.Distance, 3);
            Assert.Equal(10f - distance, info.Point.Y, 3);
        }
    }

    [Fact]
    public void RayHitsTheRampAtItsSurfaceWithItsNormal()
    {
        using var engine = new Engine();
        PhysicsScene.Ramp();

        Assert.True(Phys.Raycast(new Vector3(2f, 10f, 2.5f), -Vector3.UnitY, out RaycastHit hit, 100f, 1));

        Assert.Equal(new Vector3(2f, PhysicsScene.RampHeight(2.5f), 2.5f), hit.Point, new Vector3Comparer(1e-3f));
        // The surface rises 0.2 m per metre of z, so its normal leans back by the same share.
        Assert.Equal(Vector3.Normalize(new Vector3(0f, 1f, -0.2f)), hit.Normal, new Vector3Comparer(1e-3f));
        // The ramp has a collider but no Rigidbody, and the hit reports null for it.
        Assert.Null(hit.Rigidbody);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(20f, true)]
    public void RayStopsAtItsMaximumDistance(float maxDistance, bool expected)
    {
        using var engine = new Engine();
        PhysicsScene.Ramp();

        // At z = 0.1 the ramp is 1.02 m high, so the ray needs 8.98 m to reach it: 5 m falls short
        // and 20 m is enough.
        Assert.Equal(expected, Phys.Raycast(new Vector3(0.3f, 10f, 0.1f), -Vector3.UnitY, maxDistance));
    }

    [Fact]
    public void RayMissesTheBackOfTheRampAndAColliderThatHoldsItsOrigin()
    {
        using var engine = new Engine();
        PhysicsScene.Ramp();
        PhysicsScene.Box("Crate", new Vector3(0f, 5f, 0f), new Vector3(2f), layer: CrateLayer);

        // The mask leaves out the crate, so the ray from below can meet just the ramp's back.
        Assert.False(Phys.Raycast(new Vector3(0.3f, -3f, 0.1f), Vector3.UnitY, 100f, 1 << RampLayer));
        // Starts at the crate's centre, with nothing else above, so a hit would have to be the
        // crate itself.
        Assert.False(Phys.Raycast(new Vector3(0f, 5f, 0f), Vector3.UnitY, 100f));
    }

    [Theory]
    [InlineData(1 << TriggerLayer, QueryTriggerInteraction.UseGlobal, "Tutorial")]
    [InlineData(1 << TriggerLayer, QueryTriggerInteraction.Collide, "Tutorial")]
    [InlineData(1 << TriggerLayer, QueryTriggerInteraction.Ignore, null)]
    [InlineData(1 << RampLayer, QueryTriggerInteraction.UseGlobal, "Solid")]
    [InlineData(1 << 12, QueryTriggerInteraction.UseGlobal, null)]
    public void OverlapBoxFindsColliderOnItsLayerOnly(int mask, QueryTriggerInteraction interaction, string? expected)
    {
        using var engine = new Engine();
        BoxCollider trigger = PhysicsScene.Box("Tutorial", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1f), layer: TriggerLayer);
        trigger.IsTrigger = true;
        PhysicsScene.Box("Solid", new Vector3(0.5f, 1f, 0.5f), new Vector3(0.5f), layer: RampLayer);
        var results = new Collider[1];

        // The query box reaches into both the trigger and the solid box, so the mask and the
        // trigger setting alone decide the result. UseGlobal finds the trigger here, as Collide
        // does.
        int count = Phys.OverlapBoxNonAlloc(new Vector3(1f, 1f, 0.6f), new Vector3(0.5f), results, Quaternion.Identity, mask, interaction);

        Assert.Equal(expected is null ? 0 : 1, count);
        if (expected is not null)
        {
            Assert.Equal(expected, results[0].Name);
        }
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(45f, 1)]
    public void OverlapBoxHonoursItsOrientation(float yaw, int expected)
    {
        using var engine = new Engine();
        // The post spans x = 1.9 to 2.1, out of reach of the unturned box and within reach of the
        // turned one's corner.
        PhysicsScene.Box("Post", new Vector3(2f, 0f, 0f), new Vector3(0.2f));
        var results = new Collider[4];

        // A 3 m square turned 45° reaches 2.12 m along x with a corner; unturned it stops at 1.5 m.
        int count = Phys.OverlapBoxNonAlloc(Vector3.Zero, new Vector3(1.5f, 1f, 1.5f), results, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));

        Assert.Equal(expected, count);
    }

    [Fact]
    public void OverlapSphereReportsEachColliderOnceAndFillsAtMostTheBuffer()
    {
        using var engine = new Engine();
        PhysicsScene.Ramp();
        for (int i = 0; i < 3; i++)
        {
            PhysicsScene.Box("Crate" + i, new Vector3(i, 2f, 0f), new Vector3(0.5f));
        }

        var wide = new Collider[8];
        var narrow = new Collider[2];

        // The ramp and three crates make four. The ramp is two triangles but must count once.
        Assert.Equal(4, Phys.OverlapSphereNonAlloc(new Vector3(1f, 1.5f, 0f), 3f, wide));
        // The return value is the number written, not the number found, so a full buffer can mean
        // there were more.
        Assert.Equal(2, Phys.OverlapSphereNonAlloc(new Vector3(1f, 1.5f, 0f), 3f, narrow));
        Assert.Equal(0, Phys.OverlapSphereNonAlloc(new Vector3(1f, 8f, 0f), 1f, wide));
    }

    [Fact]
    public void QueriesStopFindingADisabledColliderAtOnceAndFindAMovedOneAfterSync()
    {
        using var engine = new Engine();
        BoxCollider box = PhysicsScene.Box("Crate", Vector3.Zero, Vector3.One);
        var results = new Collider[1];
        Assert.Equal(1, Phys.OverlapSphereNonAlloc(Vector3.Zero, 0.1f, results));

        box.GameObject.SetActive(false);
        // No frame or sync comes between the switch and the query.
        Assert.Equal(0, Phys.OverlapSphereNonAlloc(Vector3.Zero, 0.1f, results));

        box.GameObject.SetActive(true);
        box.Transform.Position = new Vector3(10f, 0f, 0f);
        // With this on, the query itself picks up the moved transform; no frame is run here to do
        // it.
        Phys.AutoSyncTransforms = true;
        Assert.Equal(0, Phys.OverlapSphereNonAlloc(Vector3.Zero, 0.1f, results));
        Assert.Equal(1, Phys.OverlapSphereNonAlloc(new Vector3(10f, 0f, 0f), 0.1f, results));
    }
}
