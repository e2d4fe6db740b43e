using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Where the game's picture is inside the window: the main camera's viewport, which the game narrows to a
/// centred portrait column on wide windows; the whole window when there is no camera. In window pixels,
/// origin top-left. Overlays draw in it, and the bars beside it show the side-bar colour.
/// </summary>
public readonly record struct PlayColumn(int X, int Y, int Width, int Height)
{
    /// <summary>The column of a camera viewport given in screen pixels from the bottom-left.</summary>
    public static PlayColumn FromViewport(Rect pixels, int windowWidth, int windowHeight)
    {
        int x = System.Math.Clamp((int)System.MathF.Round(pixels.X), 0, System.Math.Max(0, windowWidth - 1));
        int width = System.Math.Clamp((int)System.MathF.Round(pixels.Width), 1, windowWidth - x);
        int bottom = System.Math.Clamp((int)System.MathF.Round(pixels.Y), 0, System.Math.Max(0, windowHeight - 1));
        int height = System.Math.Clamp((int)System.MathF.Round(pixels.Height), 1, windowHeight - bottom);
        return new PlayColumn(x, windowHeight - bottom - height, width, height);
    }

    /// <summary>The main camera's viewport, or the whole window.</summary>
    public static PlayColumn Of(Camera? main, int windowWidth, int windowHeight) =>
        main is null
            ? new PlayColumn(0, 0, System.Math.Max(1, windowWidth), System.Math.Max(1, windowHeight))
            : FromViewport(main.PixelRect, System.Math.Max(1, windowWidth), System.Math.Max(1, windowHeight));

    /// <summary>True when bars show beside the column.</summary>
    public bool HasSideBars(int windowWidth) => Width < windowWidth;
}
