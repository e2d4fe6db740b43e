/*
 * Flattens each canvas's transform tree into its Graphics list, which drawing reads forwards and
 * EventSystem.Raycast reads backwards. LayoutAll refreshes and walks each registered canvas, then
 * sorts the registry. BuildDrawList runs that same pass first, so it draws from fresh rectangles,
 * and then maps each entry from its canvas to screen pixels. Walk carries alpha, raycast blocking
 * and the clip down the tree and stores the results with each graphic, so readers need not climb
 * to the parents again.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.UI;

/// <summary>
/// The layout pass over every enabled canvas: scale factors from the screen, rectangles laid out top
/// down, and each canvas's graphics collected in drawing order with what their parents add (alpha,
/// clipping, raycast blocking). Runs before pointer events and again before drawing.
/// </summary>
internal static class CanvasUpdate
{
    public static void LayoutAll()
    {
        IReadOnlyList<Canvas> canvases = CanvasRegistry.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            Layout(canvases[i]);
        }

        CanvasRegistry.Sort();
    }

    /// <summary>Lays every canvas out and writes its graphics into <paramref name="list"/>, bottom-most first.</summary>
    public static void BuildDrawList(UIDrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        LayoutAll();
        list.Clear();
        // Drawn in the UI rectangle's own pixels: the window host places that rectangle in the window.
        Rect screen = UIScreen.PixelRect;
        // Canvas coordinates are shifted by half the screen, so canvas x = 0 lands on pixel 540 of
        // a 1080 pixel wide screen.
        float halfWidth = screen.Width * 0.5f;
        float halfHeight = screen.Height * 0.5f;
        IReadOnlyList<Canvas> ordered = CanvasRegistry.DrawOrder;
        for (int c = 0; c < ordered.Count; c++)
        {
            Canvas canvas = ordered[c];
            Matrix4x4.Invert(canvas.Transform.LocalToWorld, out Matrix4x4 worldToCanvas);
            float s = canvas.ScaleFactor;
            List<GraphicEntry> graphics = canvas.Graphics;
            for (int i = 0; i < graphics.Count; i++)
            {
                GraphicEntry entry = graphics[i];
                // Only drawing is skipped: the entry stays in Graphics, and Raycast does not look
                // at Alpha, so a fully transparent graphic can still take the pointer.
                if (entry.Alpha <= 0f)
                {
                    continue;
                }

                // Row vectors multiply from the left, so the graphic's own transform comes first.
                // Only x and y are kept, then scaled and shifted: with s = 2, M41 = 10 and
                // halfWidth = 540, the graphic's origin lands at x = 560.
                Matrix4x4 m = entry.Graphic.Transform.LocalToWorld * worldToCanvas;
                var toScreen = new Matrix3x2(m.M11 * s, m.M12 * s, m.M21 * s, m.M22 * s, (m.M41 * s) + halfWidth, (m.M42 * s) + halfHeight);
                list.Begin(toScreen, entry.Alpha, entry.Graphic.Material is { Grayscale: true }, entry.HasClip, entry.Clip);
                try
                {
                    entry.Graphic.OnPopulate(list);
                }
                catch (Exception error)
                {
                    ErrorReporter.Report(error);
                }
            }
        }
    }

    private static void Layout(Canvas canvas)
    {
        canvas.RefreshScale();
        // Walk only appends, so without this each pass would add the graphics again.
        canvas.Graphics.Clear();
        Walk(canvas, canvas.Transform, default, 1f, true, default, false);
    }

    /// <summary>
    /// Adds a node before its children, which puts parents beneath them in drawing order. The
    /// inherited values are passed by value, so a change made here reaches the subtree but not the
    /// siblings.
    /// </summary>
    private static void Walk(Canvas canvas, Transform node, Rect parentRect, float alpha, bool blocks, Rect clip, bool hasClip)
    {
        GameObject gameObject = node.GameObject;
        RectTransform? rectTransform = null;
        Graphic? graphic = null;
        IReadOnlyList<Component> components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rectTransform = r;
                    break;
                case CanvasGroup group:
                    // Nested groups multiply: 0.5 inside 0.5 gives 0.25, while IgnoreParentGroups
                    // restarts at the group's own 0.5.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = (blocks || group.IgnoreParentGroups) && group.BlocksRaycasts;
                    break;
                case Graphic g when g.IsActiveAndEnabled:
                    // Only the first enabled graphic of an object is kept. It is added after the
                    // loop, so a CanvasGroup applies to it wherever it stands among the
                    // components.
                    graphic ??= g;
                    break;
            }
        }

        Rect rect = rectTransform is null ? default : node == canvas.Transform ? rectTransform.SelfRect() : rectTransform.Sync(parentRect);
        if (rectTransform is not null && gameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            // The clip is narrowed before the graphic is added, so a mask also clips the graphic
            // on its own object.
            Rect own = ScreenBounds(canvas, rectTransform);
            clip = hasClip ? Intersect(clip, own) : own;
            hasClip = true;
        }

        if (graphic is not null)
        {
            canvas.Graphics.Add(new GraphicEntry(graphic, alpha, clip, hasClip, blocks));
        }

        IReadOnlyList<Transform> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Transform child = children[i];
            if (child.GameObject.ActiveSelf)
            {
                Walk(canvas, child, rect, alpha, blocks, clip, hasClip);
            }
        }
    }

    /// <summary>
    /// Gives the upright box around the four corners, so a rotated mask clips to more than its own
    /// shape: a 100 pixel square turned by 45 degrees gives a box about 141 wide.
    /// </summary>
    private static Rect ScreenBounds(Canvas canvas, RectTransform rectTransform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector2 p = canvas.WorldToScreenPoint(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Rectangles that do not meet give size zero, not a negative one: spans 0 to 100 and 150 to
    /// 200 give x = 150 and width 0.
    /// </summary>
    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X);
        float y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax);
        float yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}
