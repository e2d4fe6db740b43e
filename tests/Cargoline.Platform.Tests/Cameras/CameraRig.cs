/*
 * Builds the small scene shared by the camera tests: a main camera carrying a brain, a straight
 * track and a target transform. Tests create an Engine, construct the rig, add cameras with Fixed
 * or OnTrack, then call Run and read Position. Both camera makers return the VirtualCamera, so a
 * test can change it between frames.
 */
using System.Numerics;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Splines;

namespace Cargoline.Platform.Tests.Cameras;

/// <summary>A main camera with a brain, a straight 100 m track along +Z and a target to follow.</summary>
internal sealed class CameraRig
{
    /// <summary>
    /// A tenth of a second keeps the sums simple: a 1 s blend or damping time spans ten frames.
    /// </summary>
    public const float Frame = 0.1f;

    public CameraRig(CameraBlend? defaultBlend = null)
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
        // Without a given blend the brain cuts, so a test sees the new camera's position after a
        // single frame.
        Brain.DefaultBlend = defaultBlend ?? CameraBlend.Cut;

        Track = new GameObject("Track").AddComponent<SplinePath>();
        // Eleven points 10 m apart run from z = 0 to z = 100, so a path position in metres equals
        // the world z.
        var points = new Vector3[11];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(0f, 0f, i * 10f);
        }

        Track.SetPointPositions(points);
        Target = new GameObject("Target").Transform;
    }

    public CameraBrain Brain { get; }

    public SplinePath Track { get; }

    public Transform Target { get; }

    /// <summary>
    /// Read from the object the brain sits on, so it includes blending; a virtual camera's own
    /// transform does not.
    /// </summary>
    public Vector3 Position => Brain.Transform.Position;

    /// <summary>A virtual camera standing still at <paramref name="position"/>.</summary>
    public static VirtualCamera Fixed(string name, Vector3 position, int priority)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        VirtualCamera camera = go.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        return camera;
    }

    /// <summary>A virtual camera riding the track after the target.</summary>
    public VirtualCamera OnTrack(string name, int priority, StandbyUpdateMode standby = StandbyUpdateMode.Never)
    {
        var go = new GameObject(name);
        VirtualCamera camera = go.AddComponent<VirtualCamera>();
        // The dolly goes on the same object as the camera, and tests reach it afterwards through
        // the camera's Body.
        TrackedDolly dolly = go.AddComponent<TrackedDolly>();
        dolly.Path = Track;
        dolly.AutoPositioning = true;
        camera.Priority = priority;
        camera.StandbyUpdate = standby;
        camera.Follow = Target;
        return camera;
    }

    public static void Run(Engine engine, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.RunFrame(Frame);
        }
    }
}
