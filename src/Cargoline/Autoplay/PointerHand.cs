using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.UI;
using Cargoline.Platform.UI.Events;

namespace Cargoline.Autoplay;

/// <summary>
/// A finger on the screen: presses and releases the pointer at screen points through the engine's input, so
/// the UI's event system routes each press to whatever lies on top there, as it does a player's. It taps only
/// what it can see: an element on top at its centre that has stood still since the frame before.
/// </summary>
public sealed class PointerHand
{
    // Points of the touch pad to press, as fractions of its rectangle: the open road below the forms' panels first.
    private static readonly Vector2[] PadPoints = [new(0.5f, 0.4f), new(0.5f, 0.55f), new(0.25f, 0.45f), new(0.75f, 0.45f), new(0.5f, 0.25f), new(0.5f, 0.7f)];

    private Vector2 position;
    private bool tapping;
    private RectTransform? lastSeen;
    private Vector2 lastSeenAt;

    /// <summary>True while the pointer is held down (a hold, or the first frame of a tap).</summary>
    public bool IsDown { get; private set; }

    /// <summary>True from the press of a tap until its release, the frame after.</summary>
    public bool IsTapping => tapping;

    /// <summary>Lets go of a tap pressed the frame before; true if there was one.</summary>
    public bool FinishTap()
    {
        if (!tapping)
        {
            return false;
        }

        tapping = false;
        Release();
        return true;
    }

    /// <summary>Presses the element's centre now and releases it next frame, if the element shows there, on top and at rest.</summary>
    public bool TryTap(RectTransform? element)
    {
        if (IsDown || element is null || !TrySee(element, out Vector2 point))
        {
            return false;
        }

        Press(point);
        tapping = true;
        return true;
    }

    /// <summary>Presses and holds a point of the touch pad that no form covers; false while none can be found.</summary>
    public bool TryHoldPad(RectTransform? pad)
    {
        if (IsDown || pad is null || !TryFindOpenPoint(pad, out Vector2 point))
        {
            return false;
        }

        Press(point);
        return true;
    }

    /// <summary>Lets go of a hold.</summary>
    public void Release()
    {
        if (!IsDown)
        {
            return;
        }

        GameInput.State.ReleasePointer(PointerButton.Left, position);
        IsDown = false;
    }

    private void Press(Vector2 point)
    {
        position = point;
        GameInput.State.PressPointer(PointerButton.Left, point);
        IsDown = true;
    }

    // The element's centre on the screen, when a press there reaches it and it stood there the frame before too.
    private bool TrySee(RectTransform element, out Vector2 point)
    {
        point = default;
        if (!element.GameObject.ActiveInHierarchy || element.GameObject.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return false;
        }

        point = canvas.WorldToScreenPoint(element.Transform.TransformPoint(new Vector3(element.Rect.Center, 0f)));
        bool still = element == lastSeen && Vector2.DistanceSquared(point, lastSeenAt) < 0.25f;
        lastSeen = element;
        lastSeenAt = point;
        return still && Reaches(point, element.Transform);
    }

    private static bool TryFindOpenPoint(RectTransform pad, out Vector2 point)
    {
        point = default;
        if (!pad.GameObject.ActiveInHierarchy || pad.GameObject.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return false;
        }

        Rect rect = pad.Rect;
        foreach (Vector2 fraction in PadPoints)
        {
            var local = new Vector3(rect.X + (rect.Width * fraction.X), rect.Y + (rect.Height * fraction.Y), 0f);
            point = canvas.WorldToScreenPoint(pad.Transform.TransformPoint(local));
            if (Reaches(point, pad.Transform))
            {
                return true;
            }
        }

        return false;
    }

    // Whether a press at the point lands on the element or something inside it.
    private static bool Reaches(Vector2 point, Transform element) =>
        EventSystem.Raycast(point).GameObject is { } hit && hit.Transform.IsChildOf(element);
}
