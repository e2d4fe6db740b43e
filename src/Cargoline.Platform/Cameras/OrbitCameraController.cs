using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.Platform.Cameras;

/// <summary>A look-around camera for content work: drag to orbit a target, scroll to zoom.</summary>
public sealed class OrbitCameraController : Behaviour
{
    private const float DegreesPerPixel = 0.4f;
    private const float ZoomStep = 0.1f;

    private Vector2 lastPointer;
    private bool pressOnUI;
    private bool dragging;

    public Vector3 Target { get; set; }

    public float Distance { get; set; } = 10f;

    /// <summary>Heading of the camera around the target, degrees; 0 looks along +Z, so the default sees a model from its front right.</summary>
    public float Yaw { get; set; } = 145f;

    /// <summary>Height angle above the target, degrees.</summary>
    public float Pitch { get; set; } = 25f;

    /// <summary>Aims at the centre of the bounds from far enough to see all of them, across the narrower of the view's two angles.</summary>
    public void Frame(Bounds bounds)
    {
        Target = bounds.Center;
        float radius = MathF.Max(bounds.Extents.Length(), 0.5f);
        Camera? camera = GetComponent<Camera>();
        float halfVertical = (camera?.FieldOfView ?? 60f) * 0.5f * MathUtil.Deg2Rad;

        // A portrait view is narrower across than up and down.
        float halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * (camera?.Aspect ?? 1f));
        Distance = radius / MathF.Sin(MathF.Min(halfVertical, halfHorizontal)) * 1.1f;
        Apply();
    }

    /// <summary>The bounds of every visible renderer, or a unit box at the origin when there is none.</summary>
    public static Bounds VisibleBounds()
    {
        Bounds? total = null;
        foreach (MeshRenderer renderer in RenderRegistry.Renderers)
        {
            if (renderer.Mesh is null || !renderer.Visible)
            {
                continue;
            }

            total = total is { } sum ? sum.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        }

        return total ?? new Bounds(Vector3.Zero, new Vector3(0.5f));
    }

    protected internal override void LateUpdate()
    {
        Vector2 pointer = GameInput.PointerPosition;

        // Presses and the wheel over the UI belong to it, not to the orbit.
        bool overUI = UI.Events.EventSystem.Current?.IsPointerOverGameObject ?? false;
        if (GameInput.GetPointerDown(PointerButton.Left))
        {
            pressOnUI = overUI;
        }

        if (GameInput.GetPointer(PointerButton.Left) && !pressOnUI)
        {
            if (dragging)
            {
                Vector2 delta = pointer - lastPointer;
                Yaw += delta.X * DegreesPerPixel;
                Pitch = MathUtil.Clamp(Pitch - (delta.Y * DegreesPerPixel), -85f, 85f);
            }

            dragging = true;
        }
        else
        {
            dragging = false;
        }

        lastPointer = pointer;
        float scroll = GameInput.ScrollDelta;
        if (scroll != 0f && !overUI)
        {
            Distance = MathF.Max(0.5f, Distance * (1f - (scroll * ZoomStep)));
        }

        Apply();
    }

    private void Apply()
    {
        Quaternion orbit = Rotation.Euler(Pitch, Yaw, 0f);
        Transform.Position = Target - Vector3.Transform(Vector3.UnitZ, orbit) * Distance;
        Transform.Rotation = orbit;
    }
}
