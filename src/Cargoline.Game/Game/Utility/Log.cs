using System;
using Cargoline.Platform.AppFramework;

namespace Game.Utility;

/// <summary>The game's logging: through the framework log once the framework exists, else to the console.</summary>
public static class Log
{
    private static bool useFrameworkLog;

    public static bool IsUsingFrameworkLog => useFrameworkLog;

    public static void UseFrameworkLog(bool value) => useFrameworkLog = value;

    public static void Info(object? info) => Info(info?.ToString());

    public static void Info(string? info)
    {
        if (useFrameworkLog)
        {
            FrameworkLog.Info(info);
        }
        else
        {
            Console.Out.WriteLine(info);
        }
    }

    public static void Error(string? error)
    {
        if (useFrameworkLog)
        {
            FrameworkLog.Error(error);
        }
        else
        {
            Console.Error.WriteLine(error);
        }
    }

    public static void LogAdvertisement(string? info) => Info("ADVERTISEMENT: " + info);

    public static void EventReport(string? info) => Info("REPORT EVENT: " + info);
}
