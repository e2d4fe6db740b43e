/*
 * Runs the engine in a real window through WindowHost and checks what comes out: the exit code,
 * screenshot pixels, application events and frame timing. Each window test creates an Engine, then
 * adds objects and settings, then hands the engine to Run, which returns after the requested
 * frames or an earlier quit. Screenshots are written to a temporary directory owned by the test
 * instance and are read once the engine has been disposed. The pixel checks depend on the colours
 * and positions chosen in BuildScene, so change them together. One further test checks the
 * PlayColumn arithmetic without a window.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Rendering.Particles;
using Pixel = Raylib_cs.Color;

namespace Cargoline.Platform.Tests.Hosting;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    [DisplayFact]
    public void Lit_boxes_and_particles_reach_the_screenshot()
    {
        string shot = Path.Combine(temp.Path, "scene.png");
        using (var engine = new Engine(new EngineOptions { DataDirectory = temp.Path }))
        {
            BuildScene();
            // No width or height is given, so the 540 by 960 checked below is the size the host
            // picks by itself.
            int code = new WindowHost().Run(engine, new HostRunOptions { Title = "smoke", Frames = 20, ScreenshotPath = shot });
            Assert.Equal(0, code);
            Assert.True(RenderStats.DrawCalls > 0);
            Assert.True(RenderStats.ParticlesDrawn > 0);
        }

        Pixel[] pixels = Screenshot.ReadPixels(shot, out int width, out int height);
        Assert.Equal((540, 960), (width, height));
        Assert.True(DistinctColors(pixels) >= 50, "the frame is nearly blank");

        // The box in the middle is the only orange thing: it must be there, and lit unevenly on its faces.
        int orange = 0;
        foreach (Pixel c in pixels)
        {
            // The test compares channels rather than one exact colour because lighting darkens the
            // faces. The box's own colour is (240, 138, 36); at 60 percent it is about (144, 83,
            // 22), which still passes. The green floor (108, 192, 74) and the blue boxes (74, 127,
            // 224) fail on red alone.
            if (c.R > 120 && c.R > c.G + 40 && c.G > c.B + 30)
            {
                orange++;
            }
        }

        Assert.True(orange > 2000, $"only {orange} orange pixels");
        Pixel top = pixels[(10 * width) + (width / 2)];
        Assert.True(top.B > top.R, "the sky is not at the top");
    }

    [DisplayFact]
    public void An_empty_game_shows_a_frame_counter_and_a_quit_request_ends_the_loop()
    {
        string shot = Path.Combine(temp.Path, "empty.png");
        var events = new List<string>();
        using (var engine = new Engine(new EngineOptions { DataDirectory = temp.Path }))
        {
            // Both handlers are attached before Run, so the list records the events in the order
            // the loop raises them.
            Application.Quitting += () => events.Add("quit");
            Application.FocusChanged += focused => events.Add(focused ? "focus" : "blur");
            // The quit request comes in the update where the frame count reaches 5, and the count
            // is still 5 after Run, far short of the 500 frames allowed.
            new GameObject("quitter").AddComponent<QuitAfter>().Frames = 5;
            int code = new WindowHost().Run(engine, new HostRunOptions { Frames = 500, ScreenshotPath = shot });
            Assert.Equal(0, code);
            Assert.Equal(5, Time.FrameCount);
        }

        // The whole sequence is compared: one loss of focus, then the quit, and no gain of focus
        // reported at any point.
        Assert.Equal(["blur", "quit"], events);
        Pixel[] pixels = Screenshot.ReadPixels(shot, out _, out _);
        int white = 0;
        foreach (Pixel c in pixels)
        {
            if (c.R == 255 && c.G == 255 && c.B == 255)
            {
                white++;
            }
        }

        // At least 50 white pixels show that the counter's text was drawn; the upper limit of a
        // tenth of the image rules out a white background.
        Assert.InRange(white, 50, pixels.Length / 10);
    }

    [DisplayFact]
    public void A_wide_window_shows_the_main_camera_viewport_between_bars_of_the_side_bar_colour()
    {
        string shot = Path.Combine(temp.Path, "wide.png");
        int screenWidth = 0;
        using (var engine = new Engine(new EngineOptions { DataDirectory = temp.Path }))
        {
            RenderSettings.SideBarColor = Color.FromHex("#A2CFF6");
            BuildScene();
            Camera camera = Camera.Main!;
            // The rectangle is in fractions of the window. At 1000 by 500 it starts at x =
            // 359.375, is 281.25 wide and ends at 640.625, a 9:16 column of full height.
            camera.Rect = new Rect(0.359375f, 0f, 0.28125f, 1f);
            int code = new WindowHost().Run(engine, new HostRunOptions { Width = 1000, Height = 500, Frames = 10, ScreenshotPath = shot });
            Assert.Equal(0, code);
            screenWidth = Screen.Width;
        }

        Assert.Equal(1000, screenWidth);
        Pixel[] pixels = Screenshot.ReadPixels(shot, out int width, out int height);
        Assert.Equal((1000, 500), (width, height));
        // Two samples for each bar: one near the window's edge and one about ten pixels outside
        // the column, so a bar that stops short is noticed.
        foreach (int x in (int[])[5, 350, 650, 995])
        {
            Pixel bar = pixels[(250 * width) + x];
            Assert.Equal((0xA2, 0xCF, 0xF6), (bar.R, bar.G, bar.B));
        }

        int inColumn = 0;
        // These 276 columns lie just inside the viewport's edges. Over 250 of them must differ
        // from the bar colour, so up to 25 may match it by chance.
        for (int x = 362; x < 638; x++)
        {
            Pixel c = pixels[(400 * width) + x];
            inColumn += (c.R, c.G, c.B) == (0xA2, 0xCF, 0xF6) ? 0 : 1;
        }

        Assert.True(inColumn > 250, $"only {inColumn} pixels of the column's row show the scene");
    }

    [DisplayFact]
    public void The_window_holds_its_target_rate_and_gives_the_engine_each_frame_length()
    {
        const int frames = 20;
        // The clock also covers engine creation and scene building, which is harmless because only
        // a lower limit is checked.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        float gameTime;
        using (var engine = new Engine(new EngineOptions { DataDirectory = temp.Path }))
        {
            BuildScene();
            FrameLengths lengths = new GameObject("lengths").AddComponent<FrameLengths>();
            int code = new WindowHost().Run(engine, new HostRunOptions { TargetFps = 30, Frames = frames });
            Assert.Equal(0, code);
            gameTime = lengths.Total;
            // The first update must report a length of exactly zero, which leaves nineteen real
            // lengths among the twenty frames.
            Assert.Equal(0f, lengths.First);
        }

        // Nineteen frame lengths follow the first; a loop that does not wait, or measures badly, comes up short.
        double least = (frames - 1) / 30.0 * 0.95;
        // The limit is 19 / 30 * 0.95, about 0.602 s, so the loop may run up to 5 percent short.
        Assert.True(gameTime >= least, $"the frames added up to {gameTime:F3} s of game time");
        Assert.True(clock.Elapsed.TotalSeconds >= least, $"{frames} frames at 30 fps took {clock.Elapsed.TotalSeconds:F3} s");
    }

    [Fact]
    public void The_play_column_is_the_main_camera_viewport_in_window_pixels_from_the_top_left()
    {
        // With no viewport the column is the whole window.
        Assert.Equal(new PlayColumn(0, 0, 540, 960), PlayColumn.Of(null, 540, 960));
        // The fractional width of 607.5 becomes 608 whole pixels.
        Assert.Equal(new PlayColumn(656, 0, 608, 1080), PlayColumn.FromViewport(new Rect(656f, 0f, 607.5f, 1080f), 1920, 1080));
        Assert.True(PlayColumn.FromViewport(new Rect(656f, 0f, 607.5f, 1080f), 1920, 1080).HasSideBars(1920));
        // The viewport's y counts from the bottom and the column's from the top: 300 - 80 - 200 =
        // 20.
        Assert.Equal(new PlayColumn(10, 20, 100, 200), PlayColumn.FromViewport(new Rect(10f, 80f, 100f, 200f), 400, 300));
    }

    /// <summary>
    /// The objects are created without naming an engine, so call this only after creating one, as
    /// the tests do.
    /// </summary>
    private static void BuildScene()
    {
        var sun = new GameObject("sun");
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
        var cameraObject = new GameObject("camera");
        cameraObject.Transform.Position = new Vector3(3f, 4f, -8f);
        cameraObject.Transform.LookAt(Vector3.Zero);
        cameraObject.AddComponent<Camera>();

        // One unit cube serves all the boxes; each object's scale gives its size.
        Mesh box = MeshBuilder.Box(Vector3.One);
        AddBox(box, new Material(Color.FromHex("#F08A24")), Vector3.Zero, new Vector3(2f, 2f, 2f));
        // The floor is 0.2 thick around y = -1.1, so its top is at -1, exactly where the orange
        // box of height 2 ends.
        AddBox(box, new Material(Color.FromHex("#6CC04A")), new Vector3(0f, -1.1f, 0f), new Vector3(20f, 0.2f, 20f));
        // The row runs from x = -4 to -4 + 5 * 1.6 = 4, with gaps of 0.6 between the unit boxes.
        for (int i = 0; i < 6; i++)
        {
            AddBox(box, new Material(Color.FromHex("#4A7FE0")), new Vector3(-4f + (i * 1.6f), 0f, 4f), Vector3.One);
        }

        var fx = new GameObject("fx");
        fx.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // A turn of -90 degrees about X points the object's forward axis straight up.
        fx.Transform.Rotation = Rotation.Euler(-90f, 0f, 0f);
        ParticleSystem puffs = fx.AddComponent<ParticleSystem>();
        puffs.RateOverTime = 60f;
        puffs.StartColor = new Color(1f, 1f, 1f, 0.8f);
    }

    private static void AddBox(Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject("box");
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }


    /// <summary>
    /// Alpha is left out, so pixels that differ only in opacity count as one colour.
    /// </summary>
    private static int DistinctColors(Pixel[] pixels)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        foreach (Pixel c in pixels)
        {
            seen.Add((c.R, c.G, c.B));
        }

        return seen.Count;
    }

    private sealed class FrameLengths : Behaviour
    {
        /// <summary>
        /// Starts at -1 so that a first frame length of zero can be told from no update at all.
        /// </summary>
        public float First { get; private set; } = -1f;

        public float Total { get; private set; }

        protected internal override void Update()
        {
            // Only the negative starting value is replaced; a recorded zero stays, whatever later
            // frames bring.
            First = First < 0f ? Time.UnscaledDeltaTime : First;
            Total += Time.UnscaledDeltaTime;
        }
    }

    private sealed class QuitAfter : Behaviour
    {
        public int Frames { get; set; }

        protected internal override void Update()
        {
            if (Time.FrameCount >= Frames)
            {
                Application.Quit();
            }
        }
    }
}
