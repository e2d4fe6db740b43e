using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.UI;

/// <summary>
/// The root of a UI tree: it covers the screen (the play column) and draws its elements in hierarchy
/// order. Canvases draw in ascending <see cref="SortingOrder"/>; camera-space canvases of one order draw
/// far to near by <see cref="PlaneDistance"/>, and overlay canvases draw after all of them. Its space is
/// canvas units: the screen's pixels divided by <see cref="ScaleFactor"/>, origin at the centre, y up.
/// </summary>
public sealed class Canvas : Behaviour
{
    private readonly List<GraphicEntry> graphics = new(64);
    private Matrix4x4 worldToCanvas = Matrix4x4.Identity;
    private bool registered;
    private Rect screenRect = UIScreen.PixelRect;

    [SerializeField]
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceCamera;

    /// <summary>Higher orders draw above lower ones and take pointer events first.</summary>
    [SerializeField]
    public int SortingOrder { get; set; }

    /// <summary>How far in front of the UI camera a camera-space canvas lies; among equal orders the nearer draws on top.</summary>
    [SerializeField]
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>The UI camera a camera-space canvas lies in front of; the screen when none.</summary>
    [SerializeField]
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit, set each frame from the canvas scaler (1 without one).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The UI's part of the screen (<see cref="UIScreen"/>) in canvas units, as of the last layout.</summary>
    public Vector2 Size => new(screenRect.Width / ScaleFactor, screenRect.Height / ScaleFactor);

    /// <summary>True unless another canvas lies above it; a nested canvas draws as part of its root.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>Graphics in drawing order as of the last layout, with what their parents add.</summary>
    internal List<GraphicEntry> Graphics => graphics;

    /// <summary>Set in each layout so that canvases of equal order keep the order they were enabled in.</summary>
    internal int RegistrationSequence { get; private set; }

    /// <summary>Screen pixels (origin bottom-left, y up) of a world point on this canvas.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, worldToCanvas);
        return new Vector2(screenRect.X + (screenRect.Width * 0.5f) + (local.X * ScaleFactor), screenRect.Y + (screenRect.Height * 0.5f) + (local.Y * ScaleFactor));
    }

    /// <summary>The world point of this canvas under a screen pixel.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var local = new Vector3(
            (screen.X - screenRect.X - (screenRect.Width * 0.5f)) / ScaleFactor,
            (screen.Y - screenRect.Y - (screenRect.Height * 0.5f)) / ScaleFactor,
            0f);
        return Transform.TransformPoint(local);
    }

    /// <summary>A screen pixel in the local space of an element of this canvas; false when the element is scaled flat.</summary>
    public bool ScreenPointToLocal(RectTransform element, Vector2 screen, out Vector2 local)
    {
        System.ArgumentNullException.ThrowIfNull(element);
        Vector3 scale = element.Transform.LossyScale;
        if (System.MathF.Abs(scale.X) < 1e-6f || System.MathF.Abs(scale.Y) < 1e-6f)
        {
            local = default;
            return false;
        }

        Vector3 point = element.Transform.InverseTransformPoint(ScreenToWorldPoint(screen));
        local = new Vector2(point.X, point.Y);
        return true;
    }

    internal void RefreshScale()
    {
        CanvasScaler? scaler = GetComponent<CanvasScaler>();
        screenRect = UIScreen.PixelRect;
        ScaleFactor = scaler is { Enabled: true } ? scaler.ComputeScaleFactor(screenRect.Width, screenRect.Height) : 1f;
        Matrix4x4.Invert(Transform.LocalToWorld, out worldToCanvas);
    }

    protected override void OnEnable()
    {
        registered = IsRootCanvas;
        if (registered)
        {
            RegistrationSequence = CanvasRegistry.Add(this);
        }
    }

    protected override void OnDisable()
    {
        if (registered)
        {
            CanvasRegistry.Remove(this);
            registered = false;
        }

        graphics.Clear();
    }
}
