using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Game.Level;

/// <summary>
/// Narrows its camera's viewport to a centred 9:16 column on screens wider than that; the window draws the
/// bars beside it. A desktop window can change size, so the column follows the screen.
/// </summary>
public sealed class CameraAdapter : Behaviour
{
    public const float PortraitAspect = 0.5625f;

    private Camera? adaptedCamera;
    private Rect authoredViewport;
    private int adaptedWidth;
    private int adaptedHeight;

    /// <summary>The centred 9:16 column of a screen wider than 9:16, or null for a screen that keeps its full viewport.</summary>
    public static Rect? ColumnViewport(int width, int height)
    {
        if (width <= 0 || height <= 0 || (float)width / height <= PortraitAspect)
        {
            return null;
        }

        float columnWidth = height * PortraitAspect / width;
        return new Rect((1f - columnWidth) / 2f, 0f, columnWidth, 1f);
    }

    protected override void Awake()
    {
        base.Awake();
        adaptedCamera = GetComponent<Camera>();
        if (adaptedCamera is not null)
        {
            authoredViewport = adaptedCamera.Rect;
            Adapt();
        }
    }

    protected override void Update()
    {
        if (adaptedCamera is not null && (Screen.Width != adaptedWidth || Screen.Height != adaptedHeight))
        {
            Adapt();
        }
    }

    private void Adapt()
    {
        adaptedWidth = Screen.Width;
        adaptedHeight = Screen.Height;
        adaptedCamera!.Rect = ColumnViewport(adaptedWidth, adaptedHeight) ?? authoredViewport;
    }
}
