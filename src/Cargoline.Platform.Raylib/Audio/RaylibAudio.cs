using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Audio;

namespace Cargoline.Platform.Raylib.Audio;

/// <summary>The executable's one call to choose where sound goes.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// Headless: silence. Otherwise opens the default sound device through raylib (no window is needed) and
    /// falls back to silence when there is none. The chosen backend is installed in <see cref="AudioDevice"/>;
    /// <see cref="AudioDevice.Shutdown"/> closes it.
    /// </summary>
    public static IAudioBackend Install(bool headless)
    {
        IAudioBackend backend = headless ? SilentAudioBackend.Instance : Open();
        AudioDevice.Use(backend);
        return backend;
    }

    private static IAudioBackend Open()
    {
        // Looking for a device that is not there makes the sound libraries talk; that goes to the log file.
        RaylibTraceLog.Install();
        AlsaErrors.Silence();
        Raylib_cs.Raylib.InitAudioDevice();
        if (Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }

        FrameworkLog.Info("No sound device could be opened; the game plays silently.");
        return SilentAudioBackend.Instance;
    }
}
