/*
 * Keeps a banner strip in line with the state of the advertising service by polling it. Build
 * creates the elements once and stores the service; after that LateUpdate copies visibility,
 * position and creative from the service to the strip. Build must run before the first LateUpdate,
 * which uses the strip without a null check.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.UI;
using static Cargoline.Platform.Services.Advertising.AdOverlayElements;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>The desktop network's banner: a strip across the bottom (or top) of the play column while it is loaded and shown.</summary>
public sealed class AdBanner : Behaviour
{
    public const float Height = 150f;

    private DesktopAdvertisingService? network;
    private GameObject? strip;
    private RectTransform? stripRect;
    private Image? icon;
    private Text? title;
    private HouseAd? shownCreative;

    /// <summary>
    /// Reports the strip itself, so a change in the service shows here after the next LateUpdate.
    /// </summary>
    public bool IsShown => strip?.ActiveSelf == true;

    public string Title => title?.Value ?? string.Empty;

    internal void Build(DesktopAdvertisingService advertising)
    {
        network = advertising;
        stripRect = Element("Strip", Transform, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, Height), new Vector2(0.5f, 0f));
        strip = stripRect.GameObject;
        Image(stripRect, Navy, raycast: true);
        Image(Element("Mark", stripRect.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(80f, 80f)), Color.White, "Badge/Ad");
        icon = Image(Element("Truck", stripRect.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(180f, 130f)), Color.White);
        icon.PreserveAspect = true;
        title = Text(Element("Title", stripRect.Transform, Vector2.Zero, Vector2.One, new Vector2(170f, 0f), new Vector2(-420f, 0f)), 48, Color.White, TextAnchor.MiddleLeft);
        Text(Element("Install", stripRect.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(220f, 90f)), 40, Orange).Value = "FREE";
        // Starts hidden; LateUpdate turns the strip on once the service reports a visible banner.
        strip.SetActive(false);
    }

    protected internal override void LateUpdate()
    {
        bool visible = network?.IsBannerVisible == true;
        if (visible != strip!.ActiveSelf)
        {
            strip.SetActive(visible);
        }

        // Creatives are compared by reference, so the layout, text and icon below are touched when
        // a different creative object arrives, not on each frame.
        if (!visible || ReferenceEquals(network!.BannerCreative, shownCreative))
        {
            return;
        }

        shownCreative = network.BannerCreative;
        bool top = network.BannerPosition == BannerPosition.TopCenter;
        // Both anchors and the pivot sit on the same edge, 1 for the top and 0 for the bottom, so
        // the strip spans the full width and extends inward from that edge.
        stripRect!.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        stripRect.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        stripRect.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        title!.Value = shownCreative?.Title ?? string.Empty;
        icon!.Sprite = shownCreative?.IconPath is { } path ? Sprite(path) : null;
        // Without a sprite the icon is made transparent, so that no blank white box is left in its
        // place.
        icon.Color = icon.Sprite is null ? Color.Clear : Color.White;
    }
}
