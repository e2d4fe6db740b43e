/*
 * Moves a content rectangle inside a viewport by drag, wheel, glide and spring-back. The pointer
 * handlers place the content directly, while LateUpdate measures a drag's velocity as it runs and
 * spends it once the drag has ended. Bounds measures both rectangles in the viewport's space,
 * Offset turns that into the correction that keeps the viewport covered, and each move ends in
 * SetContentPosition, which drops disabled axes and raises the change event. OnDrag works from the
 * start points that OnBeginDrag stores, so it does nothing until that call has succeeded.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI.Events;

namespace Cargoline.Platform.UI;

/// <summary>
/// A scroll view: dragging (or the wheel) moves its content inside the viewport, which clips it with a
/// <see cref="RectMask"/>. Released, the content glides on and slows down (inertia), and springs back when
/// it was pulled past an edge. The content is a child of the viewport.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Where the drag began, in the space of the content's parent. Each drag position is computed
    /// from this and contentStart, not from the previous event, so errors do not add up.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Recorded outside drags too, so that the first measurement of a new drag does not reach back
    /// to an earlier one.
    /// </summary>
    private Vector2 previousPosition;
    private Vector2 velocity;
    private bool dragging;

    [SerializeField]
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when none is set.</summary>
    [SerializeField]
    public RectTransform? Viewport { get; set; }

    [SerializeField]
    public bool Horizontal { get; set; } = true;

    [SerializeField]
    public bool Vertical { get; set; } = true;

    [SerializeField]
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    [SerializeField]
    public float Elasticity { get; set; } = 0.1f;

    [SerializeField]
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the gliding content keeps after one second.</summary>
    [SerializeField]
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per pixel of wheel movement.</summary>
    [SerializeField]
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Canvas units per second the content moves by itself.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>Called with the content's anchored position whenever it moves.</summary>
    public UIValueEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform ViewRect => Viewport ?? GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"The scroll view '{Name}' needs a RectTransform.");

    /// <summary>Scroll position from 0 (bottom) to 1 (top) along the vertical axis.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            (Rect view, Rect content) = Bounds();
            float range = content.Height - view.Height;
            // Bounds never reports content smaller than the view, so a zero range means that it
            // fits, which counts as the top. With a view from -100 to 100 and content 500 high
            // starting at -400, this gives (-100 + 400) / 300 = 1.
            return range <= 0f ? 1f : (view.Y - content.Y) / range;
        }
        set
        {
            if (Content is null)
            {
                return;
            }

            (Rect view, Rect content) = Bounds();
            float range = content.Height - view.Height;
            // The place for the content's lower edge: on the view's lower edge at 0, a full range
            // below it at 1. With Vertical off, SetContentPosition discards the move.
            float wanted = view.Y - (Math.Clamp(value, 0f, 1f) * range);
            SetContentPosition(Content.AnchoredPosition + new Vector2(0f, wanted - content.Y));
        }
    }

    /// <summary>
    /// A press stops the glide before it is known whether a drag will follow.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !LocalPointer(eventData.Position, out pointerStart))
        {
            return;
        }

        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || !LocalPointer(eventData.Position, out Vector2 local))
        {
            return;
        }

        // Past an edge the content follows the pointer ever more reluctantly.
        Vector2 position = contentStart + (local - pointerStart);
        // Bounds sees the content where it is now, so the wanted position must be passed as a
        // distance from there.
        Vector2 offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            (Rect view, _) = Bounds();
            // Adding the offset has put the content exactly at the edge. The offset points back
            // towards the view, so subtracting its damped form lets the content out again, by less
            // than the pointer asked for.
            position -= new Vector2(RubberDelta(offset.X, view.Width), RubberDelta(offset.Y, view.Height));
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is left alone: LateUpdate uses it for the glide.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        Canvas? canvas = GameObject.GetComponentInParent<Canvas>();
        float scale = canvas?.ScaleFactor ?? 1f;
        // Wheel pixels become canvas units: 100 pixels at a scale factor of 2 and a sensitivity of
        // 1 move the content 50 units.
        Vector2 delta = eventData.ScrollDelta / scale * ScrollSensitivity;

        // The wheel turned away from the player shows what lies above: the content moves down.
        Vector2 move = Vertical ? new Vector2(0f, -delta.Y) : new Vector2(-delta.Y, 0f);
        Vector2 position = Content.AnchoredPosition + move;
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            // Elastic content also stops at the edge here; only a drag stretches it past.
            position += Offset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        // Without elapsed time there is nothing to animate, and the velocity measurement below
        // would divide by zero.
        if (dt <= 0f)
        {
            return;
        }

        Vector2 position = Content.AnchoredPosition;
        if (!dragging)
        {
            // A zero move asks how far the content already lies past an edge.
            Vector2 offset = Offset(Vector2.Zero);
            if (offset != Vector2.Zero || velocity != Vector2.Zero)
            {
                Vector2 next = position;
                next.X = Settle(position.X, offset.X, ref velocity.X, dt, Horizontal);
                next.Y = Settle(position.Y, offset.Y, ref velocity.Y, dt, Vertical);
                if (MovementType == ScrollMovementType.Clamped)
                {
                    // Settle glides without looking at the edges in this mode, so the step is cut
                    // back here.
                    next += Offset(next - position);
                }

                SetContentPosition(next);
            }
        }
        else if (Inertia)
        {
            Vector2 measured = (position - previousPosition) / dt;
            // Smooths out jerky pointer input: a frame of 0.02 seconds counts for a fifth, one of
            // 0.1 seconds or more replaces the old velocity.
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
        }

        previousPosition = Content.AnchoredPosition;
    }

    private float Settle(float position, float offset, ref float speed, float dt, bool axis)
    {
        if (!axis)
        {
            speed = 0f;
            return position;
        }

        // The spring comes before the inertia test, so stretched content returns even with Inertia
        // off.
        if (MovementType == ScrollMovementType.Elastic && offset != 0f)
        {
            float next = MathUtil.SmoothDamp(position, position + offset, ref speed, Elasticity, dt);
            if (MathF.Abs(speed) < 1f)
            {
                speed = 0f;
            }

            return next;
        }

        if (!Inertia)
        {
            speed = 0f;
            return position;
        }

        // Raising the rate to the elapsed time makes the slowdown independent of the frame rate:
        // at 0.135, a speed of 1000 is 135 after one second, however many frames that took.
        speed *= MathF.Pow(DecelerationRate, dt);
        // Decay alone only approaches zero; the cut-off lets LateUpdate find an exact zero and
        // stop moving the content.
        if (MathF.Abs(speed) < 1f)
        {
            speed = 0f;
        }

        return position + (speed * dt);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        Vector2 current = Content.AnchoredPosition;
        Vector2 next = new(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (next == current)
        {
            return;
        }

        // Assigned before the event, so listeners that read the content see the new position.
        Content.AnchoredPosition = next;
        OnValueChanged.Invoke(next);
    }

    private bool LocalPointer(Vector2 screen, out Vector2 local)
    {
        local = default;
        Canvas? canvas = GameObject.GetComponentInParent<Canvas>();
        // Measured in the parent's space because the content itself moves during the drag and
        // would shift the pointer's coordinates with it.
        RectTransform? space = Content?.ParentRectTransform;
        return canvas is not null && space is not null && canvas.ScreenPointToLocal(space, screen, out local);
    }

    // The viewport and the content's rectangle in the viewport's space; content smaller than the view counts as the view's size.
    private (Rect View, Rect Content) Bounds()
    {
        RectTransform viewport = ViewRect;
        Rect view = viewport.Rect;
        if (Content is null)
        {
            return (view, view);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        // Starts inverted so that the first corner replaces both. Taking all four corners gives an
        // upright box even for rotated content.
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = viewport.Transform.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        Vector2 size = max - min;
        Vector2 pivot = Content.Pivot;
        if (size.X < view.Width)
        {
            float grow = view.Width - size.X;
            min.X -= grow * pivot.X;
            max.X += grow * (1f - pivot.X);
        }

        if (size.Y < view.Height)
        {
            // The pivot decides where the missing size goes. Content 100 high in a view of 300
            // with pivot y 1 grows 200 downwards, so it is held at the top of the view.
            float grow = view.Height - size.Y;
            min.Y -= grow * pivot.Y;
            max.Y += grow * (1f - pivot.Y);
        }

        return (view, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    // How far the content, moved by delta, would have to move back to cover the viewport.
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is null)
        {
            return Vector2.Zero;
        }

        (Rect view, Rect content) = Bounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float minX = content.X + delta.X;
            float maxX = content.XMax + delta.X;
            // Bounds makes the content at least as wide as the view, so at most one side has a
            // gap. With a view from 0 to 100 and content from 0 to 300, a move of 20 leaves a gap
            // on the left and returns -20.
            offset.X = minX > view.X ? view.X - minX : maxX < view.XMax ? view.XMax - maxX : 0f;
        }

        if (Vertical)
        {
            float minY = content.Y + delta.Y;
            float maxY = content.YMax + delta.Y;
            offset.Y = maxY < view.YMax ? view.YMax - maxY : minY > view.Y ? view.Y - minY : 0f;
        }

        return offset;
    }

    /// <summary>
    /// Grows with the pull but stays below the view's size, and keeps the pull's sign. In a view of
    /// 100, a pull of 100 gives (1 - 1 / 1.55) * 100, about 35.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);
}
