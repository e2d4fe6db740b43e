/*
 * Checks how a CameraBrain chooses among virtual cameras and moves the main camera to the chosen
 * one. Each test creates an Engine, builds a CameraRig on it, adds cameras that differ in priority
 * or standby mode, and steps whole frames with CameraRig.Run before reading the rig's position.
 * The engine comes first because scene objects are built without being handed one, yet its
 * RunFrame drives them. Changes to priority, enabled state or follow target show only after a
 * further frame has run. Expected positions depend on the fixed 0.1 s frame.
 */
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.Cameras;

public class CameraBrainTests
{
    private static readonly Vector3 AtA = new(0f, 5f, 0f);
    private static readonly Vector3 AtB = new(20f, 5f, 0f);

    [Fact]
    public void The_enabled_camera_of_highest_priority_is_live()
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        VirtualCamera a = CameraRig.Fixed("A", AtA, 10);
        VirtualCamera b = CameraRig.Fixed("B", AtB, 5);
        CameraRig.Run(engine);
        Assert.Same(a, rig.Brain.ActiveVirtualCamera);
        Assert.Equal(AtA, rig.Position);

        b.Priority = 20;
        CameraRig.Run(engine);
        Assert.Same(b, rig.Brain.ActiveVirtualCamera);
        Assert.Equal(AtB, rig.Position);

        // Disabling B leaves A, still at priority 10, as the only candidate, so the brain falls
        // back to it although B's priority of 20 is higher.
        b.Enabled = false;
        CameraRig.Run(engine);
        Assert.Equal(AtA, rig.Position);
    }

    [Fact]
    public void Of_equal_priorities_the_one_enabled_last_is_live()
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        // With equal priorities the tie goes to the camera enabled later, here B because it is
        // created second; swapping these two lines would change the result.
        CameraRig.Fixed("A", AtA, 10);
        VirtualCamera b = CameraRig.Fixed("B", AtB, 10);
        CameraRig.Run(engine);
        Assert.Same(b, rig.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_cut_shows_the_new_camera_in_the_same_frame()
    {
        using var engine = new Engine();
        var rig = new CameraRig(CameraBlend.Cut);
        CameraRig.Fixed("A", AtA, 10);
        VirtualCamera b = CameraRig.Fixed("B", AtB, 0);
        CameraRig.Run(engine);
        b.Priority = 20;
        CameraRig.Run(engine);
        Assert.Equal(AtB, rig.Position);
        Assert.False(rig.Brain.IsBlending);
    }

    /// <summary>
    /// The eased rows follow a cubic curve: 4t³ in the first half, so 0.2 gives 4 × 0.008 = 0.032,
    /// and its mirror 1 - 4(1 - t)³ in the second, so 0.8 gives 0.968. The last row tells time from
    /// share, as 1 s of a 2 s blend is half the way.
    /// </summary>
    public static TheoryData<CameraBlend, float, float> Blends => new()
    {
        // blend, seconds after the change, share of the way from A to B
        { new CameraBlend(CameraBlendStyle.EaseInOut, 1f), 0f, 0f },
        { new CameraBlend(CameraBlendStyle.EaseInOut, 1f), 0.2f, 0.032f },
        { new CameraBlend(CameraBlendStyle.EaseInOut, 1f), 0.5f, 0.5f },
        { new CameraBlend(CameraBlendStyle.EaseInOut, 1f), 0.8f, 0.968f },
        { new CameraBlend(CameraBlendStyle.EaseInOut, 1f), 1.0f, 1f },
        { new CameraBlend(CameraBlendStyle.Linear, 1f), 0.2f, 0.2f },
        { new CameraBlend(CameraBlendStyle.Linear, 2f), 1.0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void A_blend_moves_from_the_old_camera_to_the_new_over_its_duration(CameraBlend blend, float after, float share)
    {
        using var engine = new Engine();
        var rig = new CameraRig(blend);
        CameraRig.Fixed("A", AtA, 10);
        VirtualCamera b = CameraRig.Fixed("B", AtB, 0);
        CameraRig.Run(engine);
        b.Priority = 20;
        // The first frame after the change shows the blend at zero elapsed time, hence the extra
        // 1. For 0.2 s that makes 3 frames, of which 2 advance the blend. Rounding keeps a
        // quotient just under a whole number from losing a frame.
        CameraRig.Run(engine, 1 + (int)System.MathF.Round(after / CameraRig.Frame));
        Assert.Equal(Vector3.Lerp(AtA, AtB, share).X, rig.Position.X, 2);
        // A blend counts as running from its first frame, even at share 0, and has ended on the
        // frame where the share reaches 1.
        Assert.Equal(share < 1f, rig.Brain.IsBlending);
    }

    [Fact]
    public void A_custom_blend_serves_its_pair_only_and_the_default_the_others()
    {
        using var engine = new Engine();
        var rig = new CameraRig(new CameraBlend(CameraBlendStyle.Linear, 1f));
        // The pair is directional: the cut applies from A to B, while the way back from B to A
        // uses the 1 s linear default.
        rig.Brain.CustomBlends = [new CustomCameraBlend { from = "A", to = "B", style = CameraBlendStyle.Cut, duration = 0f }];
        VirtualCamera a = CameraRig.Fixed("A", AtA, 10);
        VirtualCamera b = CameraRig.Fixed("B", AtB, 0);
        CameraRig.Run(engine);

        b.Priority = 20;
        CameraRig.Run(engine);
        Assert.Equal(AtB, rig.Position);

        a.Priority = 30;
        // Six frames are 0.5 s of blend after the starting frame, so the camera is halfway back at
        // x = 10.
        CameraRig.Run(engine, 6);
        Assert.Equal(Vector3.Lerp(AtB, AtA, 0.5f).X, rig.Position.X, 2);
    }

    [Fact]
    public void A_blend_cut_short_continues_from_where_the_picture_was()
    {
        using var engine = new Engine();
        var rig = new CameraRig(new CameraBlend(CameraBlendStyle.Linear, 1f));
        CameraRig.Fixed("A", AtA, 10);
        VirtualCamera b = CameraRig.Fixed("B", AtB, 0);
        VirtualCamera c = CameraRig.Fixed("C", new Vector3(20f, 25f, 0f), 0);
        CameraRig.Run(engine);
        b.Priority = 20;
        CameraRig.Run(engine, 6);
        // Half of the 1 s linear blend has passed, so this is (10, 5, 0), a point where no virtual
        // camera stands.
        Vector3 halfway = rig.Position;
        c.Priority = 30;
        CameraRig.Run(engine);
        // The second blend starts from the interrupted picture. Starting from B instead would make
        // the view jump to x = 20 on this frame.
        Assert.Equal(halfway, rig.Position);
        CameraRig.Run(engine, 10);
        Assert.Equal(c.Transform.Position, rig.Position);
    }

    [Fact]
    public void A_manual_brain_moves_the_camera_only_when_asked_and_a_disabled_one_never()
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        rig.Brain.UpdateMethod = BrainUpdateMethod.Manual;
        CameraRig.Fixed("A", AtA, 10);
        CameraRig.Run(engine, 3);
        // Three frames have run, yet the main camera is still at its starting origin because a
        // manual brain ignores the frame loop.
        Assert.Equal(Vector3.Zero, rig.Position);

        rig.Brain.ManualUpdate();
        Assert.Equal(AtA, rig.Position);

        rig.Brain.UpdateMethod = BrainUpdateMethod.LateUpdate;
        rig.Brain.Enabled = false;
        VirtualCamera b = CameraRig.Fixed("B", AtB, 20);
        CameraRig.Run(engine, 3);
        // A disabled brain ignores the explicit call too, so the position stays at A. Which camera
        // is live is still worked out, which is why B is reported although the picture never moved
        // to it.
        rig.Brain.ManualUpdate();
        Assert.Equal(AtA, rig.Position);
        Assert.Same(b, rig.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Standby_cameras_update_never_always_or_one_at_a_time_in_turn()
    {
        using var engine = new Engine();
        var rig = new CameraRig();
        // Priority 10 keeps this camera live, so the four at priority 0 remain on standby and
        // their update modes decide when they move.
        rig.OnTrack("Live", 10);
        VirtualCamera never = rig.OnTrack("Never", 0, StandbyUpdateMode.Never);
        VirtualCamera always = rig.OnTrack("Always", 0, StandbyUpdateMode.Always);
        VirtualCamera first = rig.OnTrack("RoundRobin1", 0, StandbyUpdateMode.RoundRobin);
        VirtualCamera second = rig.OnTrack("RoundRobin2", 0, StandbyUpdateMode.RoundRobin);
        var updatedAt = new Dictionary<VirtualCamera, List<int>> { [never] = [], [always] = [], [first] = [], [second] = [] };
        for (int frame = 1; frame <= 4; frame++)
        {
            rig.Target.Position = new Vector3(0f, 0f, frame * 10f);
            CameraRig.Run(engine);
            foreach ((VirtualCamera camera, List<int> frames) in updatedAt)
            {
                // The target advances 10 m per frame, so a camera updated this frame is near frame
                // × 10, while one last updated a frame ago is 10 m behind. The 0.5 m margin only
                // absorbs search error.
                if (camera.Body!.PathPosition > (frame * 10f) - 0.5f)
                {
                    frames.Add(frame);
                }
            }
        }

        Assert.Empty(updatedAt[never]);
        Assert.Equal([1, 2, 3, 4], updatedAt[always]);
        // Four updates in four frames, two of them for the first camera, leave two for the second.
        // With no limit on updates per frame the sum would be 8.
        Assert.Equal(4, updatedAt[first].Count + updatedAt[second].Count);
        Assert.Equal(2, updatedAt[first].Count);
        Assert.DoesNotContain(updatedAt[first][0], updatedAt[second]);
    }
}
