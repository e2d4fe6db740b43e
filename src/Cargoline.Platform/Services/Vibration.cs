using System;

namespace Cargoline.Platform.Services;

/// <summary>Short haptic pulses through the installed vibration service.</summary>
public static class Vibration
{
    public const long PopMilliseconds = 15;
    public const long PeekMilliseconds = 25;

    /// <summary>What the device's plain vibration amounts to here.</summary>
    public const long DefaultMilliseconds = 400;

    private static IVibrationService service = new RecordingVibrationService();

    /// <summary>A recording service until the executable or a test installs another.</summary>
    public static IVibrationService Service
    {
        get => service;
        set => service = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A light tap.</summary>
    public static void VibratePop() => Vibrate(PopMilliseconds);

    /// <summary>A firmer tap.</summary>
    public static void VibratePeek() => Vibrate(PeekMilliseconds);

    /// <summary>The device's plain vibration.</summary>
    public static void VibrateDefault() => Vibrate(DefaultMilliseconds);

    public static void Vibrate(long milliseconds) => service.Vibrate(milliseconds);
}
