using System;
using System.Globalization;
using Cargoline.Bench.Game;
using Cargoline.Drive;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Platform.Raylib.UI;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Cargoline.Viewer;
using Game.Launch;

namespace Cargoline.Bench.Window;

/// <summary>
/// Frame times of the window host, unthrottled, under whatever display is set: the demo scene, or with
/// "--level N" a level driven the way the frame run drives it:
/// "window [--boxes N | --level N [--cars N] [--press-script S]] [--ui] [--frames N] [--distinct] [--msaa | --no-msaa]
/// [--screenshot PATH] [--width W --height H] [--form NAME]". "--ui" lays the UI showcase canvas over it; with
/// "--level", "--form" opens a form of the gallery over the drive once the truck stands ready.
/// </summary>
internal static class WindowFrameRun
{
    public static int Run(string[] args)
    {
        int boxes = IntOption(args, "--boxes", 200);
        int frames = IntOption(args, "--frames", 600);
        int width = IntOption(args, "--width", 540);
        int height = IntOption(args, "--height", 960);
        bool distinct = Array.IndexOf(args, "--distinct") >= 0;
        bool? msaa = Array.IndexOf(args, "--msaa") >= 0 ? true : Array.IndexOf(args, "--no-msaa") >= 0 ? false : null;
        int shot = Array.IndexOf(args, "--screenshot");
        string? screenshot = shot >= 0 && shot + 1 < args.Length ? args[shot + 1] : null;

        int level = IntOption(args, "--level", 0);
        int formOption = Array.IndexOf(args, "--form");
        FormGalleryEntry? form = formOption >= 0 && formOption + 1 < args.Length ? FormGallery.Find(args[formOption + 1]) : null;
        string? data = level > 0 ? BenchDrive.NewDataDirectory(BenchDrive.ContentRoot(), IntOption(args, "--cars", 10)) : null;
        using var engine = new Engine(new EngineOptions { RandomSeed = 1, DataDirectory = data });
        if (level > 0)
        {
            int script = Array.IndexOf(args, "--press-script");
            var drive = new ProcedureDrive(new DriveOptions(level, PressScript.Parse(script >= 0 && script + 1 < args.Length ? args[script + 1] : "0:down"), null));
            LaunchScene.Create(engine, drive);
            FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = BenchDrive.ContentRoot();
            if (form is not null)
            {
                GameRunner.UseContentFont(BenchDrive.ContentRoot());
                FormOverDrive opener = new GameObject("Form Over Drive").AddComponent<FormOverDrive>();
                opener.Drive = drive;
                opener.Entry = form;
            }
        }
        else
        {
            DemoScene.Build(boxes, distinct);
        }

        bool showcase = Array.IndexOf(args, "--ui") >= 0;
        if (showcase)
        {
            ShowUI(engine);
        }

        FrameRecorder recorder = new GameObject("Recorder").AddComponent<FrameRecorder>();
        recorder.Capacity = frames;

        // A level loads over its first frames and compiles as it first drives; those are not the frames to time.
        recorder.Warmup = level > 0 ? 240 : recorder.Warmup;

        // A form opens once the truck stands ready and pops open; the frames timed are those with it standing open.
        recorder.Warmup += form is null ? 0 : 360;
        using var uiRenderer = new UIRenderer();
        var timedUI = new TimedOverlay(uiRenderer);
        var measuredUI = new MeasuredOverlay(timedUI, recorder);
        var host = new WindowHost { Antialiasing = msaa };
        if (showcase || form is not null)
        {
            host.Overlays.Add(measuredUI);
        }

        host.Run(engine, new HostRunOptions { Title = "Cargoline frame bench", Width = width, Height = height, TargetFps = 0, Frames = frames + recorder.Warmup, ScreenshotPath = screenshot });

        float[] times = recorder.FrameTimes.ToArray();
        Array.Sort(times);
        if (times.Length == 0)
        {
            Console.WriteLine("no frames recorded");
            return 1;
        }

        float median = times[times.Length / 2] * 1000f;
        double[] uiTimes = [.. timedUI.Times];
        Array.Sort(uiTimes);
        string uiTime = uiTimes.Length == 0 ? string.Empty : string.Create(CultureInfo.InvariantCulture, $", UI drawing median {uiTimes[uiTimes.Length / 2]:F2} ms");
        float p99 = times[Math.Min(times.Length - 1, (int)(times.Length * 0.99f))] * 1000f;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{width}x{height} {(level > 0 ? $"level={level}" : $"boxes={boxes}")}{(form is null ? string.Empty : $" form={form.Name}")} distinct={distinct} msaa={(msaa is null ? "auto" : msaa.ToString())}: median {median:F2} ms ({1000f / median:F0} fps), p99 {p99:F2} ms, draw calls {RenderStats.DrawCalls} (max {recorder.MaxDrawCalls}), renderers drawn {RenderStats.RenderersDrawn}, culled {RenderStats.RenderersCulled}, particles {RenderStats.ParticlesDrawn}, UI draw calls {RenderStats.UIDrawCalls} (max {recorder.MaxUIDrawCalls}){uiTime}, UI drawing allocated {measuredUI.AllocatedBytes} bytes, allocated {recorder.AllocatedBytes} bytes over {recorder.Recorded} frames"));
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

    private static int IntOption(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
