/*
 * Gives audio sources a backend whose voices do nothing, so callers need no special case for a
 * missing device. One shared backend hands out one shared voice; neither holds state, so many
 * sources can use them at once and disposing either changes nothing.
 */
namespace Cargoline.Platform.Audio;

/// <summary>No device: headless runs, tests and machines without sound. Sources still keep time.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static SilentAudioBackend Instance { get; } = new();

    public string Name => "silent";

    public IAudioVoice CreateVoice() => SilentVoice.Instance;

    public void Dispose()
    {
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public static SilentVoice Instance { get; } = new();

        public void Start(AudioClip clip, bool loop, float volume, float pitch)
        {
        }

        public void Update(bool loop, float volume, float pitch)
        {
        }

        public void Stop()
        {
        }

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void Dispose()
        {
        }
    }
}
