using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Core;

/// <summary>The drawable surface in pixels, as the host reports it.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen on the desktop.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, 540, 960);

    public static void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
        SafeArea = new Rect(0, 0, width, height);
    }

    public static void SetSafeArea(Rect safeArea) => SafeArea = safeArea;
}
