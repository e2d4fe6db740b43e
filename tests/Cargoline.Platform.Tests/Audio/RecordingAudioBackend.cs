/*
 * Replaces real audio output in tests by noting what is asked of it. All voices from CreateVoice
 * write to the one Calls list of their owner, in call order and without naming the voice.
 */
using System.Collections.Generic;
using Cargoline.Platform.Audio;

namespace Cargoline.Platform.Tests.Audio;

/// <summary>A backend that writes down what its voices are told.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> Calls { get; } = [];

    public bool Disposed { get; private set; }

    /// <summary>
    /// Starts at -1, which is no valid volume, so a value that was never sent can be told apart
    /// from silence.
    /// </summary>
    public float LastVolume { get; private set; } = -1f;

    public float LastPitch { get; private set; } = -1f;

    public string Name => "recording";

    public IAudioVoice CreateVoice()
    {
        Calls.Add("create");
        return new Voice(this);
    }

    /// <summary>
    /// Sets a flag only, so a "dispose" line in Calls always means a voice.
    /// </summary>
    public void Dispose() => Disposed = true;

    private sealed class Voice(RecordingAudioBackend owner) : IAudioVoice
    {
        public void Start(AudioClip clip, bool loop, float volume, float pitch)
        {
            owner.Calls.Add($"start {clip.Name}{(loop ? " loop" : string.Empty)}");
            owner.LastVolume = volume;
            owner.LastPitch = pitch;
        }

        /// <summary>
        /// Adds no line, so exact call lists do not depend on how many frames ran.
        /// </summary>
        public void Update(bool loop, float volume, float pitch)
        {
            owner.LastVolume = volume;
            owner.LastPitch = pitch;
        }

        public void Stop() => owner.Calls.Add("stop");

        public void Pause() => owner.Calls.Add("pause");

        public void Resume() => owner.Calls.Add("resume");

        public void Dispose() => owner.Calls.Add("dispose");
    }
}
