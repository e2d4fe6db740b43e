using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.Platform.UI;

/// <summary>
/// Where canvases lay out: the main camera's viewport in screen pixels (a centred portrait column on wide
/// windows), or the whole screen when there is no camera. The window host draws overlays in the same rectangle.
/// </summary>
public static class UIScreen
{
    public static Rect PixelRect => Camera.Main is { } main ? main.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
}
