/*
 * Pins how the smoothed camera places the brain in relation to its follow target. A LevelCameraRig
 * supplies camera, brain and target; the tests move the virtual camera by hand, run frames, then
 * read the brain's position and the SmoothCamera's distance history. The history grows as frames
 * run, so the number of frames run before an assertion is part of the expected value.
 */
using System.Numerics;
using Cargoline.Platform.Cameras;
using Game.Level;

namespace Cargoline.Game.Tests.Level;

public class SmoothCameraTests
{
    [Fact]
    public void The_camera_stands_at_the_mean_of_this_frame_distance_and_the_history()
    {
        using var rig = new LevelCameraRig(0f);
        SmoothCamera smooth = rig.Controller.MainCamera!.GetComponent<SmoothCamera>()!;
        Assert.Equal(BrainUpdateMethod.Manual, rig.Brain.UpdateMethod);
        VirtualCamera camera = rig.Cameras[0];
        // With the body disabled, the position set by hand is the one the frame uses.
        camera.Body!.Enabled = false;
        camera.Follow = rig.Target;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        rig.Run(3);
        Assert.Equal([10f, 10f, 10f], smooth.HistoryDistanceList);

        // Three entries of 10 and the new 14 give (10 + 10 + 10 + 14) / 4 = 11, while the history
        // stores the raw 14, not the mean.
        camera.Transform.Position = new Vector3(0f, 0f, -14f);
        rig.Run(1);
        Assert.Equal(11f, Vector3.Distance(rig.Target.Position, rig.Brain.Transform.Position), 4);
        Assert.Equal(14f, smooth.HistoryDistanceList[^1]);

        smooth.Reset();
        Assert.Empty(smooth.HistoryDistanceList);
    }

    [Fact]
    public void The_history_keeps_the_last_frames_only()
    {
        using var rig = new LevelCameraRig(0f);
        SmoothCamera smooth = rig.Controller.MainCamera!.GetComponent<SmoothCamera>()!;
        VirtualCamera camera = rig.Cameras[0];
        camera.Body!.Enabled = false;
        camera.Follow = rig.Target;
        for (int i = 1; i <= 15; i++)
        {
            camera.Transform.Position = new Vector3(0f, 0f, -i);
            rig.Run(1);
        }

        // Distances 1 to 15 went in and the oldest left is 6, so the ten entries 6 to 15 remain.
        Assert.Equal(smooth.SmoothOutFrameCount, smooth.HistoryDistanceList.Count);
        Assert.Equal(6f, smooth.HistoryDistanceList[0]);
    }

    [Fact]
    public void Without_a_follow_target_the_brain_is_not_updated()
    {
        using var rig = new LevelCameraRig(0f);
        rig.Cameras[0].Transform.Position = new Vector3(5f, 5f, 5f);
        rig.Cameras[0].Body!.Enabled = false;
        rig.Run(3);
        Assert.Equal(Vector3.Zero, rig.Brain.Transform.Position);
        Assert.Empty(rig.Controller.MainCamera!.GetComponent<SmoothCamera>()!.HistoryDistanceList);
    }
}
