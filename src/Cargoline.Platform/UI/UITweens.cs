using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Tweening;

namespace Cargoline.Platform.UI;

/// <summary>
/// Tweens of UI properties, each targeted at the object it changes, so <c>Tween.Kill(target)</c> stops
/// them: an element's anchored position, a graphic's colour or alpha, a canvas group's alpha and an
/// image's fill amount. Scale and rotation are the transform's own tweens.
/// </summary>
public static class UITweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(rect, static r => ToVector3(((RectTransform)r).AnchoredPosition), static (r, v) => ((RectTransform)r).AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(end, 0f), duration);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(graphic, static g => ((Graphic)g).Color, static (g, c) => ((Graphic)g).Color = c, end, duration);

    /// <summary>Fades the colour's alpha only, leaving its hue to whoever else sets it.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.ToAlpha(graphic, static g => ((Graphic)g).Color, static (g, c) => ((Graphic)g).Color = c, end, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(group, static g => ((CanvasGroup)g).Alpha, static (g, a) => ((CanvasGroup)g).Alpha = a, end, duration);

    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tween.To(image, static i => ((Image)i).FillAmount, static (i, f) => ((Image)i).FillAmount = f, end, duration);

    private static Vector3 ToVector3(Vector2 v) => new(v, 0f);
}
