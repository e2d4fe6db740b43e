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
        Rect safe = Screen.SafeArea;
        var screen = new Vector2(Screen.Width, Screen.Height);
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

        rect.AnchorMin = new Vector2(safe.X / screen.X, safe.Y / screen.Y);
        rect.AnchorMax = new Vector2(safe.XMax / screen.X, safe.YMax / screen.Y);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
