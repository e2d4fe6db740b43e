using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Input;
using Cargoline.Platform.Raylib.Input;
using Cargoline.Platform.Raylib.Rendering;
using Cargoline.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Runs the frame loop in a resizable raylib window: input, the engine frame, the 3D cameras, the overlays.
/// <see cref="Screen"/> is the whole window; the game narrows its main camera to a portrait column on wide
/// windows (<see cref="PlayColumn"/>), overlays draw in that column and the bars beside it show
/// <see cref="RenderSettings.SideBarColor"/>.
/// F12 saves a screenshot into the data directory.
/// </summary>
public sealed class WindowHost : IGameHost
{
    private const int OpenAttempts = 3;

    private readonly List<IOverlayRenderer> overlays = [];
    private readonly FrameCounterText frameCounter = new();
    private readonly HeapTrimSchedule heapTrim = new();

    /// <summary>
    /// Multisampled anti-aliasing. Null (the default) turns it on except on a software rasterizer, where it
    /// measured at up to three times the cost of the scene it smooths.
    /// </summary>
    public bool? Antialiasing { get; init; }

    /// <summary>The phases of the last frame presented.</summary>
    public WindowFramePhases LastFrame { get; private set; }

    /// <summary>Drawn after the cameras, in ascending order.</summary>
    public IList<IOverlayRenderer> Overlays => overlays;

    /// <summary>Begins reaching the display on a worker thread, to overlap the rest of the start before <see cref="Run"/>.</summary>
    public static void PrepareDisplay() => X11ConnectionHold.EnsureSoon();

    public int Run(Engine engine, HostRunOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        RaylibTraceLog.Install();
        string? noDisplay = DisplayProbe.FindProblem();
        if (noDisplay is not null)
        {
            throw new InvalidOperationException(noDisplay);
        }

        X11ConnectionHold.Ensure();
        if (Antialiasing is bool antialiasing)
        {
            OpenWindow(options, antialiasing);
        }
        else
        {
            OpenWindowForRenderer(options);
        }

        // Escape belongs to the game (back buttons), not to raylib's quit shortcut.
        SetExitKey(KeyboardKey.Null);
        try
        {
            using var renderer = new RaylibRenderer();
            Loop(engine, options, renderer);
        }
        finally
        {
            try
            {
                Application.NotifyQuitting();
            }
            finally
            {
                CloseWindow();
            }
        }

        return 0;
    }

    // Multisampling is on except on a software rasterizer. Whether the display draws on the CPU is remembered
    // from the last start, so that the probe window is only needed the first time; the real window then checks
    // the answer it was opened with and puts right a stale one.
    private static void OpenWindowForRenderer(HostRunOptions options)
    {
        RendererMemory memory = RendererMemory.In(Application.PersistentDataPath, X11ConnectionHold.DescribeRendering());
        bool? remembered = memory.Recall();
        bool assumedSoftware = remembered ?? SoftwareRendererProbe.Detect();
        OpenWindow(options, antialiasing: !assumedSoftware);
        bool software = OpenGlInfo.IsSoftwareRenderer();
        if (remembered != software && memory.Remember(software) is { } problem)
        {
            Console.Error.WriteLine($"The renderer could not be remembered: {problem}");
        }

        if (software == assumedSoftware)
        {
            return;
        }

        if (software)
        {
            // Raylib cannot take the multisample flag back off for a new window; drawing simply stops using it.
            OpenGlInfo.DisableMultisampling();
        }
        else
        {
            CloseWindow();
            OpenWindow(options, antialiasing: true);
        }
    }

    private static void OpenWindow(HostRunOptions options, bool antialiasing)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | (antialiasing ? ConfigFlags.Msaa4xHint : 0));

        // A busy virtual X server now and then refuses a connection; a moment later it accepts.
        for (int attempt = 0; attempt < OpenAttempts && !IsWindowReady(); attempt++)
        {
            if (attempt > 0)
            {
                Thread.Sleep(200);
            }

            InitWindow(options.Width, options.Height, options.Title);
        }

        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }

        if (IsWindowState(ConfigFlags.HiddenWindow))
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }

        (GraphicsDeviceType device, int shaderLevel) = Rlgl.GetVersion() switch
        {
            GlVersion.OpenGl43 => (GraphicsDeviceType.OpenGLCore, 45),
            GlVersion.OpenGl33 => (GraphicsDeviceType.OpenGLCore, 35),
            GlVersion.OpenGlEs20 => (GraphicsDeviceType.OpenGLES2, 20),
            _ => (GraphicsDeviceType.OpenGL2, 20),
        };
        SystemInfo.SetGraphicsDevice(device, shaderLevel);
    }

    // A frame drawn with no time to spare before the next is due is handed to the rasterizer without waiting and
    // shown only after the next engine frame, which runs while it is still being drawn: unthrottled, or on a slow
    // machine, the engine's work and the rasterizer's overlap. With time to spare it is shown at once.
    private void Loop(Engine engine, HostRunOptions options, RaylibRenderer renderer)
    {
        var input = new RaylibInputBackend();
        var pacer = new FramePacer(options.TargetFps);
        bool focused = IsWindowFocused();
        bool pending = false;
        TimeSpan lastSwap = TimeSpan.Zero;
        int frames = 0;
        while (true)
        {
            float deltaTime = pacer.WaitForNextFrame();
            PollInputEvents();
            if (WindowShouldClose())
            {
                break;
            }

            bool nowFocused = IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                Application.NotifyFocus(focused);
            }

            int windowWidth = GetScreenWidth();
            int windowHeight = GetScreenHeight();
            if (Screen.Width != windowWidth || Screen.Height != windowHeight)
            {
                Screen.SetSize(windowWidth, windowHeight);
            }

            input.Poll(engine.Input, windowHeight, pointer: !options.ScriptedPointer);
            long started = Stopwatch.GetTimestamp();
            engine.RunFrame(deltaTime);
            long ran = Stopwatch.GetTimestamp();
            TimeSpan presenting = TimeSpan.Zero;
            if (pending)
            {
                lastSwap = Swap();
                presenting = lastSwap;
            }

            long drawing = Stopwatch.GetTimestamp();
            PlayColumn column = PlayColumn.Of(Camera.Main, windowWidth, windowHeight);
            frames++;
            bool last = Application.IsQuitRequested || (options.Frames is int limit && frames >= limit);

            BeginDrawing();
            ClearBackground(RaylibSpace.Color(RenderSettings.SideBarColor));
            bool drew = renderer.RenderFrame();
            long drawn = Stopwatch.GetTimestamp();
            drew |= DrawOverlays(column, windowHeight);
            if (!drew)
            {
                DrawFrameCounter(column, windowHeight, Time.FrameCount);
            }

            Rlgl.DrawRenderBatchActive();
            long overlaid = Stopwatch.GetTimestamp();
            if (GameInput.GetKeyDown(Key.F12))
            {
                string shot = Path.Combine(Application.PersistentDataPath, "screenshots", $"cargoline-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
                ScreenCapture.Save(shot);
            }

            if (last && options.ScreenshotPath is not null)
            {
                ScreenCapture.Save(options.ScreenshotPath);
            }

            OpenGlFlush.Submit();
            pending = true;
            if (last || pacer.TimeLeft > lastSwap)
            {
                lastSwap = Swap();
                presenting += lastSwap;
                pending = false;
            }

            if (heapTrim.Tick(engine.Scenes.LoadedScenes.Count))
            {
                NativeHeap.Trim();
            }

            LastFrame = new WindowFramePhases(
                Stopwatch.GetElapsedTime(started, ran), engine.LastPhysicsStepTime, Stopwatch.GetElapsedTime(drawing, drawn),
                Stopwatch.GetElapsedTime(drawn, overlaid), presenting);
            if (last)
            {
                break;
            }
        }
    }

    private static TimeSpan Swap()
    {
        long start = Stopwatch.GetTimestamp();
        SwapScreenBuffer();
        return Stopwatch.GetElapsedTime(start);
    }

    private bool DrawOverlays(PlayColumn column, int windowHeight)
    {
        if (overlays.Count == 0)
        {
            return false;
        }

        overlays.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        BeginColumn(column, windowHeight);
        bool drew = false;
        var frame = new OverlayFrame(column.Width, column.Height, column.X, column.Y);
        foreach (IOverlayRenderer overlay in overlays)
        {
            drew |= overlay.Render(frame);
        }

        EndColumn();
        return drew;
    }

    private unsafe void DrawFrameCounter(PlayColumn column, int windowHeight, int frame)
    {
        BeginColumn(column, windowHeight);
        const int size = 28;
        fixed (sbyte* text = frameCounter.Format(frame))
        {
            int width = MeasureText(text, size);
            DrawText(text, (column.Width - width) / 2, (column.Height - size) / 2, size, new Color(255, 255, 255, 255));
        }

        EndColumn();
    }

    // 2D drawing in column pixels, clipped to the column.
    private static void BeginColumn(PlayColumn column, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        int y = windowHeight - column.Y - column.Height;
        Rlgl.Viewport(column.X, y, column.Width, column.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(column.X, y, column.Width, column.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, column.Width, column.Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
    }

    private static void EndColumn()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        int width = GetRenderWidth();
        int height = GetRenderHeight();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
    }
}
