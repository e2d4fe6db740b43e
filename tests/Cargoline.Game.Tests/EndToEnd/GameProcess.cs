/*
 * Starts the built executable from the test output folder as a child process and collects what it
 * prints, so a test can wait for a line, send a signal and check the exit status. The constructor
 * starts the process and both pipe readers, whose callbacks fill two concurrent queues from other
 * threads while the test thread polls them. A test either calls Start and later WaitForExit, or
 * calls Run, which does both. The caller owns the returned instance, and disposing it kills a game
 * that is still running.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;

namespace Cargoline.Game.Tests.EndToEnd;

/// <summary>The built game run as a process of its own, for what only a real process shows: exit status, console and signals.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    private GameProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Cargoline.exe" : "Cargoline"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            // Entries are laid over the environment inherited from the test runner; a null value
            // leaves that variable out for the child.
            start.Environment[name] = value;
        }

        process = new Process { StartInfo = start };
        // Both handlers are attached before reading begins, so the first lines are kept too.
        // Draining both pipes all the time keeps the child from blocking on a full one.
        process.OutputDataReceived += (_, e) => Keep(output, e.Data);
        process.ErrorDataReceived += (_, e) => Keep(errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => output;

    public IReadOnlyCollection<string> Errors => errors;

    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) => new(args, environment);

    /// <summary>Runs the game to its end and returns its exit status.</summary>
    public static (int Status, GameProcess Process) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var game = new GameProcess(args, environment);
        return (game.WaitForExit(), game);
    }

    /// <summary>Waits until a line of standard output contains <paramref name="text"/>.</summary>
    public void WaitForOutput(string text)
    {
        var clock = Stopwatch.StartNew();
        // Searches a snapshot of all output so far, so a line written before this call also
        // counts.
        while (!Array.Exists(output.ToArray(), line => line.Contains(text, StringComparison.Ordinal)))
        {
            if (process.HasExited || clock.Elapsed > Patience)
            {
                throw new TimeoutException($"The game never wrote '{text}'. Output:\n{string.Join('\n', output)}\n{string.Join('\n', errors)}");
            }

            Thread.Sleep(20);
        }
    }

    public void Signal(PosixSignal signal)
    {
        // PosixSignal members have negative values of their own, so they must be mapped to the raw
        // numbers that kill expects.
        int number = signal switch
        {
            PosixSignal.SIGHUP => 1,
            PosixSignal.SIGINT => 2,
            PosixSignal.SIGTERM => 15,
            _ => throw new ArgumentOutOfRangeException(nameof(signal), signal, null),
        };
        Assert.Equal(0, Kill(process.Id, number));
    }

    /// <summary>
    /// Kills the game after 60 seconds and puts its output in the exception, so a hang shows how
    /// far it got.
    /// </summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"The game did not end. Output:\n{string.Join('\n', output)}\n{string.Join('\n', errors)}");
        }

        // The last lines may still be on their way from the pipes.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        // A null line marks the end of the stream and is not output.
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
