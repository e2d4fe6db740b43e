/*
 * Checks the camera's mapping between world and screen, its frustum, the choice of the main camera
 * and its layer mask. MakeCamera fixes the screen at 540 × 960 with a vertical field of view of 60
 * degrees, and the expected pixels follow from those numbers. Screen points have their origin at
 * the bottom left and carry the distance ahead of the camera in Z. Each test needs its own Engine
 * before it makes a camera.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 lookAt, Rect? viewport = null)
    {
        // Puts the middle of a full viewport at (270, 480) and the aspect at 540 / 960 = 0.5625.
        Screen.SetSize(540, 960);
        var go = new GameObject("camera");
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // Without a viewport the camera keeps its default one.
        if (viewport is Rect rect)
        {
            camera.Rect = rect;
        }

        return camera;
    }

    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle_at_its_distance()
    {
        using var engine = new Engine();
        Camera camera = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 13f));
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(1f, 2f, 13f));
        Assert.Equal(270f, screen.X, 3);
        Assert.Equal(480f, screen.Y, 3);
        // Depth is measured along the view direction: 13 - 3 = 10.
        Assert.Equal(10f, screen.Z, 3);
    }

    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_screen()
    {
        using var engine = new Engine();
        Camera camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        Vector3 right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        Vector3 up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));
        Assert.True(right.X > 270f);
        Assert.Equal(480f, right.Y, 3);
        // Y grows upwards on screen, so a higher point has the larger value.
        Assert.True(up.Y > 480f);
        Assert.Equal(270f, up.X, 3);
    }

    [Fact]
    public void The_top_edge_of_the_view_is_half_the_field_of_view_up()
    {
        using var engine = new Engine();
        Camera camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        // Half of 60 degrees at distance 10 gives 10 × tan 30° ≈ 5.77, the height at which a point
        // meets the top edge. Times the aspect it is about 3.25, which meets the right edge.
        float height = 10f * System.MathF.Tan(30f * MathUtil.Deg2Rad);
        Vector3 top = camera.WorldToScreenPoint(new Vector3(0f, height, 10f));
        Assert.Equal(960f, top.Y, 2);
        Vector3 side = camera.WorldToScreenPoint(new Vector3(height * 540f / 960f, 0f, 10f));
        Assert.Equal(540f, side.X, 2);
    }

    /// <summary>
    /// The last viewport covers x 270 to 540 and y 240 to 720, so its pixel lies inside it but away
    /// from its middle. That catches code which ignores the viewport's offset or size.
    /// </summary>
    public static TheoryData<Vector2, Rect> ScreenPoints => new()
    {
        { new Vector2(270f, 480f), new Rect(0f, 0f, 1f, 1f) },
        { new Vector2(10f, 20f), new Rect(0f, 0f, 1f, 1f) },
        { new Vector2(530f, 900f), new Rect(0f, 0f, 1f, 1f) },
        { new Vector2(400f, 300f), new Rect(0.5f, 0.25f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void ScreenPointToRay_passes_through_points_that_project_back_to_the_same_pixel(Vector2 pixel, Rect viewport)
    {
        using var engine = new Engine();
        Camera camera = MakeCamera(new Vector3(-7f, 9f, -12f), new Vector3(0f, 0f, 10f), viewport);
        Ray ray = camera.ScreenPointToRay(pixel);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The ray starts on the near plane, not at the camera's position.
        Vector3 near = camera.WorldToScreenPoint(ray.Origin);
        Assert.Equal(camera.NearClipPlane, near.Z, 3);
        // Near and far samples together show that the ray's direction is right, as well as its
        // start.
        foreach (float distance in new[] { 1f, 25f, 300f })
        {
            Vector3 back = camera.WorldToScreenPoint(ray.GetPoint(distance));
            Assert.Equal(pixel.X, back.X, 2);
            Assert.Equal(pixel.Y, back.Y, 2);
        }
    }

    [Fact]
    public void ScreenToWorldPoint_inverts_WorldToScreenPoint()
    {
        using var engine = new Engine();
        Camera camera = MakeCamera(new Vector3(3f, 5f, -2f), new Vector3(0f, 0f, 20f));
        var world = new Vector3(-4f, 1.5f, 18f);
        Vector3 screen = camera.WorldToScreenPoint(world);
        // The depth kept in Z is what makes the way back unique; a pixel alone would only give a
        // ray.
        Assert.True(VectorMath.Approximately(world, camera.ScreenToWorldPoint(screen), 1e-3f));
    }

    [Fact]
    public void Frustum_keeps_what_is_in_view_and_drops_what_is_behind_beyond_or_beside()
    {
        using var engine = new Engine();
        Camera camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        camera.FarClipPlane = 100f;
        Frustum frustum = camera.Frustum;
        var half = new Vector3(0.5f);
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0f, 0f, 10f), half)));
        // Spans z 99.7 to 100.7 and so straddles the far plane at 100; touching the view is enough
        // to be kept.
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0f, 0f, 100.2f), half)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0f, 0f, -5f), half)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0f, 0f, 150f), half)));
        // At distance 10 the view reaches only about 3.25 to each side, so this box misses it.
        Assert.False(frustum.Intersects(new Bounds(new Vector3(40f, 0f, 10f), half)));
        // Same centre, but 40 wide to each side, so it reaches back to x = 0. A test of centres
        // alone would drop it.
        Assert.True(frustum.Intersects(new Bounds(new Vector3(40f, 0f, 10f), new Vector3(40f, 1f, 1f))));
    }

    [Fact]
    public void Main_is_the_tagged_camera_else_the_lowest_depth_and_follows_enabling()
    {
        using var engine = new Engine();
        Assert.Null(Camera.Main);
        Camera back = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        back.Depth = 5f;
        Camera front = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        front.Depth = -1f;
        // No camera is tagged yet, so the lowest depth wins: -1 before 5.
        Assert.Same(front, Camera.Main);
        back.GameObject.Tag = Camera.MainCameraTag;
        // The tag outranks depth, although this camera has the higher one.
        Assert.Same(back, Camera.Main);
        back.Enabled = false;
        // A disabled camera is passed over even when tagged, and the choice falls back to depth.
        Assert.Same(front, Camera.Main);
    }

    [Fact]
    public void Culling_mask_selects_layers()
    {
        using var engine = new Engine();
        Camera camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        // One bit per layer number, here 0 and 9.
        camera.CullingMask = (1 << 0) | (1 << 9);
        Assert.True(camera.CanSeeLayer(0));
        Assert.True(camera.CanSeeLayer(9));
        Assert.False(camera.CanSeeLayer(5));
    }
}
