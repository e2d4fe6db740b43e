/*
 * Checks how a TrackedDolly places a virtual camera on the rig's straight track: by hand, by
 * searching for the point nearest the target, and with damping. Each test takes the dolly from the
 * camera's Body, sets it up, runs frames and reads the path position or the main camera's pose.
 * The camera under test is the only one in its scene, so the main camera shows its result
 * unblended. Since the track runs along +Z in metres, path positions compare directly with z.
 */
using System.Numerics;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.Cameras;

public class TrackedDollyTests
{
    [Fact]
    public void The_camera_stands_on_the_track_at_its_position_moved_by_the_offset_in_the_track_frame()
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        VirtualCamera camera = rig.OnTrack("Dolly", 10);
        TrackedDolly dolly = camera.Body!;
        dolly.AutoPositioning = false;
        dolly.PathPosition = 30f;
        // The track's frame lines up with the world axes here, so the offset simply adds: z = 30 -
        // 4 = 26.
        dolly.PathOffset = new Vector3(2f, 5f, -4f);
        CameraRig.Run(engine);
        AssertNear(new Vector3(2f, 5f, 26f), rig.Position);

        // A position before the start is held at 0 rather than wrapped or extended, so only the
        // offset's -4 remains in z.
        dolly.PathPosition = -8f;
        CameraRig.Run(engine);
        AssertNear(new Vector3(2f, 5f, -4f), rig.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 80f)]
    [InlineData(20f, 0f, 30f)]
    [InlineData(0f, -6f, 74f)]
    [InlineData(20f, -6f, 24f)]
    public void Automatic_positioning_finds_the_nearest_track_point_within_the_search_radius(float searchRadius, float offset, float expected)
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        VirtualCamera camera = rig.OnTrack("Dolly", 10);
        TrackedDolly dolly = camera.Body!;
        dolly.SearchRadius = searchRadius;
        dolly.AutoPositionOffset = offset;
        rig.Target.Position = new Vector3(3f, 1f, 10f);
        CameraRig.Run(engine);
        Assert.Equal(10f + offset, dolly.PathPosition, 2);

        // Radius 0 searches the whole track and finds 80. Radius 20 reaches only from 10 to 30, so
        // 30 is the nearest point. The search is centred on the point found last, not on the
        // offset position: with offset -6 the result is 30 - 6 = 24, whereas searching from 4
        // would give 18.
        rig.Target.Position = new Vector3(3f, 1f, 80f);
        CameraRig.Run(engine);
        Assert.Equal(expected, dolly.PathPosition, 2);
    }

    [Fact]
    public void A_new_follow_target_is_found_on_the_whole_track_at_once()
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        VirtualCamera camera = rig.OnTrack("Dolly", 10);
        camera.Body!.SearchRadius = 5f;
        camera.Body.ZDamping = 2f;
        CameraRig.Run(engine);
        var other = new GameObject("Other").Transform;
        other.Position = new Vector3(0f, 0f, 70f);
        // A changed target drops both the 5 m search limit and the damping for that frame.
        // Otherwise the dolly could get no further than 5 m from its old place at 0.
        camera.Follow = other;
        CameraRig.Run(engine);
        Assert.Equal(70f, camera.Body.PathPosition, 2);
        AssertNear(new Vector3(0f, 0f, 70f), rig.Position);
    }

    [Fact]
    public void Damping_closes_each_axis_of_the_gap_by_its_own_time_and_converges()
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        VirtualCamera camera = rig.OnTrack("Dolly", 10);
        TrackedDolly dolly = camera.Body!;
        dolly.ZDamping = 1f;
        dolly.YDamping = 0f;
        rig.Target.Position = new Vector3(0f, 0f, 10f);
        // The first frame places the camera without damping, which fixes the starting point at z =
        // 10 and makes the later gap exactly 40 m.
        CameraRig.Run(engine);
        AssertNear(new Vector3(0f, 0f, 10f), rig.Position);

        rig.Target.Position = new Vector3(0f, 0f, 50f);
        dolly.PathOffset = new Vector3(0f, 4f, 0f);
        // Y has no damping and arrives within one frame while Z is still on its way, so the axes
        // are damped separately.
        CameraRig.Run(engine);
        Assert.Equal(4f, rig.Position.Y, 3);

        float previousGap = 50f - rig.Position.Z;
        for (int frame = 2; frame <= 10; frame++)
        {
            CameraRig.Run(engine);
            float gap = 50f - rig.Position.Z;
            // The gap may shrink but not turn negative, which rules out overshooting the target.
            Assert.InRange(gap, 0f, previousGap);
            previousGap = gap;
            if (frame == 5)
            {
                // The damping time is the time to close 99% of the gap. Half of it leaves 10%, so
                // 40 m becomes 4 m after 0.5 s, and the full second leaves 0.4 m.
                Assert.Equal(4f, gap, 1);
            }
        }

        Assert.Equal(0.4f, previousGap, 2);
        CameraRig.Run(engine, 20);
        Assert.Equal(50f, rig.Position.Z, 2);
    }

    [Fact]
    public void The_aim_looks_at_the_look_at_target_from_the_dolly()
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        VirtualCamera camera = rig.OnTrack("Dolly", 10);
        camera.Body!.PathOffset = new Vector3(0f, 10f, -10f);
        camera.LookAt = rig.Target;
        rig.Target.Position = new Vector3(0f, 0f, 40f);
        CameraRig.Run(engine);
        // Forward is +Z. The dolly puts the camera at (0, 10, 30), from where the target at z = 40
        // lies along (0, -10, 10); aiming before the move would give another direction.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rig.Brain.Transform.Rotation);
        AssertNear(Vector3.Normalize(new Vector3(0f, -10f, 10f)), forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
    }
}
