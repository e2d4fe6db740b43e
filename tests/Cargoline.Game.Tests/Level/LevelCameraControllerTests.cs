/*
 * Drives a level's camera controller through LevelCameraRig and checks which cut-in camera is
 * live, whom the cameras follow, and how the view freezes and resets. The live camera's track
 * position picks the entry, the entry gets the high priority, and the brain then shows that
 * camera. Tests change the track position, the target or an event, then run frames, since those
 * changes take effect during a frame.
 */
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.GameEvent;
using Game.Level;
using Game.Utility;

namespace Cargoline.Game.Tests.Level;

public class LevelCameraControllerTests
{
    /// <summary>
    /// With entries at 0, 20 and 50, a span includes its start and ends just before the next: 20
    /// gives entry 1, 19.9 gives entry 0. The last span is open-ended, and a position below the
    /// first start stays with entry 0.
    /// </summary>
    public static TheoryData<float[], int> CutIns => new()
    {
        // live track positions in turn, the entry live after the last
        { [35f], 1 },
        { [60f], 2 },
        { [20f], 1 },
        { [19.9f], 0 },
        { [50f], 2 },
        { [-5f], 0 },
        { [35f, 60f], 2 },
        { [10f, 30f, 55f], 2 },
    };

    [Theory]
    [MemberData(nameof(CutIns))]
    public void The_entry_whose_span_holds_the_live_track_position_goes_live(float[] positions, int expected)
    {
        using var rig = new LevelCameraRig(0f, 20f, 50f);
        rig.Run(1);
        Assert.Equal(0, rig.LiveIndex);
        foreach (float position in positions)
        {
            rig.SetTrackPosition(position);
            rig.Run(2);
        }

        Assert.Equal(expected, rig.LiveIndex);
        // One camera holds the high priority and the others the low one, so the brain's choice
        // never rests on a tie.
        for (int i = 0; i < rig.Cameras.Count; i++)
        {
            Assert.Equal(i == expected ? LevelCameraController.HighCameraPriority : LevelCameraController.LowCameraPriority, rig.Cameras[i].Priority);
            Assert.Equal(StandbyUpdateMode.RoundRobin, rig.Cameras[i].StandbyUpdate);
        }

        Assert.Same(rig.Cameras[expected], rig.Brain.ActiveVirtualCamera);
        Assert.True(rig.Cameras[expected].Body!.AutoPositioning);
    }

    [Fact]
    public void A_single_entry_never_switches()
    {
        using var rig = new LevelCameraRig(0f);
        // 1000 lies far beyond the 100 m track, yet with no next entry there is nothing to switch
        // to.
        foreach (float position in (float[])[0f, 40f, 99f, 1000f])
        {
            rig.SetTrackPosition(position);
            rig.Run(2);
            Assert.Equal(0, rig.LiveIndex);
            Assert.Equal(LevelCameraController.HighCameraPriority, rig.Cameras[0].Priority);
        }
    }

    [Fact]
    public void A_scene_without_cut_in_cameras_fails_when_the_controller_is_created()
    {
        // The engine is built by hand because the rig's constructor would itself throw on a scene
        // without cut-in cameras. Registering the types lets the scene text name the controller.
        using var engine = new Engine(new EngineOptions { Headless = true });
        ContentTypes.Register(typeof(LevelCameraController).Assembly);
        Scene scene = engine.Scenes.CreateScene("NoCameras");
        SceneAsset asset = ContentSerializer.ParseScene(LevelCameraRig.SceneJson([]), "Assets/Game/Scene/NoCameras.scn", null);
        GameLogicException error = Assert.Throws<GameLogicException>(() => asset.Instantiate(scene));
        Assert.Equal("当前关卡的相机未配置", error.Message);
    }

    [Fact]
    public void The_target_is_followed_and_looked_at_by_every_cut_in_camera()
    {
        using var rig = new LevelCameraRig(0f, 20f, 50f);
        rig.Controller.SetCameraTarget(rig.Target);
        foreach (VirtualCamera camera in rig.Cameras)
        {
            Assert.Same(rig.Target, camera.Follow);
            Assert.Same(rig.Target, camera.LookAt);
        }

        rig.Target.Position = new Vector3(0f, 0f, 42f);
        rig.Run(1);
        // The track runs from z = 0 to z = 100, so a target at z = 42 is at track position 42.
        // Entry 0 is still the one that follows it there; entry 1 takes over in the next frames.
        Assert.Equal(42f, rig.Cameras[0].Body!.PathPosition, 1);
        rig.Run(2);
        Assert.Equal(1, rig.LiveIndex);
        Assert.Equal(42f, rig.Cameras[1].Body!.PathPosition, 1);
    }

    [Fact]
    public void A_completed_roll_over_freezes_the_camera_until_movement_is_enabled_again()
    {
        using var rig = new LevelCameraRig(0f, 20f, 50f);
        rig.Controller.SetCameraTarget(rig.Target);
        rig.Target.Position = new Vector3(0f, 0f, 10f);
        rig.Run(3);
        rig.Events.Fire(rig, OnCarCompleteRollOverEventArgs.Create());
        // The event is queued when fired and delivered during this frame, so the brain is not
        // disabled before it has run.
        rig.Run(1);
        Assert.False(rig.Brain.Enabled);

        Vector3 frozen = rig.Brain.Transform.Position;
        rig.Target.Position = new Vector3(0f, 0f, 30f);
        rig.Run(5);
        Assert.Equal(frozen, rig.Brain.Transform.Position);

        rig.Controller.EnableCameraMovement(true);
        rig.Run(5);
        Assert.NotEqual(frozen, rig.Brain.Transform.Position);
    }

    [Fact]
    public void A_reset_brings_every_camera_to_track_position_0_and_restores_its_tuning_after_10_frames()
    {
        using var rig = new LevelCameraRig(0f, 20f, 50f);
        List<CustomCameraBlend> blends = [new CustomCameraBlend { from = "Cut0", to = "Cut1", duration = 1f }];
        rig.Brain.CustomBlends = blends;
        rig.Controller.SetCameraTarget(rig.Target);
        rig.Target.Position = new Vector3(0f, 0f, 70f);
        // 30 frames are 3 s, enough for the blends to end and for entry 2, which starts at 50, to
        // be live.
        rig.Run(30);
        Assert.Equal(2, rig.LiveIndex);

        Task reset = rig.Controller.ResetCameraAsync();
        // No frame has run since the call, so everything checked here is done before the reset
        // first waits: targets and custom blends are cleared and the first camera is given
        // priority.
        Assert.Null(rig.Brain.CustomBlends);
        for (int i = 0; i < rig.Cameras.Count; i++)
        {
            VirtualCamera camera = rig.Cameras[i];
            Assert.Null(camera.Follow);
            Assert.Null(camera.LookAt);
            Assert.False(camera.Body!.AutoPositioning);
            Assert.Equal(i == 0 ? 10 : 0, camera.Priority);
            Assert.Equal(StandbyUpdateMode.Always, camera.StandbyUpdate);
        }

        // Stops one frame short of ResetSettleFrames. Until then search radius and damping stay at
        // 0, so that no camera drifts or lags on its way to the start of the track.
        for (int frame = 1; frame < LevelCameraController.ResetSettleFrames; frame++)
        {
            rig.Run(1);
            Assert.False(reset.IsCompleted);
            Assert.Null(rig.Brain.CustomBlends);
            foreach (VirtualCamera camera in rig.Cameras)
            {
                TrackedDolly dolly = camera.Body!;
                Assert.Equal(0f, dolly.PathPosition);
                Assert.Equal((0f, 0f, 0f, 0f), (dolly.SearchRadius, dolly.XDamping, dolly.YDamping, dolly.ZDamping));
            }
        }

        rig.Wait(reset, 2);
        Assert.Same(blends, rig.Brain.CustomBlends);
        // The rig's scene sets an EaseInOut default blend of 0.5 s; after a reset it is a cut,
        // while the custom blends come back as the same list.
        Assert.True(rig.Brain.DefaultBlend.IsCut);
        Assert.Equal(0, rig.LiveIndex);
        foreach (VirtualCamera camera in rig.Cameras)
        {
            TrackedDolly dolly = camera.Body!;
            Assert.True(dolly.AutoPositioning);
            // These are the values SceneJson wrote, so the reset has to remember the authored
            // tuning and not fall back on defaults.
            Assert.Equal((15f, 0.5f, 0.6f, 0.7f), (dolly.SearchRadius, dolly.XDamping, dolly.YDamping, dolly.ZDamping));
        }

        // The truck placed at the start again: the camera is there at once, with no sweep back along the road.
        rig.Target.Position = Vector3.Zero;
        rig.Controller.SetCameraTarget(rig.Target);
        rig.Run(1);
        Assert.Equal(0, rig.LiveIndex);
        // Camera 0 has the path offset (0, 10, -8), and the track starts at the origin. Being
        // within 1 mm after a single frame rules out leftover damping or a running blend.
        Assert.True(Vector3.Distance(new Vector3(0f, 10f, -8f), rig.Brain.Transform.Position) < 1e-3f, rig.Brain.Transform.Position.ToString());
    }
}
