using System;
using System.Reflection;

namespace Cargoline.Platform.Core;

/// <summary>Identity of the application and its focus and quit notifications.</summary>
public static class Application
{
    public const string Identifier = "io.cargoline.game";

    private static string? deviceUniqueIdentifier;
    private static bool quitting;

    // Set from signal handlers on other threads, read by the frame loop.
    private static volatile bool quitRequested;

    /// <summary>Raised with true when the application gains focus and false when it loses it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once, when the application is about to quit.</summary>
    public static event Action? Quitting;

    public static string Version { get; } =
        (Assembly.GetEntryAssembly() ?? typeof(Application).Assembly).GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";

    /// <summary>Where the save file, logs and analytics go.</summary>
    public static string PersistentDataPath { get; set; } = DataDirectory.Default();

    public static bool IsFocused { get; private set; } = true;

    public static bool IsQuitRequested => quitRequested;

    /// <summary>The status the process should end with: 0 unless a quit asked for another.</summary>
    public static int ExitCode { get; private set; }

    public static bool IsHeadless { get; set; }

    /// <summary>App-specific device id; see <see cref="DeviceIdentity"/>.</summary>
    public static string DeviceUniqueIdentifier
    {
        get => deviceUniqueIdentifier ??= DeviceIdentity.Resolve(PersistentDataPath);
        set => deviceUniqueIdentifier = value;
    }

    /// <summary>Asks the host to end the frame loop after this frame.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>
    /// As <see cref="Quit()"/>, ending the process with <paramref name="exitCode"/>; the first non-zero status
    /// asked for is kept.
    /// </summary>
    public static void Quit(int exitCode)
    {
        if (ExitCode == 0)
        {
            ExitCode = exitCode;
        }

        quitRequested = true;
    }

    public static void NotifyFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>
    /// Called by the host before it stops: focus goes first, so progress is saved, then the quit notice. The quit
    /// notice goes out even when a focus handler fails (the log still closes), and the failure then reaches the host.
    /// </summary>
    public static void NotifyQuitting()
    {
        if (quitting)
        {
            return;
        }

        quitting = true;
        try
        {
            NotifyFocus(false);
        }
        finally
        {
            Quitting?.Invoke();
        }
    }

    /// <summary>Forgets subscribers and state; a new engine starts from a clean application.</summary>
    internal static void Reset()
    {
        FocusChanged = null;
        Quitting = null;
        IsFocused = true;
        quitRequested = false;
        ExitCode = 0;
        quitting = false;
        deviceUniqueIdentifier = null;
    }
}
