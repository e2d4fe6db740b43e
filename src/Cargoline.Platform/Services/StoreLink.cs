using System;

namespace Cargoline.Platform.Services;

/// <summary>Opens web addresses through the installed store link service; only absolute https addresses pass.</summary>
public static class StoreLink
{
    private static IStoreLinkService service = new DesktopStoreLinkService();

    /// <summary>The system's handler until the executable or a test installs another.</summary>
    public static IStoreLinkService Service
    {
        get => service;
        set => service = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool Open(string address) => service.Open(address);

    /// <summary>The address as an absolute https address with a host, or false.</summary>
    public static bool TryParseHttps(string? address, out Uri uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? parsed)
            && parsed.Scheme == Uri.UriSchemeHttps
            && parsed.Host.Length > 0
            && parsed.UserInfo.Length == 0)
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }
}
