/*
 * Plays a level in a headless engine and times it frame by frame. Run reads the options, repeats
 * unmeasured passes until the JIT is quiet, then makes one measured pass and, if asked, one census
 * pass. Each pass has its own data folder and engine with the same random seed, waits for the
 * truck, settles, and then loops until an outcome or the frame limit. The first press seen in the
 * recorder's events moves sampling from the rest window to the drive window.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Linq;
using Cargoline.Drive;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Game.UI;

namespace Cargoline.Bench.Game;

/// <summary>
/// The whole game, headless: a level driven with a full train and its cargo. A plain timed loop, because one frame
/// depends on the frames before it. Times two windows of one run: the train standing ready before the first press
/// (rest), and the drive from the first press until the outcome.
/// </summary>
internal static class GameFrameRun
{
    public const string Usage = """
        frame [--level N] [--cars N] [--press-script S] [--rest N] [--max-frames N] [--hud] [--census] [--multithread | --single-thread | --alternate]
          The whole game headless at 1/60 s frames: times the train standing ready for --rest frames (default 300),
          then the drive from the first press of --press-script (default "0:down", times from the end of the rest)
          until the outcome, at most --max-frames frames (default 3600). Level 1 and 10 container cars by default.
          --press-script proof drives the level's completing proof from content-src/levels/proofs.json.
          Reports the median and p99 frame, the physics step alone, everything else, and every frame that allocated.
          --multithread or --single-thread chooses how physics steps (by default: on worker threads too where there
          are four processors or more); the last line hashes every body's pose, the same either way. --alternate takes
          the drive's steps in turn on one thread and on many and gives their medians side by side.
          --hud puts the game's forms of a run up over the drive (the coin counter, the touch pad and the in-game
          HUD with its progress, fuel and too-fast warning), as the game has them while a run is played.
          --census then plays the run once more and counts contact and candidate pairs by layer pair, per car.
        """;


    // Frames after the truck appears that settle the level before the rest window is timed.
    private const int SettleFrames = 60;

    /// <summary>
    /// Returns 0 on success, 1 when a pass fails and 2 when the script does not begin with a press.
    /// An option that does not parse throws instead.
    /// </summary>
    public static int Run(string[] args)
    {
        var options = new BenchOptions(args);
        var setup = new FrameRunSetup(
            options.Int("--level", 1),
            options.Int("--cars", 10),
            options.Int("--rest", 300),
            options.Int("--max-frames", 3600),
            PressScript.Parse(BenchDrive.PressScript(options.Text("--press-script", "0:down"), options.Int("--level", 1))),
            options.Has("--census"),
            options.Has("--multithread") ? true : options.Has("--single-thread") ? false : null,
            options.Has("--hud"),
            options.Has("--alternate"));
        if (setup.Script.Steps.Count == 0 || !setup.Script.Steps[0].Down)
        {
            Console.Error.WriteLine("The press script must press at least once: the drive window starts at the first press.");
            return 2;
        }

        // Warm-up passes play the same frames (a player reaches a roll-over seconds into a run, long after tiering
        // settles); the measured pass then runs in a fresh engine with a fresh physics world.
        string content = BenchDrive.ContentRoot();
        // A pass that fails has already written its reason to the error stream, so only the status
        // is returned here.
        if (!JitWarmUp.Until(() => Pass(setup, content, measure: false) == 0))
        {
            return 1;
        }

        int status = Pass(setup, content, measure: true);
        // The census has a pass of its own, after the timings are printed, so that counting pairs
        // cannot disturb them.
        return status == 0 && setup.Census ? Pass(setup, content, measure: false, census: true) : status;
    }

    private static int Pass(FrameRunSetup setup, string content, bool measure, bool census = false)
    {
        using var data = BenchDrive.NewDataDirectory(content, setup.Cars);
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 7, MultiThreadedPhysics = setup.MultiThreaded });
        // The script is moved past the settling and rest frames: with the default rest of 300 the
        // shift is (60 + 300) / 60 = 6 seconds, so "0:down" becomes "6:down".
        double restSeconds = (SettleFrames + setup.RestFrames) / 60.0;
        ProcedureDrive drive = BenchDrive.Launch(engine, setup.Level, setup.ShiftedScript(restSeconds), content);
        // Loading may take up to 600 frames, ten seconds of game time, before the pass gives up.
        for (int i = 0; i < 600 && drive.Head is null; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        if (drive.Head is null)
        {
            data.Keep();
            Console.Error.WriteLine("The drive never spawned a truck; see the log in " + data.Path);
            return 1;
        }

        // The forms go up before the settling frames, so the cost of opening them stays out of the
        // rest window.
        if (setup.Hud && !OpenHud(engine))
        {
            data.Keep();
            Console.Error.WriteLine("The HUD's forms did not open; see the log in " + data.Path);
            return 1;
        }

        for (int i = 0; i < SettleFrames; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        DriveRecorder recorder = drive.Recorder!;
        var rest = new FrameSamples(setup.RestFrames);
        var driving = new FrameSamples(setup.MaxFrames);
        var counter = new ContactCensus();
        var restCensus = new CensusTally();
        var driveCensus = new CensusTally();
        // Each half can hold the whole drive window, so neither fills up before the loop ends.
        ThreadComparison? turns = setup.Alternate ? new ThreadComparison(setup.MaxFrames) : null;
        int seenEvents = 0;
        bool pressed = false;
        int collections = GC.CollectionCount(0);
        // Ends at the outcome or when the drive window is full. An outcome that comes before any
        // press leaves that window empty, and it is then reported as having no frames.
        while (!driving.IsFull && recorder.Outcome is null)
        {
            if (turns is not null)
            {
                // Must be set before RunFrame, which takes the step. Until a press has been seen
                // the steps stay on one thread. The frame that brings the press therefore ran
                // single-threaded, and NextMultiThreaded still being false files it in that half.
                engine.Physics.MultiThreaded = pressed && turns.NextMultiThreaded;
            }

            // Counts allocations of this thread only; what physics workers allocate is not
            // included.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            engine.RunFrame(1f / 60f);
            double frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            double physics = engine.LastPhysicsStepTime.TotalMilliseconds;
            // Checked after the frame has run, so the frame in which the press is recorded becomes
            // the first sample of the drive.
            pressed |= PressedSince(recorder.Events, ref seenEvents);
            if (census)
            {
                // Taken after the clock and the allocation counter have been read, so the census
                // does not count towards the frame.
                engine.Physics.TakeCensus(counter);
                (pressed ? driveCensus : restCensus).Add(counter);
            }

            if (pressed)
            {
                driving.Add(frame, physics, bytes);
                turns?.Add(physics);
            }
            else if (!rest.IsFull)
            {
                rest.Add(frame, physics, bytes);
            }
        }

        // Covers the whole loop, rest and drive together, including frames that were not sampled.
        collections = GC.CollectionCount(0) - collections;
        if (measure)
        {
            Print(recorder.BuildReport(), setup, rest, driving, collections);
            if (turns is not null)
            {
                Console.WriteLine(turns.Describe());
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"physics {(turns is not null ? "in turn" : engine.Physics.MultiThreaded ? "multithreaded" : "single-threaded")}, {engine.Physics.BodyCount} bodies, pose hash {engine.Physics.PoseHash():x16}"));
        }

        if (census)
        {
            int cars = recorder.BuildReport().ContainerCars;
            restCensus.Print("rest", cars);
            driveCensus.Print("drive", cars);
        }

        // Comes before the engine is disposed: on return the using declarations release the engine
        // first and the data folder after it.
        Application.NotifyQuitting();
        return 0;
    }

    // The forms a run plays under, opened as the game opens them; true once all are up.
    private static bool OpenHud(Engine engine)
    {
        int[] hud = [FormType.CoinForm, FormType.ControlForm, FormType.InGameForm];
        foreach (int form in hud)
        {
            UIUtility.OpenForm(form);
        }

        for (int i = 0; i < 120 && !Array.TrueForAll(hud, UIUtility.IsFormOpened); i++)
        {
            engine.RunFrame(1f / 60f);
        }

        // Asked again because the wait above also ends after 120 frames, with forms possibly still
        // closed.
        return Array.TrueForAll(hud, UIUtility.IsFormOpened);
    }

    /// <summary>
    /// The caller keeps seen between frames as a cursor into the growing event list. The loop runs
    /// on after a match so that the cursor reaches the end and no event is examined twice.
    /// </summary>
    private static bool PressedSince(IReadOnlyList<DriveEvent> events, ref int seen)
    {
        bool pressed = false;
        for (; seen < events.Count; seen++)
        {
            pressed |= events[seen].Name == nameof(global::Game.GameEvent.GameEventID.OnPlayerTouchDown);
        }

        return pressed;
    }

    private static void Print(DriveReport report, FrameRunSetup setup, FrameSamples rest, FrameSamples driving, int collections)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {setup.Level}, {report.ContainerCars} container cars, {report.CargoPieces} cargo pieces, press script \"{setup.Script}\"{(setup.Hud ? ", HUD up" : "")}"));
        Console.WriteLine(rest.Describe("rest (standing ready)"));
        Console.WriteLine(driving.Describe("drive (first press to outcome)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{collections} garbage collections"));
        foreach ((string name, FrameSamples samples) in new[] { ("rest", rest), ("drive", driving) })
        {
            // Frame numbers in this list count from the start of the window, not of the run. The
            // line is left out for a window that allocated nothing.
            string allocations = samples.Allocations();
            if (allocations.Length > 0)
            {
                Console.WriteLine($"  {name} allocated: {allocations}");
            }
        }

        // A missing outcome means the loop stopped because the drive window was full.
        string outcome = report.Outcome ?? string.Create(CultureInfo.InvariantCulture, $"none within {setup.MaxFrames} frames");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"outcome {outcome}; road {report.RoadPercent:0.000}, speed {report.Speed:0.00} m/s, cargo outside {report.CargoPiecesOutside}, NPC cars broken {report.NpcCarsBroken}, road blocks broken {report.RoadBlocksBroken}; events: {string.Join(", ", report.Events.Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.Name}@{e.Time:0.0}")))}"));
    }
}
