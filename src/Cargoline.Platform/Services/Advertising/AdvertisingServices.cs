using System;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>
/// The installed advertising network: until the executable or a test installs another, the desktop one with a
/// fixed seed, so every engine sees the same loads.
/// </summary>
public static class AdvertisingServices
{
    private static IAdvertisingService service = new DesktopAdvertisingService(seed: 0);

    public static IAdvertisingService Service
    {
        get => service;
        set => service = value ?? throw new ArgumentNullException(nameof(value));
    }
}
