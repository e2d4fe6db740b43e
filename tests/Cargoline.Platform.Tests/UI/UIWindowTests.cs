/*
 * Checks the UI end to end in a real window: a canvas is built, run for a few frames, saved as a
 * screenshot and judged by its pixels. BuildCanvas lays out the images and the label by anchors,
 * and PortraitCamera sets the column they must stay in. The canvas and camera are created after
 * the engine and before the host runs, and the values to compare are read before the engine is
 * disposed. Colour predicates with wide margins feed Count, so smoothing at edges does not decide
 * the result.
 */
using System;
using System.IO;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Platform.Raylib.UI;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Tests.Hosting;
using Cargoline.Platform.UI;
using Pixel = Raylib_cs.Color;

namespace Cargoline.Platform.Tests.UI;

public sealed class UIWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the sprite and screenshot are
    /// written to a folder of their own, which Dispose removes afterwards.
    /// </summary>
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [DisplayFact]
    public void A_canvas_with_a_sprite_a_bar_and_text_reaches_the_screenshot_inside_the_play_column()
    {
        string sprite = Path.Combine(folder.Path, "Red.png");
        TestPng.Write(sprite, 32, 32, (_, _) => 0xE02020FF);
        string shot = Path.Combine(folder.Path, "ui.png");
        int drawCalls;
        PlayColumn column;
        using (var engine = new Engine(new EngineOptions { DataDirectory = folder.Path }))
        {
            BuildCanvas(SpriteFile.Read(sprite));
            PortraitCamera(1200, 600);
            using var ui = new UIRenderer();
            var host = new WindowHost { Overlays = { ui } };
            Assert.Equal(0, host.Run(engine, new HostRunOptions { Title = "ui", Width = 1200, Height = 600, Frames = 15, ScreenshotPath = shot }));
            drawCalls = ui.LastDrawCalls;
            // Taken inside the using block because it goes through Camera.Main, which belongs to
            // the running engine. The pixel checks below take their bounds from it.
            column = PlayColumn.Of(Camera.Main, 1200, 600);
        }

        Pixel[] pixels = Screenshot.ReadPixels(shot, out int width, out int height);
        Assert.Equal((1200, 600), (width, height));
        Assert.InRange(drawCalls, 2, 12);

        // The red sprite fills the column's upper-left quarter, and nothing red leaks into the side bars.
        int redInside = Count(pixels, width, column.X, column.X + (column.Width / 2), 0, height / 2, IsRed);
        // The two side bars run from 0 to column.X and from the column's right edge to the
        // window's. Count leaves out its upper bounds, so no column pixel is counted here.
        int redOutside = Count(pixels, width, 0, column.X, 0, height, IsRed) + Count(pixels, width, column.X + column.Width, width, 0, height, IsRed);
        Assert.True(redInside > column.Width * height / 4 * 0.9, $"only {redInside} red pixels in the quarter");
        Assert.Equal(0, redOutside);

        // The bar is filled to a quarter: green on its left, the dark track on its right.
        int barY = height * 3 / 4;
        // The track spans 0.2 to 0.3 of the height from the bottom, which is rows 420 to 480 of
        // 600 from the top, so barY = 450 hits its middle. One eighth across lies within the
        // quarter fill and seven eighths lies well beyond it.
        Assert.True(IsGreen(pixels[(barY * width) + column.X + (column.Width / 8)]));
        Assert.False(IsGreen(pixels[(barY * width) + column.X + (column.Width * 7 / 8)]));

        // White text in the middle band of the column, on the blue background.
        int white = Count(pixels, width, column.X, column.X + column.Width, height * 9 / 20, height * 11 / 20, static c => c.R > 230 && c.G > 230 && c.B > 230);
        Assert.True(white > 200, $"only {white} white text pixels");
    }

    // The game narrows its main camera to a centred 9:16 column on wide windows; the UI draws inside it.
    private static void PortraitCamera(int width, int height)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The fraction of the window's width that a 9:16 column takes: 600 * 0.5625 / 1200 =
        // 0.28125, which leaves 0.359375 on either side.
        float columnWidth = height * 0.5625f / width;
        camera.Rect = new Rect((1f - columnWidth) / 2f, 0f, columnWidth, 1f);
    }

    private static void BuildCanvas(Sprite red)
    {
        var root = new GameObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Stretched(root.Transform, "Background", Vector2.Zero, Vector2.One).Color = new Color(0.1f, 0.2f, 0.6f);
        Image quarter = Stretched(root.Transform, "Red", new Vector2(0f, 0.5f), new Vector2(0.5f, 1f));
        quarter.Sprite = red;
        Image track = Stretched(root.Transform, "Track", new Vector2(0f, 0.2f), new Vector2(1f, 0.3f));
        track.Color = new Color(0.05f, 0.05f, 0.05f);
        // A child of the track, so its full stretch covers the track's rectangle and not the
        // canvas. FillAmount then limits what is drawn to a quarter of that.
        Image fill = Stretched(track.Transform, "Fill", Vector2.Zero, Vector2.One);
        fill.Color = new Color(0.1f, 0.9f, 0.2f);
        fill.ImageType = ImageType.Filled;
        fill.FillAmount = 0.25f;
        var label = new GameObject("Label", root.Transform);
        RectTransform rect = label.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(900f, 200f);
        Text text = label.AddComponent<Text>();
        text.Value = "HELLO UI";
        text.FontSize = 120;
        text.Font = UIFixture.Quicksand;
    }

    /// <summary>
    /// Adds an image whose rectangle is set by its anchors alone: min and max are fractions of the
    /// parent with y going up, and a zero SizeDelta adds nothing to them. Anchors (0, 0.5) to (0.5,
    /// 1) therefore give the upper-left quarter.
    /// </summary>
    private static Image Stretched(Transform parent, string name, Vector2 min, Vector2 max)
    {
        var gameObject = new GameObject(name, parent);
        RectTransform rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        return gameObject.AddComponent<Image>();
    }

    private static bool IsRed(Pixel c) => c.R > 200 && c.G < 60 && c.B < 60;

    private static bool IsGreen(Pixel c) => c.G > 180 && c.R < 80;

    /// <summary>
    /// Counts matches in the half-open ranges x0 to x1 and y0 to y1. Pixels are stored row by row
    /// from the top, so the index is y * width + x with the width of the whole screenshot, not of
    /// the region.
    /// </summary>
    private static int Count(Pixel[] pixels, int width, int x0, int x1, int y0, int y1, Func<Pixel, bool> match)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                count += match(pixels[(y * width) + x]) ? 1 : 0;
            }
        }

        return count;
    }
}
