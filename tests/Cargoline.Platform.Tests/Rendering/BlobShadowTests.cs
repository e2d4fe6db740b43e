/*
 * Checks where a BlobShadow lands, how large and how opaque it is, and when it vanishes. Most
 * tests build the same floor and object through Scene, which also runs one frame, and then ask
 * TryProject for a ShadowQuad made of a centre, two half-axes and an opacity. Tests may move the
 * object after that frame, as the projection follows the transform's current pose. The rest cover
 * static shadows, which need no floor, allocation per frame and membership of the registry.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Tests.Physics;

namespace Cargoline.Platform.Tests.Rendering;

public class BlobShadowTests
{
    private const int GroundLayer = 0;
    private const int OtherLayer = 9;

    // A 20 m floor whose top is at y = 1, and a 2 × 4 m crate-like object with its origin 0.5 m above its bottom.
    private static BlobShadow Scene(Engine engine, Vector3 position, float yaw = 0f, int groundLayer = GroundLayer)
    {
        PhysicsScene.Box("Floor", new Vector3(0f, 0.5f, 0f), new Vector3(20f, 1f, 20f), layer: groundLayer);
        var thing = new GameObject("Thing");
        thing.Transform.SetPositionAndRotation(position, Rotation.Euler(0f, yaw, 0f));
        BlobShadow shadow = thing.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(2f, 4f);
        shadow.RestHeight = 0.5f;
        shadow.FadeHeight = 4f;
        shadow.Opacity = 0.5f;
        // Only layer 0 counts as ground, so a floor placed on another layer gives the shadow
        // nothing to fall on.
        shadow.GroundMask = 1 << GroundLayer;
        engine.RunFrame(PhysicsScene.Frame);
        return shadow;
    }

    [Fact]
    public void A_resting_object_casts_its_footprint_onto_the_ground_under_it_with_its_heading()
    {
        using var engine = new Engine();
        // Height 1.5 is the floor's top at 1 plus the rest height of 0.5, so the object counts as
        // resting and keeps its full opacity.
        BlobShadow shadow = Scene(engine, new Vector3(3f, 1.5f, -2f), yaw: 90f);

        Assert.True(shadow.TryProject(out ShadowQuad quad));
        Assert.Equal(new Vector3(3f, 1f + BlobShadow.GroundOffset, -2f), quad.Center, new Vector3Comparer(1e-3f));

        // Turned a quarter to the right, its length runs along +X and its width along −Z.
        Assert.Equal(new Vector3(0f, 0f, -1f), quad.HalfRight, new Vector3Comparer(1e-3f));
        Assert.Equal(new Vector3(2f, 0f, 0f), quad.HalfForward, new Vector3Comparer(1e-3f));
        Assert.Equal(0.5f, quad.Opacity, 3);
    }

    /// <summary>
    /// With f = (height - 1.5) / 4, the share of the fade height risen above rest, opacity is 0.5 ×
    /// (1 - f) and spread is 1 + 0.6 × f. At 3.5, f is 0.5, which gives 0.25 and 1.3; at 5.3, f is
    /// 0.95, which gives 0.025 and 1.57.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f, 1f)]
    [InlineData(3.5f, 0.25f, 1.3f)]
    [InlineData(5.3f, 0.025f, 1.57f)]
    public void Rising_off_the_ground_the_shadow_fades_and_spreads(float height, float opacity, float spread)
    {
        using var engine = new Engine();
        BlobShadow shadow = Scene(engine, new Vector3(0f, height, 0f));

        Assert.True(shadow.TryProject(out ShadowQuad quad));
        Assert.Equal(1f + BlobShadow.GroundOffset, quad.Center.Y, 3);
        Assert.Equal(opacity, quad.Opacity, 3);
        Assert.Equal(spread, quad.HalfRight.Length(), 3);
        Assert.Equal(2f * spread, quad.HalfForward.Length(), 3);
    }

    /// <summary>
    /// At 5.5 the object has risen exactly the fade height of 4 above rest, so opacity reaches zero
    /// and no quad is given. In the last row the object rests, but its floor is on a layer outside
    /// the mask.
    /// </summary>
    [Theory]
    [InlineData(5.5f, GroundLayer)]
    [InlineData(20f, GroundLayer)]
    [InlineData(1.5f, OtherLayer)]
    public void No_shadow_once_faded_out_or_over_nothing_on_its_ground_layers(float height, int groundLayer)
    {
        using var engine = new Engine();
        BlobShadow shadow = Scene(engine, new Vector3(0f, height, 0f), groundLayer: groundLayer);

        Assert.False(shadow.TryProject(out _));
    }

    [Fact]
    public void An_object_standing_on_its_nose_keeps_a_heading_from_its_side()
    {
        using var engine = new Engine();
        BlobShadow shadow = Scene(engine, new Vector3(0f, 1.5f, 0f));
        // Forward is now vertical and has no direction along the ground, so the heading has to
        // come from the object's right side, which is still level.
        shadow.Transform.Rotation = Rotation.Euler(-90f, 0f, 0f);

        Assert.True(shadow.TryProject(out ShadowQuad quad));
        Assert.Equal(0f, quad.HalfRight.Y, 3);
        Assert.Equal(0f, quad.HalfForward.Y, 3);
        Assert.Equal(1f, quad.HalfRight.Length(), 3);
        Assert.Equal(0f, Vector3.Dot(quad.HalfRight, quad.HalfForward), 3);
    }

    [Fact]
    public void A_vehicle_lying_on_its_side_keeps_its_shadow_under_its_body_and_not_where_its_wheels_were()
    {
        using var engine = new Engine();

        // Standing on the floor with its body's middle 1.2 m up; then tipped over its left edge, 1.2 m to the left.
        BlobShadow shadow = Scene(engine, new Vector3(0f, 1f, 0f));
        // Center is an offset in the object's own space and turns with it. Upright, the body's
        // middle is at 1 + 1.2 = 2.2, which is the rest height above the floor.
        shadow.Center = new Vector3(0f, 1.2f, 0f);
        shadow.RestHeight = 1.2f;
        Assert.True(shadow.TryProject(out ShadowQuad upright));
        Assert.Equal(0f, upright.Center.X, 3);
        Assert.Equal(0.5f, upright.Opacity, 3);

        // The quarter turn swings the offset to (-1.2, 0, 0), so the body's middle lies at x =
        // -2.4 and y = 2.2. It is still 1.2 above the floor, hence the unchanged opacity.
        shadow.Transform.SetPositionAndRotation(new Vector3(-1.2f, 2.2f, 0f), Rotation.Euler(0f, 0f, 90f));
        Assert.True(shadow.TryProject(out ShadowQuad tipped));
        Assert.Equal(-2.4f, tipped.Center.X, 3);
        Assert.Equal(0.5f, tipped.Opacity, 3);
    }

    [Fact]
    public void A_static_shadow_lies_on_its_own_ground_plane_scaled_with_its_object_without_any_ground()
    {
        using var engine = new Engine();
        var tree = new GameObject("Tree");
        tree.Transform.Position = new Vector3(10f, 3f, 0f);
        tree.Transform.LocalScale = new Vector3(2f);
        BlobShadow shadow = tree.AddComponent<BlobShadow>();
        shadow.Static = true;
        shadow.Size = new Vector2(3f, 1f);

        Assert.True(shadow.TryProject(out ShadowQuad quad));
        Assert.Equal(new Vector3(10f, 3f + BlobShadow.GroundOffset, 0f), quad.Center, new Vector3Comparer(1e-3f));
        // Half of each size times the scale of 2: 3 / 2 × 2 = 3 across and 1 / 2 × 2 = 1 along.
        Assert.Equal(new Vector3(3f, 0f, 0f), quad.HalfRight, new Vector3Comparer(1e-3f));
        Assert.Equal(new Vector3(0f, 0f, 1f), quad.HalfForward, new Vector3Comparer(1e-3f));
        // Reach has to cover the quad out to its edge, not just its centre.
        Assert.True(shadow.Reach.Contains(quad.Center + quad.HalfRight));
    }

    [Fact]
    public void Projecting_a_moving_shadow_every_frame_allocates_nothing()
    {
        using var engine = new Engine();
        BlobShadow shadow = Scene(engine, new Vector3(0f, 1.5f, 0f));
        float lit = 0f;
        // Moves, turns and lifts the object a little each frame. It passes the floor's edge at x =
        // 10 only at frame 200, so lower frame numbers keep a visible shadow.
        void Step(int frame)
        {
            shadow.Transform.SetPositionAndRotation(new Vector3(frame * 0.05f, 1.5f + (frame * 0.01f), 0f), Rotation.Euler(0f, frame * 3f, 0f));
            engine.RunFrame(PhysicsScene.Frame);
            if (shadow.TryProject(out ShadowQuad quad))
            {
                lit += quad.Opacity;
            }

            _ = shadow.Reach;
        }

        // Warm-up frames, so that one-time allocations are over before counting starts.
        for (int i = 0; i < 30; i++)
        {
            Step(i);
        }

        FrameAllocations.AssertNone(120, Step);
        // Guards against a hollow pass in which nothing was ever projected.
        Assert.True(lit > 0f);
    }

    [Fact]
    public void Enabled_shadows_are_in_the_registry_and_disabled_ones_are_not()
    {
        using var engine = new Engine();
        BlobShadow shadow = Scene(engine, new Vector3(0f, 1.5f, 0f));
        Assert.Contains(shadow, RenderRegistry.Shadows);

        // Leaves the registry at once, with no frame run in between.
        shadow.Enabled = false;
        Assert.DoesNotContain(shadow, RenderRegistry.Shadows);
    }
}
