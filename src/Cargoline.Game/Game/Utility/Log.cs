/*
 * Routes lines by one shared flag that starts false, so output goes to the console until
 * UseFrameworkLog(true) is called. Info and Error read the flag on each call; the string
 * advertisement and report methods add a prefix and pass through Info, while the AdEvent overload
 * fills a stack buffer and reads the flag itself.
 */
using System;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Services.Advertising;

namespace Game.Utility;

/// <summary>The game's logging: through the framework log once the framework exists, else to the console.</summary>
public static class Log
{
    private const string AdvertisementPrefix = "ADVERTISEMENT: ";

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

    public static void LogAdvertisement(string? info) => Info(AdvertisementPrefix + info);

    /// <summary>An advertising event's line, built on the stack: ad loads finish during drives, whose frames allocate nothing.</summary>
    public static void LogAdvertisement(AdEvent adEvent)
    {
        Span<char> line = stackalloc char[256];
        AdvertisementPrefix.CopyTo(line);
        // The prefix takes 15 of the 256 characters, leaving 241 for the event; if TryFormat
        // returns false, the string overload logs it, at the cost of allocating.
        if (!adEvent.TryFormat(line[AdvertisementPrefix.Length..], out int written))
        {
            LogAdvertisement(adEvent.ToString());
            return;
        }

        // Cuts off the unwritten tail: 40 characters written give a line of 55.
        ReadOnlySpan<char> text = line[..(AdvertisementPrefix.Length + written)];
        if (useFrameworkLog)
        {
            FrameworkLog.Info(text);
        }
        else
        {
            Console.Out.WriteLine(text);
        }
    }

    public static void EventReport(string? info) => Info("REPORT EVENT: " + info);
}
