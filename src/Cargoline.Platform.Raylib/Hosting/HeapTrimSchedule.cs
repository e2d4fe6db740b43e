namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// When to trim the native heap: once the frames have gone on for a while after the window opened or a scene
/// was loaded or unloaded, so that the load's first draws (uploads and shader compiles) are over and its
/// scratch memory freed. Never while loads keep coming, so the trim's few milliseconds land on a quiet frame.
/// </summary>
internal sealed class HeapTrimSchedule
{
    /// <summary>Frames after the last change of the loaded scenes before the trim.</summary>
    public const int SettleFrames = 300;

    private int scenes = -1;
    private int framesLeft;

    /// <summary>Called once a frame with how many scenes are loaded; true on the frame to trim.</summary>
    public bool Tick(int loadedScenes)
    {
        if (loadedScenes != scenes)
        {
            scenes = loadedScenes;
            framesLeft = SettleFrames;
            return false;
        }

        if (framesLeft == 0)
        {
            return false;
        }

        framesLeft--;
        return framesLeft == 0;
    }
}
