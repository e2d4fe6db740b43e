using System.Collections.Generic;

namespace Cargoline.Platform.Services;

/// <summary>Remembers the addresses it is asked to open instead of opening them: for headless runs and tests.</summary>
public sealed class RecordingStoreLinkService : IStoreLinkService
{
    private readonly List<string> opened = [];

    /// <summary>The addresses opened, as absolute https addresses, oldest first.</summary>
    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        if (!StoreLink.TryParseHttps(address, out System.Uri uri))
        {
            return false;
        }

        opened.Add(uri.AbsoluteUri);
        return true;
    }
}
