using Cargoline.Platform.Audio;

namespace Cargoline.Platform.Raylib.Audio;

/// <summary>The sound card through raylib: opened by <see cref="RaylibAudio.Install"/>, closed when disposed.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Frames per stream half. At 22050 Hz a half lasts 186 ms, so a frame may stall that long before a loop
    /// runs dry; a start is not delayed by it, the first halves are filled before the stream plays.
    /// </summary>
    public const int ChunkFrames = 4096;

    private bool open = true;

    internal RaylibAudioBackend()
    {
    }

    public string Name => RaylibInfo.BackendName;

    public IAudioVoice CreateVoice() => new RaylibAudioVoice(ChunkFrames);

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        open = false;
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
