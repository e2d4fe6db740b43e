using System;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Serialization;

/// <summary>What a value read may reach: the file it comes from, its assets and the objects of its tree.</summary>
internal sealed class ReadContext
{
    public ReadContext(string file, IAssetSource? assets, Func<string, GameObject?>? resolveObject)
    {
        File = file;
        Assets = assets;
        ResolveObject = resolveObject;
    }

    public string File { get; }

    public IAssetSource? Assets { get; }

    /// <summary>Finds an object by a reference path without its '@'; null outside an object tree.</summary>
    public Func<string, GameObject?>? ResolveObject { get; }

    public ContentException Fail(string path, string detail, Exception? inner = null) => new(File, path, detail, inner);
}
