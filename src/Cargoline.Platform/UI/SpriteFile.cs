/*
 * Builds a Sprite from a PNG file without decoding its pixels. Read takes the first 24 bytes,
 * ReadSize checks them and extracts the size, and ReadBorder looks for a border, first in the
 * file's own description and then in manifests from its folder upwards. FindEntry and Matches pick
 * the manifest entry, and Border turns its JSON into a vector. Bad content in the PNG header or a
 * description surfaces as a FormatException naming the file, while errors from opening or reading
 * files pass through unchanged.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Numerics;
using System.Text.Json;

namespace Cargoline.Platform.UI;

/// <summary>
/// Reads a PNG file as a sprite: its size from the PNG header (the pixels are the renderer's business) and
/// its nine-slice border from a description beside it, when there is one: "Name.meta.json" next to
/// "Name.png", or an entry for the sprite in a "sprites.json" in its folder or a folder above. A border is
/// [left, bottom, right, top] in pixels, or an object with those four names.
/// </summary>
public static class SpriteFile
{
    public const string ManifestName = "sprites.json";

    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="FormatException">The file is not a PNG, or its description is broken.</exception>
    public static Sprite Read(string filePath, string? stopFolder = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        string full = Path.GetFullPath(filePath);
        Span<byte> header = stackalloc byte[24];
        using (FileStream stream = File.OpenRead(full))
        {
            if (stream.Read(header) < header.Length)
            {
                throw new FormatException($"'{full}' is too short to be a PNG file.");
            }
        }

        (int width, int height) = ReadSize(header, full);
        // Must come before the texture is made: a sprite with a border gets a texture without
        // mipmaps.
        Vector4 border = ReadBorder(full, stopFolder);
        var texture = new Texture(full, width, height, mipmaps: border == Vector4.Zero);
        return Sprite.Create(texture, border, Path.GetFileNameWithoutExtension(full));
    }

    /// <summary>Width and height from the first 24 bytes of a PNG file.</summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> header, string name)
    {
        // A PNG starts with an 8-byte signature and then its header chunk: length at byte 8, type
        // at 12, width at 16 and height at 20, all big-endian.
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature) || BinaryPrimitives.ReadUInt32BigEndian(header[12..]) != 0x49484452)
        {
            throw new FormatException($"'{name}' is not a PNG file.");
        }

        int width = (int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        int height = (int)BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        // Also catches sizes above the int range, which turn negative in an unchecked cast.
        return width > 0 && height > 0 ? (width, height) : throw new FormatException($"'{name}' has an empty image.");
    }

    private static Vector4 ReadBorder(string file, string? stopFolder)
    {
        string folder = Path.GetDirectoryName(file)!;
        string name = Path.GetFileNameWithoutExtension(file);
        string meta = Path.Combine(folder, name + ".meta.json");
        // The sprite's own description is final: even without a border in it, the manifests are
        // not consulted.
        if (File.Exists(meta))
        {
            using JsonDocument document = Parse(meta);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("border", out JsonElement border)
                ? Border(border, meta)
                : Vector4.Zero;
        }

        string stop = stopFolder is null ? string.Empty : Path.GetFullPath(stopFolder);
        // The nearest manifest with a border for this sprite wins. One that lacks the entry, or
        // whose entry has no border, lets the search go on upwards.
        for (string? dir = folder; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string manifest = Path.Combine(dir, ManifestName);
            if (File.Exists(manifest))
            {
                // The name as seen from the manifest's folder, without extension: for
                // "ui/icons/gear.png" it is "icons/gear" in a manifest in "ui", and "gear" in one
                // in "icons".
                string relative = Path.GetRelativePath(dir, Path.Combine(folder, name)).Replace('\\', '/');
                using JsonDocument document = Parse(manifest);
                if (FindEntry(document.RootElement, relative) is { } entry && entry.TryGetProperty("border", out JsonElement border))
                {
                    // The element belongs to the document, so it is converted to a plain vector
                    // before the document is disposed.
                    return Border(border, manifest);
                }
            }

            // Checked after the manifest, so the stop folder itself is still searched.
            if (string.Equals(dir, stop, StringComparison.Ordinal))
            {
                break;
            }
        }

        return Vector4.Zero;
    }

    // A manifest is {"sprites": [{"name": ..., "border": ...}]} or {name: {"border": ...}}; names may keep ".png".
    private static JsonElement? FindEntry(JsonElement root, string relative)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        // An array under "sprites" settles the form, and other keys are then ignored. Any other
        // value there is treated as an entry for a sprite of that name.
        if (root.TryGetProperty("sprites", out JsonElement list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement item in list.EnumerateArray())
            {
                // Malformed items are skipped rather than reported, and the first match wins.
                if (item.ValueKind == JsonValueKind.Object && item.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String && Matches(n.GetString()!, relative))
                {
                    return item;
                }
            }

            return null;
        }

        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.Object && Matches(property.Name, relative))
            {
                return property.Value;
            }
        }

        return null;
    }

    /// <summary>
    /// Only the extension ignores case: "icons\Gear.PNG" becomes "icons/Gear", which does not match
    /// "icons/gear".
    /// </summary>
    private static bool Matches(string name, string relative)
    {
        string n = name.Replace('\\', '/');
        if (n.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            n = n[..^4];
        }

        return string.Equals(n, relative, StringComparison.Ordinal);
    }

    private static JsonDocument Parse(string file)
    {
        try
        {
            // Comments and trailing commas are allowed, as these files may be edited by hand. The
            // caller must dispose the document.
            return JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException error)
        {
            throw new FormatException($"'{file}' is not valid JSON: {error.Message}", error);
        }
    }

    private static Vector4 Border(JsonElement border, string file)
    {
        try
        {
            if (border.ValueKind == JsonValueKind.Array && border.GetArrayLength() == 4)
            {
                // The vector holds left, bottom, right and top as X, Y, Z and W, the order
                // Sprite.Border uses.
                return new Vector4(border[0].GetSingle(), border[1].GetSingle(), border[2].GetSingle(), border[3].GetSingle());
            }

            if (border.ValueKind == JsonValueKind.Object)
            {
                return new Vector4(Side(border, "left"), Side(border, "bottom"), Side(border, "right"), Side(border, "top"));
            }
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            throw new FormatException($"'{file}': a border is four numbers [left, bottom, right, top].", error);
        }

        // Reached by arrays of another length and by values that are neither array nor object,
        // null included.
        throw new FormatException($"'{file}': a border is four numbers [left, bottom, right, top].");
    }

    /// <summary>
    /// A side left out counts as 0, so {"left": 8} gives (8, 0, 0, 0).
    /// </summary>
    private static float Side(JsonElement border, string name) => border.TryGetProperty(name, out JsonElement value) ? value.GetSingle() : 0f;
}
