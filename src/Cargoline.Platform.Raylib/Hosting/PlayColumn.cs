namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Where the game draws inside the window: the whole window when it is at most as wide as 9:16, otherwise a
/// centred 9:16 column with side bars. In window pixels, origin top-left.
/// </summary>
public readonly record struct PlayColumn(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    public static PlayColumn Fit(int windowWidth, int windowHeight)
    {
        int width = System.Math.Max(1, windowWidth);
        int height = System.Math.Max(1, windowHeight);
        if (width <= height * Aspect)
        {
            return new PlayColumn(0, 0, width, height);
        }

        int columnWidth = (int)System.MathF.Round(height * Aspect);
        return new PlayColumn((width - columnWidth) / 2, 0, columnWidth, height);
    }

    /// <summary>True when bars show beside the column.</summary>
    public bool HasSideBars(int windowWidth) => Width < windowWidth;
}
