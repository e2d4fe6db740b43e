using BenchmarkDotNet.Running;
using Cargoline.Bench.Window;

namespace Cargoline.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The window frame run is a plain timed loop: a window cannot live inside BenchmarkDotNet's harness.
        if (args.Length > 0 && args[0] == "window")
        {
            return WindowFrameRun.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
