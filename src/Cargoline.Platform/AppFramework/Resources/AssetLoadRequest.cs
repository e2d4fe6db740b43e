using System;
using System.IO;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>What a loader is asked for: the asset path, its file, the requested type and where it may load dependencies.</summary>
public sealed record AssetLoadRequest(string AssetPath, string FilePath, Type RequestedType, IAssetSource Assets)
{
    public string ReadAllText() => File.ReadAllText(FilePath);

    public byte[] ReadAllBytes() => File.ReadAllBytes(FilePath);
}
