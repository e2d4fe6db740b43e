using System.Collections.Generic;

namespace Cargoline.Platform.Cameras;

/// <summary>The enabled virtual cameras, for the brain to choose from; cleared with each new engine.</summary>
internal static class VirtualCameraRegistry
{
    private static readonly List<VirtualCamera> CameraList = [];
    private static long nextStamp;

    public static IReadOnlyList<VirtualCamera> Cameras => CameraList;

    public static void Add(VirtualCamera camera)
    {
        if (!CameraList.Contains(camera))
        {
            CameraList.Add(camera);
        }
    }

    public static void Remove(VirtualCamera camera) => CameraList.Remove(camera);

    public static void Clear()
    {
        CameraList.Clear();
        nextStamp = 0;
    }

    /// <summary>A number larger than every one handed out before: among equal priorities the latest wins.</summary>
    public static long NextStamp() => ++nextStamp;

    /// <summary>The camera of highest priority; of those, the one enabled or given its priority last.</summary>
    public static VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < CameraList.Count; i++)
        {
            VirtualCamera camera = CameraList[i];
            if (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.ActivationStamp > best.ActivationStamp))
            {
                best = camera;
            }
        }

        return best;
    }
}
