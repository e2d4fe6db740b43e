using BenchmarkDotNet.Running;
using Cargoline.Bench.Game;
using Cargoline.Bench.Window;

namespace Cargoline.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The window and whole-game frame runs are plain timed loops: each frame depends on the ones before it.
        if (args.Length > 0 && args[0] == "window")
        {
            return WindowFrameRun.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "frame")
        {
            return GameFrameRun.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
