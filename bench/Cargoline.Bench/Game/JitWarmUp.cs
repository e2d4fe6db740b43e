using System;
using System.Runtime;
using System.Threading;
using Cargoline.Drive;
using Cargoline.Platform.Core;

namespace Cargoline.Bench.Game;

/// <summary>
/// Plays warm-up passes until the JIT stops compiling between them, so that what is measured next runs the fully
/// optimised code a player has seconds into a run (with one processor the runtime waits much longer before it
/// re-compiles hot code).
/// </summary>
internal static class JitWarmUp
{
    private const int MaxPasses = 8;

    /// <summary>Runs <paramref name="pass"/> until the compiled method count holds still; false if a pass failed.</summary>
    public static bool Until(Func<bool> pass)
    {
        long compiled = -1;
        for (int round = 0; round < MaxPasses; round++)
        {
            if (!pass())
            {
                return false;
            }

            // Tiering re-compiles on a background thread after a short delay; give it the time.
            Thread.Sleep(1500);
            long now = JitInfo.GetCompiledMethodCount();
            if (now == compiled)
            {
                break;
            }

            compiled = now;
        }

        return true;
    }

    /// <summary>Warms up on whole headless drives of a level with its press script, each in a fresh engine.</summary>
    public static bool OnDrives(int level, int cars, string script, bool? multiThreaded) => Until(() => Drive(level, cars, script, multiThreaded));

    private static bool Drive(int level, int cars, string script, bool? multiThreaded)
    {
        string content = BenchDrive.ContentRoot();
        using BenchDataDirectory data = BenchDrive.NewDataDirectory(content, cars);
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 1, MultiThreadedPhysics = multiThreaded });
        ProcedureDrive drive = BenchDrive.Launch(engine, level, PressScript.Parse(script), content);

        // Two minutes of game time end any drive: an outcome comes long before.
        for (int frame = 0; frame < 7200 && drive.Recorder?.Outcome is null; frame++)
        {
            engine.RunFrame(1f / 60f);
        }

        bool ended = drive.Recorder?.Outcome is not null;
        if (!ended)
        {
            data.Keep();
            Console.Error.WriteLine($"The warm-up drive of level {level} did not end; see the log in {data.Path}");
        }

        Application.NotifyQuitting();
        return ended;
    }
}
