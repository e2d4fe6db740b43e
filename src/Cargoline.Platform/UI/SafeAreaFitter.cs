using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.UI;

/// <summary>Keeps its rectangle over the screen's safe area (clear of notches and rounded corners), as anchors of a full-screen parent.</summary>
public sealed class SafeAreaFitter : Behaviour
{
    private Rect applied = new(-1f, -1f, -1f, -1f);
    private Vector2 appliedScreen;

    protected override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    private void Apply()
    {
        Rect area = UIScreen.PixelRect;
        Rect safe = Screen.SafeArea;
        var screen = new Vector2(area.Width, area.Height);
        if (safe == applied && screen == appliedScreen)
        {
            return;
        }

        applied = safe;
        appliedScreen = screen;
        if (GetComponent<RectTransform>() is not { } rect || screen.X <= 0f || screen.Y <= 0f)
        {
            return;
        }

        // The safe area is in window pixels; the UI lays out in its own rectangle of the window.
        rect.AnchorMin = new Vector2(Clamp01((safe.X - area.X) / screen.X), Clamp01((safe.Y - area.Y) / screen.Y));
        rect.AnchorMax = new Vector2(Clamp01((safe.XMax - area.X) / screen.X), Clamp01((safe.YMax - area.Y) / screen.Y));
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static float Clamp01(float value) => System.Math.Clamp(value, 0f, 1f);
}
