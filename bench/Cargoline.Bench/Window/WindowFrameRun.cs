/*
 * Measures the real window's frame times and prints a report to the console. Run builds an engine
 * holding either the demo scene or a driven level, adds a FrameRecorder as a component, then hands
 * the engine to WindowHost.Run. While the host runs, the recorder skips the warm-up and fills its
 * arrays, and the overlay wrappers time the UI drawing. Everything the recorder and overlays need
 * must therefore be set before that call, and the figures are read only after it returns. With
 * --bare, the captured views are replayed through BareLoop and compared with the game's figures.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Cargoline.Bench.Game;
using Cargoline.Drive;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Platform.Raylib.UI;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Cargoline.Viewer;

namespace Cargoline.Bench.Window;

/// <summary>
/// Frame times of the window host, unthrottled, under whatever display is set: the demo scene, or a level driven
/// the way the frame run drives it; with --bare, then the same frames' meshes from the same camera in a bare raylib loop.
/// </summary>
internal static class WindowFrameRun
{
    /// <summary>
    /// The defaults quoted in this text are repeated as literals in Run, so a change to one needs
    /// the same change in the other.
    /// </summary>
    public const string Usage = """
        window [--boxes N | --level N [--cars N] [--press-script S] [--form NAME]] [--ui] [--frames N] [--distinct]
               [--msaa | --no-msaa] [--multithread | --single-thread] [--bare] [--screenshot PATH] [--width W --height H]
          The window host unthrottled at 540x960 by default: the demo scene with --boxes scenery boxes (default 200,
          --distinct gives each its own material), or level N driven by the press script (default "0:down"; "proof"
          for the level's completing proof) with N container cars (default 10), after headless drives of it have
          warmed the JIT as for frame. Times --frames frames (default 600) after a warm-up. --ui lays the UI
          showcase canvas over it; with --level, --form opens a form of the gallery over the drive once the truck
          stands ready. With --bare the views the camera saw in the timed frames are then drawn again, frame by
          frame, by a bare raylib loop (the lit shader, then raylib's default), and the game's frame is given as a
          ratio to it.
          Also reports where the frames went (engine with its physics steps, 3D passes, overlays, presenting: medians,
          and means over the slowest hundredth) and the processor time per frame, which other programs on the machine
          do not inflate.
          --multithread or --single-thread chooses how physics steps, as for frame.
        """;

    /// <summary>
    /// Returns 0 once the report is printed, and 1 when the JIT warm-up fails, no frame was
    /// recorded, or --bare finds no captured view.
    /// </summary>
    public static int Run(string[] args)
    {
        var options = new BenchOptions(args);
        int boxes = options.Int("--boxes", 200);
        int frames = options.Int("--frames", 600);
        int width = options.Int("--width", 540);
        int height = options.Int("--height", 960);
        bool distinct = options.Has("--distinct");
        // Null means neither flag was given, which the report prints as "auto"; --msaa wins if
        // both are present.
        bool? msaa = options.Has("--msaa") ? true : options.Has("--no-msaa") ? false : null;
        string? screenshot = options.Text("--screenshot");
        // Zero selects the demo scene; a positive number selects a driven level, and the checks on
        // level below all follow from that.
        int level = options.Int("--level", 0);
        int cars = options.Int("--cars", 10);
        string script = BenchDrive.PressScript(options.Text("--press-script", "0:down"), level);
        string? formName = options.Text("--form");
        FormGalleryEntry? form = formName is null ? null : FormGallery.Find(formName);

        bool? multiThreaded = options.Has("--multithread") ? true : options.Has("--single-thread") ? false : null;
        // The headless drives run before this run's engine exists, so their compilation is not
        // part of the timed frames. The demo scene skips them because the left side of the
        // condition is already false.
        if (level > 0 && !JitWarmUp.OnDrives(level, cars, script, multiThreaded))
        {
            return 1;
        }

        using BenchDataDirectory? data = level > 0 ? BenchDrive.NewDataDirectory(BenchDrive.ContentRoot(), cars) : null;
        // Declared after the data directory, so it is disposed first and the directory outlasts
        // the engine that uses it. The fixed seed makes runs comparable.
        using var engine = new Engine(new EngineOptions { RandomSeed = 1, DataDirectory = data?.Path, MultiThreadedPhysics = multiThreaded });
        if (level > 0)
        {
            ProcedureDrive drive = BenchDrive.Launch(engine, level, PressScript.Parse(script), BenchDrive.ContentRoot());
            if (form is not null)
            {
                GameRunner.UseContentFont(BenchDrive.ContentRoot());
                // Its Update does nothing while Drive or Entry is null or the drive has no Head
                // yet, so it can be added before the form is able to open. It clears Entry when it
                // acts, which makes it act only once.
                FormOverDrive opener = new GameObject("Form Over Drive").AddComponent<FormOverDrive>();
                opener.Drive = drive;
                opener.Entry = form;
            }
        }
        else
        {
            DemoScene.Build(boxes, distinct);
        }

        bool showcase = options.Has("--ui");
        if (showcase)
        {
            ShowUI(engine);
        }

        FrameRecorder recorder = new GameObject("Recorder").AddComponent<FrameRecorder>();
        // Allocates the recording arrays up front, outside the timed frames. At the default
        // capacity of zero the recorder would store nothing.
        recorder.Capacity = frames;
        // Views are copied only when the bare loop will replay them; the recorder subtracts the
        // bytes those copies cost from its allocation figure.
        recorder.CaptureViews = options.Has("--bare");

        // A level loads over its first frames and the window's own code compiles as it first draws; those are not the
        // frames to time.
        recorder.Warmup = level > 0 ? 240 : recorder.Warmup;

        // A form opens once the truck stands ready and pops open; the frames timed are those with it standing open.
        recorder.Warmup += form is null ? 0 : 360;
        using var uiRenderer = new UIRenderer();
        // The timer sits inside the allocation counter, so the counter's own work is not timed.
        // The timer stores an entry for each drawn frame, warm-up included, while the counter adds
        // bytes only once the recorder has begun.
        var timedUI = new TimedOverlay(uiRenderer);
        var measuredUI = new MeasuredOverlay(timedUI, recorder);
        var host = new WindowHost { Antialiasing = msaa };
        // The recorder reads the host's LastFrame on each recorded frame; without this link the
        // phases would all be default values.
        recorder.Host = host;
        if (showcase || form is not null)
        {
            // Without this the wrappers are never called: the UI time is left out of the report
            // and its allocation stays 0.
            host.Overlays.Add(measuredUI);
        }

        // The warm-up is added to the frame count because the recorder ignores frames up to that
        // number. A level with a form has a warm-up of 240 + 360 = 600, so 600 timed frames need a
        // run of 1200. A TargetFps of 0 leaves the loop unthrottled.
        host.Run(engine, new HostRunOptions { Title = "Cargoline frame bench", Width = width, Height = height, TargetFps = 0, Frames = frames + recorder.Warmup, ScreenshotPath = screenshot });

        float[] times = recorder.FrameTimes.ToArray();
        // Empty when the run ended before the warm-up did, or when --frames is 0.
        if (times.Length == 0)
        {
            Console.WriteLine("no frames recorded");
            return 1;
        }

        FrameStats game = FrameStats.Of(times);
        double[] uiTimes = [.. timedUI.Times];
        // Sorts the copy made above, so the overlay's own list stays in frame order.
        Array.Sort(uiTimes);
        string uiTime = uiTimes.Length == 0 ? string.Empty : string.Create(CultureInfo.InvariantCulture, $", UI drawing median {uiTimes[uiTimes.Length / 2]:F2} ms");
        // The plain RenderStats figures are what the counters hold after the run, while the maxima
        // come from the recorded frames alone.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{width}x{height} {(level > 0 ? $"level={level} cars={cars}" : $"boxes={boxes}")}{(form is null ? string.Empty : $" form={form.Name}")} physics={(engine.Physics.MultiThreaded ? "multithreaded" : "single-threaded")} distinct={distinct} msaa={(msaa is null ? "auto" : msaa.ToString())}: {game}, draw calls {RenderStats.DrawCalls} (max {recorder.MaxDrawCalls}), renderers drawn {RenderStats.RenderersDrawn}, culled {RenderStats.RenderersCulled}, particles {RenderStats.ParticlesDrawn}, shadows {RenderStats.ShadowsDrawn}, UI draw calls {RenderStats.UIDrawCalls} (max {recorder.MaxUIDrawCalls}){uiTime}, UI drawing allocated {measuredUI.AllocatedBytes} bytes, allocated {recorder.AllocatedBytes} bytes over {recorder.Recorded} frames"));
        // Both spans are in frame order with matching indexes, which the summary relies on to look
        // up the phases of the slowest frames.
        Console.WriteLine(PhaseSummary.Of(recorder.FrameTimes, recorder.Phases));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"processor time per frame: {recorder.ProcessCpuPerFrame.TotalMilliseconds:F2} ms (the frame loop's thread {recorder.ThreadCpuPerFrame.TotalMilliseconds:F2} ms)"));
        if (options.Has("--bare"))
        {
            IReadOnlyList<BareScene> views = recorder.Views;
            if (views.Count == 0)
            {
                Console.WriteLine("no main camera to draw a bare frame from");
                return 1;
            }

            string drawn = string.Create(CultureInfo.InvariantCulture,
                $"the game's {views.Count} views, {views.Average(v => v.Renderers):F0} renderers in {views.Average(v => v.Groups.Count):F0} groups and {views.Average(v => v.Triangles):F0} triangles on average, {views.Max(v => v.Triangles)} at most");
            // The lit pass comes first, then the default shader, each over the same views, so the
            // two lines differ only in how the bare loop draws.
            foreach (bool lit in (ReadOnlySpan<bool>)[true, false])
            {
                FrameStats bare = FrameStats.Of(BareLoop.Run(views, width, height, frames, lit, out float[] present, out TimeSpan cpu));
                // The ratios divide game by bare: a 6 ms game median against a 4 ms bare one
                // prints 1.50x.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"bare raylib loop, {(lit ? "lit shader, instanced" : "default shader, one call per renderer")}, {drawn}: {bare}, present median {FrameStats.Of(present).Median:F2} ms, processor time per frame {cpu.TotalMilliseconds:F2} ms; game/bare median {game.Median / bare.Median:0.00}x, p99 {game.P99 / bare.P99:0.00}x"));
            }
        }

        return 0;
    }

    // The showcase canvas stands in for a form: panels, texts of several sizes, buttons, a bar and a list.
    private static void ShowUI(Engine engine)
    {
        string content = BenchDrive.ContentRoot();
        Font.Default = Font.FromFile(System.IO.Path.Combine(content, "Assets/Game/UI/Font/Quicksand-Bold.ttf"));
        var store = new AssetStore(content);
        Scene scene = engine.Scenes.CreateScene("UI Showcase");
        store.Load<SceneAsset>("Assets/Game/Scene/Test/UIShowcase.scn").Instantiate(scene);
    }
}
