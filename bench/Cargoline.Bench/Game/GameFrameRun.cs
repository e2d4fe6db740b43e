using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime;
using System.Threading;
using Cargoline.Drive;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.Launch;

namespace Cargoline.Bench.Game;

/// <summary>
/// The whole game, headless, on one core: a level driven with a full train and its cargo. A plain timed loop,
/// because one frame depends on the frames before it. Reports the median frame, the median physics step
/// alone, everything else, and the bytes allocated per frame once warm.
/// </summary>
internal static class GameFrameRun
{
    private const int MaxWarmUpPasses = 8;

    public static int Run(string[] args)
    {
        int level = Option(args, "--level", 1);
        int cars = Option(args, "--cars", 10);
        int frames = Option(args, "--frames", 1500);
        int warmup = Option(args, "--warmup", 300);
        string script = Text(args, "--press-script", "0:down");
        string content = BenchDrive.ContentRoot();

        // Warm-up passes play the same frames until the JIT stops compiling between them, so the measured pass
        // runs fully optimised code (a player reaches a roll-over seconds into a run, long after tiering settles;
        // with one processor the runtime waits much longer before it re-compiles hot code). The measured pass
        // then runs in a fresh engine with a fresh physics world.
        long compiled = -1;
        for (int round = 0; round < MaxWarmUpPasses; round++)
        {
            if (Pass(level, cars, script, content, warmup, frames, measure: false) != 0)
            {
                return 1;
            }

            Thread.Sleep(1500);
            long now = JitInfo.GetCompiledMethodCount();
            if (now == compiled)
            {
                break;
            }

            compiled = now;
        }

        return Pass(level, cars, script, content, warmup, frames, measure: true);
    }

    private static int Pass(int level, int cars, string script, string content, int warmup, int frames, bool measure)
    {
        string data = BenchDrive.NewDataDirectory(content, cars);
        try
        {
            using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data, RandomSeed = 7 });
            var drive = new ProcedureDrive(new DriveOptions(level, PressScript.Parse(script), null));
            LaunchScene.Create(engine, drive);
            FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = content;
            for (int i = 0; i < 600 && drive.Head is null; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            if (drive.Head is null)
            {
                Console.Error.WriteLine("The drive never spawned a truck; see the log in " + data);
                return 1;
            }

            for (int i = 0; i < warmup; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            var whole = new double[frames];
            var physics = new double[frames];
            var allocated = new long[frames];
            int collections = GC.CollectionCount(0);
            for (int i = 0; i < frames; i++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                engine.RunFrame(1f / 60f);
                whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
                physics[i] = engine.LastPhysicsStepTime.TotalMilliseconds;
            }

            collections = GC.CollectionCount(0) - collections;
            if (measure)
            {
                Print(drive.Recorder!.BuildReport(), level, warmup, whole, physics, allocated, collections);
            }

            Application.NotifyQuitting();
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Print(DriveReport report, int level, int warmup, double[] whole, double[] physics, long[] allocated, int collections)
    {
        int frames = whole.Length;
        var rest = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            rest[i] = whole[i] - physics[i];
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {report.ContainerCars} container cars, {report.CargoPieces} cargo pieces, {frames} frames after {warmup} warm-up"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame median {Median(whole):0.000} ms, p99 {Percentile(whole, 0.99):0.000} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics step median {Median(physics):0.000} ms; everything else median {Median(rest):0.000} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated {allocated.Sum()} bytes over {frames} frames; {allocated.Count(b => b > 0)} frames allocated, the most {allocated.Max()} bytes in frame {Array.IndexOf(allocated, allocated.Max())}; {collections} garbage collections"));
        for (int i = 0; i < frames; i++)
        {
            if (allocated[i] > 0)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {allocated[i]} bytes at {(warmup + i) / 60.0:0.00} s"));
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"road {report.RoadPercent:0.000}, speed {report.Speed:0.00} m/s, NPC cars broken {report.NpcCarsBroken}, road blocks broken {report.RoadBlocksBroken}, events: {string.Join(", ", Names(report.Events))}"));
    }

    private static IEnumerable<string> Names(IReadOnlyList<DriveEvent> events)
    {
        foreach (DriveEvent e in events)
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"{e.Name}@{e.Time:0.0}");
        }
    }

    private static double Median(double[] values) => Percentile(values, 0.5);

    private static double Percentile(double[] values, double p)
    {
        double[] sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static string Text(string[] args, string name, string fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}
