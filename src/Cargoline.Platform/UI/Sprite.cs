using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.UI;

/// <summary>
/// A part of a texture that UI images draw, with the borders a sliced image keeps unstretched.
/// Its rectangle is in texture pixels from the lower-left corner; at the reference resolution one
/// pixel is one canvas unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector4 border)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = name ?? string.Empty;
        Texture = texture;
        Rect = rect;
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The sprite's pixels in the texture, from the lower-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>Left, bottom, right and top borders in pixels; zero when the sprite does not slice.</summary>
    public Vector4 Border { get; }

    public Vector2 Size => Rect.Size;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The whole texture as one sprite.</summary>
    public static Sprite Create(Texture texture, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(name ?? System.IO.Path.GetFileNameWithoutExtension(texture.FilePath), texture, new Rect(0f, 0f, texture.Width, texture.Height), border);
    }

    /// <summary>A point of the sprite in texture coordinates (0..1, y up).</summary>
    public Vector2 UV(float pixelX, float pixelY) => new((Rect.X + pixelX) / Texture.Width, (Rect.Y + pixelY) / Texture.Height);

    public override string ToString() => Name;
}
