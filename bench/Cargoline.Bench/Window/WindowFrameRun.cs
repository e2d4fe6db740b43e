using System;
using System.Globalization;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Platform.Rendering;

namespace Cargoline.Bench.Window;

/// <summary>
/// Frame times of the window host with the demo scene, unthrottled, under whatever display is set:
/// "window [--boxes N] [--frames N] [--distinct] [--msaa | --no-msaa] [--screenshot PATH] [--width W --height H]".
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

        using var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        DemoScene.Build(boxes, distinct);
        FrameRecorder recorder = new GameObject("Recorder").AddComponent<FrameRecorder>();
        recorder.Capacity = frames;
        var host = new WindowHost { Antialiasing = msaa };
        host.Run(engine, new HostRunOptions { Title = "Cargoline frame bench", Width = width, Height = height, TargetFps = 0, Frames = frames + recorder.Warmup, ScreenshotPath = screenshot });

        float[] times = recorder.FrameTimes.ToArray();
        Array.Sort(times);
        if (times.Length == 0)
        {
            Console.WriteLine("no frames recorded");
            return 1;
        }

        float median = times[times.Length / 2] * 1000f;
        float p99 = times[Math.Min(times.Length - 1, (int)(times.Length * 0.99f))] * 1000f;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{width}x{height} boxes={boxes} distinct={distinct} msaa={(msaa is null ? "auto" : msaa.ToString())}: median {median:F2} ms ({1000f / median:F0} fps), p99 {p99:F2} ms, draw calls {RenderStats.DrawCalls} (max {recorder.MaxDrawCalls}), renderers drawn {RenderStats.RenderersDrawn}, culled {RenderStats.RenderersCulled}, particles {RenderStats.ParticlesDrawn}, allocated {recorder.AllocatedBytes} bytes over {recorder.Recorded} frames"));
        return 0;
    }

    private static int IntOption(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
