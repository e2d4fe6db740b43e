/*
 * Starts the game's executable as a child process and samples its memory until it exits. Run
 * builds the command line, drains both output streams, and polls MemorySample.Read with a pause
 * between readings. A non-zero exit status or a run without samples is a failure, which prints the
 * collected error output and keeps the data folder. Otherwise it reports the highest peak and the
 * median of the later samples.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading;
using Cargoline.Bench.Game;

namespace Cargoline.Bench.Memory;

/// <summary>
/// Resident memory of the game as a player runs it: the game's own executable in a process of its own, sampled
/// while it runs. The peak is the most the process ever held; the steady figure is the median of the samples in
/// the second half of the run, once loading is over.
/// </summary>
internal static class MemoryRun
{
    public const string Usage = """
        memory [--level N [--cars N] [--press-script S]] [--headless] [--frames N] [--every MS]
          Runs the game (built beside the benchmarks) for --frames frames (default 900) and samples its resident
          memory every --every milliseconds (default 50): the start screen, or with --level level N driven with
          N container cars (default 10) by the press script (default "0:down 30:up"; "proof" for the level's
          completing proof). In the window by default
          (it needs a display, e.g. under xvfb-run), or headless. Reports the peak and the steady resident set,
          and on Linux how much of it is the process's own memory and how much mapped files (libraries).
        """;

    private const double Megabyte = 1024.0 * 1024.0;

    public static int Run(string[] args)
    {
        var options = new BenchOptions(args);
        // Level 0, the default, means the start screen: no save is prepared, and --cars and the
        // press script are not passed on.
        int level = options.Int("--level", 0);
        int cars = options.Int("--cars", 10);
        int frames = options.Int("--frames", 900);
        // Sampling more often than every 10 ms is not allowed, whatever the option says.
        int every = Math.Max(10, options.Int("--every", 50));
        string script = BenchDrive.PressScript(options.Text("--press-script", "0:down 30:up"), level);
        bool headless = options.Has("--headless");

        string content = BenchDrive.ContentRoot();
        using BenchDataDirectory data = level > 0 ? BenchDrive.NewDataDirectory(content, cars) : new BenchDataDirectory();
        var start = new ProcessStartInfo(GameExecutable())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in GameArguments(content, data.Path, frames, headless, level, script))
        {
            start.ArgumentList.Add(arg);
        }

        using Process game = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
        var errors = new StringWriter();
        game.ErrorDataReceived += (_, line) => errors.WriteLine(line.Data);
        // Output is read only to be dropped. With a redirected pipe that nobody reads, the game
        // would block once the pipe's buffer is full.
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();

        var samples = new List<MemorySample>();
        long peak = 0;
        while (!game.HasExited)
        {
            // A reading that yields null is skipped, and the loop then checks again whether the
            // game has exited.
            if (MemorySample.Read(game) is { } sample)
            {
                samples.Add(sample);
                peak = Math.Max(peak, sample.Peak);
            }

            Thread.Sleep(every);
        }

        // The process has already exited, but this overload also waits until the redirected
        // streams are read to their end, so errors is complete before it is printed.
        game.WaitForExit();
        // The check for zero samples also protects Steady, which indexes into the list.
        if (game.ExitCode != 0 || samples.Count == 0)
        {
            data.Keep();
            Console.Error.WriteLine($"The game ended with status {game.ExitCode} after {samples.Count} samples (data in {data.Path}):");
            Console.Error.Write(errors.ToString());
            return 1;
        }

        MemorySample steady = Steady(samples);
        string what = level > 0 ? $"level {level} driven with {cars} container cars" : "the start screen";
        Console.WriteLine($"{(headless ? "headless" : "window")}, {what}, {frames} frames, {samples.Count} samples");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak resident {peak / Megabyte:F1} MB, steady {steady.Resident / Megabyte:F1} MB"));
        // The breakdown is printed only when the sample carries one; with both figures at zero the
        // line is left out.
        if (steady.Anonymous > 0 || steady.Files > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"steady: own memory {steady.Anonymous / Megabyte:F1} MB, mapped files {steady.Files / Megabyte:F1} MB, shared {steady.Shared / Megabyte:F1} MB"));
        }

        return 0;
    }

    // The game's executable as the build put it beside the benchmarks.
    private static string GameExecutable()
    {
        string name = OperatingSystem.IsWindows() ? "Cargoline.exe" : "Cargoline";
        string path = Path.Combine(AppContext.BaseDirectory, name);
        return File.Exists(path) ? path : throw new FileNotFoundException($"The game is not built beside the benchmarks: {path}", path);
    }

    private static List<string> GameArguments(string content, string data, int frames, bool headless, int level, string script)
    {
        // Values are passed as separate arguments through ArgumentList, so paths and scripts
        // containing spaces need no quoting.
        List<string> args = ["--content", content, "--data-dir", data, "--frames", frames.ToString(CultureInfo.InvariantCulture)];
        if (headless)
        {
            args.Add("--headless");
        }

        if (level > 0)
        {
            args.AddRange(["--level", level.ToString(CultureInfo.InvariantCulture), "--drive", "--press-script", script]);
        }

        return args;
    }

    // The median resident sample of the run's second half, when loading is long done.
    private static MemorySample Steady(List<MemorySample> samples)
    {
        // Needs at least one sample. Of 9 samples the last 5 are taken, from index 4, and after
        // sorting by resident size index 2 is the median. With an even number the upper middle one
        // is used. A whole sample is returned, so its breakdown belongs to the same moment.
        List<MemorySample> late = samples.GetRange(samples.Count / 2, samples.Count - (samples.Count / 2));
        late.Sort((a, b) => a.Resident.CompareTo(b.Resident));
        return late[late.Count / 2];
    }
}
