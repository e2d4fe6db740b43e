using System;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using Cargoline.Drive;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// The worker behind verify: drives the jobs it reads from standard input, one JSON line each, and answers
/// each with one JSON line on standard output. Every drive runs in a fresh engine; the engine keeps its
/// clock, scenes and framework hubs in static state, so verify runs drives side by side in several of
/// these processes, never in one.
/// </summary>
internal sealed class DriveWorkerVerb(TextReader? input = null) : IToolVerb
{
    public const string VerbName = "drive";

    public string Name => VerbName;

    public string Summary => "verify's worker: drives the JSON jobs read from standard input, one result line each";

    public string Help =>
        "usage: Cargoline.ContentTool drive [--content DIR]\n" +
        "\n" +
        "Reads drive jobs from standard input, one JSON object a line, drives each on the headless host and\n" +
        "writes one JSON result a line to standard output; the game's log goes to standard error. verify starts\n" +
        "several of these to drive levels side by side.\n";

    public int Run(ToolContext context)
    {
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The {VerbName} verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        TextWriter results = context.Output;
        TextReader jobs = input ?? Console.In;
        // The game logs to the console; keep standard output for the results alone.
        TextWriter console = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            while (jobs.ReadLine() is { } line)
            {
                if (line.Length == 0)
                {
                    continue;
                }

                DriveJob job = JsonSerializer.Deserialize<DriveJob>(line) ?? throw new ContentException($"Drive job '{line}' is empty.");
                long start = Stopwatch.GetTimestamp();
                DriveJobResult result = Drive(context.ContentDirectory, job);
                results.WriteLine(JsonSerializer.Serialize(result with { WorkSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds }));
                results.Flush();
            }
        }
        finally
        {
            Console.SetOut(console);
        }

        return VerbDispatcher.Success;
    }

    public static DriveJobResult Drive(string contentDirectory, DriveJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        try
        {
            var setup = new DriveSetup(job.Level, FuelLevel: job.FuelLevel, PowerLevel: job.PowerLevel, ContainerCarAddition: job.ContainerCarAddition);
            PressScript? script = job.Script is null ? null : PressScript.Parse(job.Script);
            IDrivePilot? pilot = script is null ? PilotOf(job) : null;
            // One thread each: the workers already fill the processors, and Jitter2's own threads would only
            // fight them for cores, with the same results.
            DriveResult drive = DriveSession.Run(contentDirectory, setup, script, pilot, job.MaxSeconds, job.SettleSeconds, FramePatterns.TimesOf(job.Frames, job.Seed), multiThreadedPhysics: false);
            return new DriveJobResult
            {
                Id = job.Id,
                Outcome = drive.Outcome,
                Seconds = OutcomeSeconds(drive, job.SettleSeconds),
                RoadPercent = drive.Report.RoadPercent,
                FuelUsed = drive.Report.FuelSecondsUsed,
                FuelBudget = drive.Report.FuelBudgetSeconds,
                CargoPieces = drive.Report.CargoPieces,
                CargoUnloaded = drive.Report.CargoPiecesUnloaded,
                Script = drive.Script,
            };
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            return new DriveJobResult { Id = job.Id, Error = $"{problem.GetType().Name}: {problem.Message}" };
        }
    }

    private static HumanPilot PilotOf(DriveJob job) => job.Pilot is [float limit, float press, float release, float after]
        ? new HumanPilot(new HumanPilotSettings(limit, press, release, after))
        : throw new FormatException($"Drive job {job.Id} has neither a script nor a pilot's four settings.");

    // When the run ended: the stop at the terminal or the end of the roll-over, else before the settling time.
    private static double OutcomeSeconds(DriveResult drive, float settleSeconds)
    {
        string? ending = drive.Outcome switch
        {
            DriveOutcome.Complete => GameEventNames.Of(Game.GameEvent.GameEventID.OnCarFullyStopAtTerminalStation),
            DriveOutcome.Crash => GameEventNames.Of(Game.GameEvent.GameEventID.OnCarCompleteRollOver),
            _ => null,
        };
        foreach (DriveEvent seen in drive.Report.Events)
        {
            if (seen.Name == ending)
            {
                return seen.Time;
            }
        }

        return Math.Max(0, drive.Report.Seconds - settleSeconds);
    }
}
