/*
 * Makes the rect transforms, images and texts from which the overlay's parts are composed. A
 * caller first makes a child object with Element or Filling, then passes its rect to Image or
 * Text, which adds the graphic to that same object. Image gets its picture through Sprite, which
 * reads PNG files below the content root and keeps the results in a static dictionary shared by
 * all callers.
 */
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>Builds the elements of the advertisement overlay, and finds its sprites in the content's sprite folder.</summary>
internal static class AdOverlayElements
{
    public static readonly Color Navy = Color.FromHex("#2B3A55");
    public static readonly Color Orange = Color.FromHex("#FF8A1C");
    public static readonly Color Cream = Color.FromHex("#FFF8EC");

    /// <summary>
    /// A null value marks a name already looked up without success, so a missing or unreadable file
    /// costs one disk check and at most one warning.
    /// </summary>
    private static readonly Dictionary<string, Sprite?> Sprites = [];

    /// <summary>
    /// The size is relative to the span between the anchors: with equal anchors it is the element's
    /// own size, with anchors apart zero fills the span and a negative value leaves a margin.
    /// </summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var gameObject = new GameObject(name, parent);
        RectTransform rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static RectTransform Filling(string name, Transform parent) => Element(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    public static Image Image(RectTransform rect, Color color, string? sprite = null, bool raycast = false)
    {
        Image image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        // Without a sprite the image stays a plain rectangle of the given colour.
        if (sprite is not null && Sprite(sprite) is { } found)
        {
            image.Sprite = found;
            // Slicing keeps a bordered sprite's edges unstretched at any size; a caller wanting
            // another type must set it afterwards.
            image.ImageType = found.HasBorder ? ImageType.Sliced : ImageType.Simple;
        }

        return image;
    }

    public static Text Text(RectTransform rect, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        // A label takes no presses itself, leaving them to the button it lies on.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A sprite by name ("Icon/Close"), or null when the content has none; each is read once.</summary>
    public static Sprite? Sprite(string name)
    {
        if (Sprites.TryGetValue(name, out Sprite? sprite))
        {
            return sprite;
        }

        string? root = FrameworkComponents.Get<ResourceComponent>()?.ContentRoot;
        string folder = Path.Combine(root ?? string.Empty, "Assets", "Game", "UI", "Sprites");
        string path = Path.Combine(folder, name + ".png");
        try
        {
            // The root is checked first, because without one the path above would be relative to
            // the working directory.
            sprite = root is not null && File.Exists(path) ? SpriteFile.Read(path, folder) : null;
        }
        catch (System.Exception error) when (error is IOException or System.FormatException)
        {
            FrameworkLog.Warning($"The advertisement sprite {path} cannot be read: {error.Message}");
            sprite = null;
        }

        Sprites[name] = sprite;
        return sprite;
    }
}
