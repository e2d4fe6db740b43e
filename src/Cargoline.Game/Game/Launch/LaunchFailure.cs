using System;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.Utility;

namespace Game.Launch;

/// <summary>
/// Ends a run that cannot go on: a start-up step that failed, or a content file that is damaged or missing
/// (a table that does not parse included). One log line names the file, then the game quits with status 1,
/// instead of staying on a half-built screen.
/// </summary>
public static class LaunchFailure
{
    public const int ExitCode = 1;

    /// <summary>Whether a failure has stopped this run.</summary>
    public static bool HasStopped => Application.ExitCode != 0;

    /// <summary>
    /// Logs the error and asks the host to quit. Only the first failure is reported: what follows from it (the
    /// loads that waited on the file) goes to the log file alone.
    /// </summary>
    public static void Stop(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (HasStopped)
        {
            FrameworkLog.WriteFileOnly(FrameworkLogLevel.Error, error.ToString());
            return;
        }

        Log.Error("The game stopped: " + Describe(error));
        FrameworkLog.EchoToConsole = false;
        Application.Quit(ExitCode);
    }

    /// <summary>A content error's own message, which names the file; anything else is a fault of the code, with its stack.</summary>
    public static string Describe(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        return error is AssetLoadException or ContentException ? error.Message : error.ToString();
    }
}
