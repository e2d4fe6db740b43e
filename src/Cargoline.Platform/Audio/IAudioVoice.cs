using System;

namespace Cargoline.Platform.Audio;

/// <summary>
/// One playing output of a backend. The owning <see cref="AudioSource"/> keeps the play position and decides
/// when a clip has ended; a voice only renders what it is told.
/// </summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from its first frame.</summary>
    void Start(AudioClip clip, bool loop, float volume, float pitch);

    /// <summary>Called every frame while started: applies the current settings and keeps the output fed.</summary>
    void Update(bool loop, float volume, float pitch);

    void Stop();

    /// <summary>Holds the output where it is, until <see cref="Resume"/>.</summary>
    void Pause();

    void Resume();
}
