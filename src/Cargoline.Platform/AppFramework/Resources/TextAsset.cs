using System;
using System.IO;
using System.Text;

namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>The raw content of a text or binary file (".bytes" tables, ".txt", ".json", ...).</summary>
public sealed class TextAsset
{
    private readonly byte[] bytes;
    private string? text;

    public TextAsset(string assetPath, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        ArgumentNullException.ThrowIfNull(bytes);
        AssetPath = assetPath;
        this.bytes = bytes;
    }

    public string AssetPath { get; }

    /// <summary>The file name without folder or extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(AssetPath);

    public ReadOnlyMemory<byte> Bytes => bytes;

    /// <summary>The content as UTF-8 text, without a byte order mark.</summary>
    public string Text => text ??= new UTF8Encoding(false).GetString(bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes);

    public Stream OpenRead() => new MemoryStream(bytes, writable: false);

    public override string ToString() => AssetPath;
}
