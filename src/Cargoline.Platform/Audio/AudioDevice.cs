using System;

namespace Cargoline.Platform.Audio;

/// <summary>The audio backend in use; silent until the executable installs a device backend.</summary>
public static class AudioDevice
{
    public static IAudioBackend Backend { get; private set; } = SilentAudioBackend.Instance;

    public static bool IsSilent => Backend is SilentAudioBackend;

    /// <summary>Makes <paramref name="backend"/> the one new voices come from, closing the previous one.</summary>
    public static void Use(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, Backend))
        {
            return;
        }

        IAudioBackend previous = Backend;
        Backend = backend;
        previous.Dispose();
    }

    /// <summary>Closes the backend in use and goes back to silence; sources still holding its voices must be gone by then.</summary>
    public static void Shutdown() => Use(SilentAudioBackend.Instance);
}
