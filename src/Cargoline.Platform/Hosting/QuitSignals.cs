using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Hosting;

/// <summary>
/// Makes SIGTERM, SIGINT and SIGHUP a normal close: the frame loop ends after its frame and the quit path saves,
/// as when the window is closed. A second signal while that quit is under way ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = [];

    private QuitSignals()
    {
        foreach (PosixSignal signal in Signals)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // This system does not deliver that signal; the others still count.
            }
        }
    }

    /// <summary>Listens until disposed.</summary>
    public static QuitSignals Listen() => new();

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }

    // Runs on a thread of its own; the frame loop sees the request at the end of its frame.
    private static void OnSignal(PosixSignalContext context)
    {
        if (Application.IsQuitRequested)
        {
            return;
        }

        context.Cancel = true;
        FrameworkLog.Info($"{context.Signal} received: quitting after this frame.");
        Application.Quit();
    }
}
