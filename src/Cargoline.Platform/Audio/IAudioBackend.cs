using System;

namespace Cargoline.Platform.Audio;

/// <summary>Where audio sources send their sound: a device, or nowhere. Chosen once at start through <see cref="AudioDevice"/>.</summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>A new output for one audio source.</summary>
    IAudioVoice CreateVoice();
}
