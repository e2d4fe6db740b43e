using System;
using System.Collections.Generic;

namespace Cargoline.Platform.UI;

/// <summary>The enabled root canvases, and the order they draw in (the reverse of the order they take pointer events in).</summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> Enabled = new(16);
    private static readonly List<Canvas> Ordered = new(16);

    // Sorting through an IComparer makes a new delegate on every call; a cached comparison keeps frames allocation-free.
    private static readonly Comparison<Canvas> ByDrawOrder = DrawOrderComparer.Instance.Compare;
    private static int sequence;

    public static IReadOnlyList<Canvas> Canvases => Enabled;

    /// <summary>The canvases from the bottom-most to the top-most, as of the last <see cref="Sort"/>.</summary>
    public static IReadOnlyList<Canvas> DrawOrder => Ordered;

    public static int Add(Canvas canvas)
    {
        Enabled.Add(canvas);
        return ++sequence;
    }

    public static void Remove(Canvas canvas)
    {
        Enabled.Remove(canvas);
        Ordered.Remove(canvas);
    }

    public static void Sort()
    {
        Ordered.Clear();
        Ordered.AddRange(Enabled);
        Ordered.Sort(ByDrawOrder);
    }

    public static void Clear()
    {
        Enabled.Clear();
        Ordered.Clear();
        sequence = 0;
    }

    private sealed class DrawOrderComparer : IComparer<Canvas>
    {
        public static readonly DrawOrderComparer Instance = new();

        public int Compare(Canvas? x, Canvas? y)
        {
            if (ReferenceEquals(x, y))
            {
                return 0;
            }

            if (x is null || y is null)
            {
                return x is null ? -1 : 1;
            }

            bool xOverlay = x.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
            bool yOverlay = y.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
            if (xOverlay != yOverlay)
            {
                return xOverlay ? 1 : -1;
            }

            int byOrder = x.SortingOrder.CompareTo(y.SortingOrder);
            if (byOrder != 0)
            {
                return byOrder;
            }

            // Farther planes first, so the nearer one ends up on top.
            int byDistance = xOverlay ? 0 : y.PlaneDistance.CompareTo(x.PlaneDistance);
            return byDistance != 0 ? byDistance : x.RegistrationSequence.CompareTo(y.RegistrationSequence);
        }
    }
}
