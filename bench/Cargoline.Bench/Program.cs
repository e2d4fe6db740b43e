/*
 * Picks a benchmark by the first command-line word and turns its outcome into the process's exit
 * code. Main hands the remaining words to the chosen run, or to BenchmarkDotNet for micro, while
 * Print writes usage text and yields 0, so a help request counts as success. An unknown verb, or a
 * format, data or IO failure, puts a message on standard error and yields 2.
 */
using System;
using BenchmarkDotNet.Running;
using Cargoline.Bench.Game;
using Cargoline.Bench.Memory;
using Cargoline.Bench.Window;

namespace Cargoline.Bench;

internal static class Program
{
    private const string Usage = """
        Cargoline benchmarks: dotnet run -c Release --project bench/Cargoline.Bench -- VERB [options]
        Pin a run to one core (taskset -c N) on a busy machine, and compare figures within one run.

        """;

    private const string MicroUsage = """
        micro [BenchmarkDotNet options]
          The micro-benchmarks (events, registry, entity ticks, physics step, spline projection, tweens) through
          BenchmarkDotNet: "micro --list flat" lists them, "micro --filter '*Spline*'" runs some.
        """;

    private static int Main(string[] args)
    {
        // An empty command line is treated as --help, so it prints the full usage and exits with
        // 0.
        string verb = args.Length > 0 ? args[0] : "--help";
        string[] rest = args.Length > 0 ? args[1..] : [];
        bool help = Array.IndexOf(rest, "--help") >= 0 || Array.IndexOf(rest, "-h") >= 0;
        try
        {
            // The window and whole-game frame runs are plain timed loops: each frame depends on the ones before it.
            switch (verb)
            {
                case "frame":
                    return help ? Print(GameFrameRun.Usage) : GameFrameRun.Run(rest);
                case "window":
                    return help ? Print(WindowFrameRun.Usage) : WindowFrameRun.Run(rest);
                case "memory":
                    return help ? Print(MemoryRun.Usage) : MemoryRun.Run(rest);
                case "micro":
                    // The help flag is not consulted for this verb: "micro --help" goes on to
                    // BenchmarkDotNet in rest, and the exit code is 0 whatever the summaries hold.
                    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(rest);
                    return 0;
                case "--help" or "-h" or "help":
                    return Print(Usage + "\n" + GameFrameRun.Usage + "\n\n" + WindowFrameRun.Usage + "\n\n" + MemoryRun.Usage + "\n\n" + MicroUsage);
                default:
                    Console.Error.WriteLine($"Unknown verb '{verb}'; the verbs are frame, window, memory and micro (--help lists their options).");
                    return 2;
            }
        }
        catch (Exception error) when (error is FormatException or System.IO.InvalidDataException or System.IO.IOException)
        {
            // Only the message is shown for these three kinds; an exception of another type leaves
            // Main unhandled, stack trace included.
            Console.Error.WriteLine(error.Message);
            return 2;
        }
    }

    private static int Print(string text)
    {
        Console.WriteLine(text);
        return 0;
    }
}
