using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.UI;

/// <summary>
/// The rectangle a UI element covers, laid out against its parent's rectangle by anchors, pivot,
/// anchored position and size delta, in canvas units (y up). It sits beside the object's
/// <see cref="Core.Transform"/>, which keeps the element's pose: rotation and scale live there, and its
/// local x and y are the pivot's place in the parent's space. Either side may move the element: a tween
/// of the transform's local position shows up in <see cref="AnchoredPosition"/>, and a parent that
/// changes size moves its children's transforms so that their anchored positions hold.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 appliedLocal;
    private bool applied;

    /// <summary>The parent's fractions where the lower-left corner of this rectangle is anchored.</summary>
    [SerializeField]
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeLayout(ref anchorMin, value);
    }

    /// <summary>The parent's fractions where the upper-right corner is anchored; equal to the minimum for a fixed size.</summary>
    [SerializeField]
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeLayout(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle, in fractions of its size, that the position places and that it turns and scales about.</summary>
    [SerializeField]
    public Vector2 Pivot
    {
        get => pivot;
        set => ChangeLayout(ref pivot, value);
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point, in the parent's units.</summary>
    [SerializeField]
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            Sync();
            anchoredPosition = value;
            Sync();
        }
    }

    /// <summary>The size beyond the span of the anchors: the size itself when both anchors meet.</summary>
    [SerializeField]
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in the parent's units.</summary>
    public Vector2 Size => SizeIn(ParentRect());

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            Vector2 offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            Vector2 offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The parent's rectangle transform, or null under an object without one.</summary>
    public RectTransform? ParentRectTransform => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Vector2 parent = ParentRect().Size;
        int i = (int)axis;
        float span = i == 0 ? (anchorMax.X - anchorMin.X) * parent.X : (anchorMax.Y - anchorMin.Y) * parent.Y;
        sizeDelta = i == 0 ? sizeDelta with { X = size - span } : sizeDelta with { Y = size - span };
    }

    /// <summary>Stretches over the whole parent with no margins.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The four corners in world space, counter-clockwise from the lower left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        Sync();
        Rect r = Rect;
        Matrix4x4 m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>True when a world point, dropped along the z axis onto this rectangle's plane, falls inside it.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        Vector3 scale = Transform.LossyScale;
        if (MathF.Abs(scale.X) < 1e-6f || MathF.Abs(scale.Y) < 1e-6f)
        {
            return false;
        }

        Sync();
        Vector3 local = Transform.InverseTransformPoint(world);
        Rect r = Rect;
        return local.X >= r.X && local.X <= r.XMax && local.Y >= r.Y && local.Y <= r.YMax;
    }

    /// <summary>The rectangle this one is laid out in: the parent's, the canvas's, or an empty one at the origin.</summary>
    internal Rect ParentRect()
    {
        Transform? parent = Transform.Parent;
        if (parent is null || IsRootCanvas())
        {
            return default;
        }

        RectTransform? parentRect = parent.GameObject.GetComponent<RectTransform>();
        return parentRect?.SelfRect() ?? default;
    }

    /// <summary>This rectangle in its own space, for children: a root canvas covers its screen.</summary>
    internal Rect SelfRect()
    {
        if (GameObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
        {
            Vector2 size = canvas.Size;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }

        Vector2 own = SizeIn(ParentRect());
        return new Rect(-pivot.X * own.X, -pivot.Y * own.Y, own.X, own.Y);
    }

    /// <summary>Lays the transform out inside a known parent rectangle, taking over any move made on the transform since.</summary>
    internal Rect Sync(Rect parentRect)
    {
        if (IsRootCanvas())
        {
            return SelfRect();
        }

        Vector3 local = Transform.LocalPosition;
        if (applied)
        {
            anchoredPosition += new Vector2(local.X - appliedLocal.X, local.Y - appliedLocal.Y);
        }

        Vector2 size = SizeIn(parentRect);
        Vector2 target = AnchorReference(parentRect) + anchoredPosition;
        if (!applied || target.X != local.X || target.Y != local.Y)
        {
            Transform.LocalPosition = new Vector3(target.X, target.Y, local.Z);
        }

        appliedLocal = target;
        applied = true;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    internal override void HandleAwake() => Sync();

    private void Sync() => Sync(ParentRect());

    private bool IsRootCanvas() => GameObject.GetComponent<Canvas>() is { IsRootCanvas: true };

    private Vector2 SizeIn(Rect parentRect) =>
        new(((anchorMax.X - anchorMin.X) * parentRect.Width) + sizeDelta.X, ((anchorMax.Y - anchorMin.Y) * parentRect.Height) + sizeDelta.Y);

    // The point between the anchors that the pivot is measured from, in the parent's space.
    private Vector2 AnchorReference(Rect parentRect)
    {
        float minX = parentRect.X + (anchorMin.X * parentRect.Width);
        float maxX = parentRect.X + (anchorMax.X * parentRect.Width);
        float minY = parentRect.Y + (anchorMin.Y * parentRect.Height);
        float maxY = parentRect.Y + (anchorMax.Y * parentRect.Height);
        return new Vector2(minX + ((maxX - minX) * pivot.X), minY + ((maxY - minY) * pivot.Y));
    }

    private void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        Sync();
        field = value;
        Sync();
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        sizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + (sizeDelta * pivot);
    }
}
