using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Cargoline.Drive;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// Proves one row of the level table fair for a person, at the upgrade levels it is balanced for: a human pilot
/// (the first of its settings that passes) completes it with presses a person can make; its script, replayed
/// alone, completes it with every piece of cargo in the bay, and still completes with every press moved by up to
/// 80 ms and at every frame pattern; it takes 10–30 s and 70–95 % of the fuel; and holding the throttle from the
/// start crashes it, at every frame pattern and with the press moved too. Drives that can no longer change the
/// verdict (the rest of a margin already missed) are left out.
/// </summary>
internal sealed class LevelVerification(IDriveRunner drives, DriveCosts costs, Action<string> progress)
{
    public const double JitterSeconds = 0.08;
    public const int JitterSeeds = 8;
    public const int JitteredToPass = 7;
    public const double LeastFuelShare = 0.70;
    public const double MostFuelShare = 0.95;
    public const double LeastSeconds = 10;
    public const double MostSeconds = 30;

    public const string HoldOnScript = "0:down";

    // Half as long again as a level may take: a replay that has not ended by then has stalled.
    private const float MaxDriveSeconds = 45f;

    // Long enough after the stop for a full train's cargo to fly into the bay and come to rest.
    private const float UnloadSettleSeconds = 8f;

    /// <summary>
    /// The pilots in the order tried: keeping to 90 % of the roll-over limits first, then riding the limits in taps,
    /// then tapping further past each curve. The first that passes proves the level.
    /// </summary>
    public static readonly HumanPilotSettings[] Pilots =
    [
        new(0.9f, 0.85f, 0.99f),
        new(1f, 0.9f, 1f, 3f),
        new(1f, 0.9f, 1f),
        new(0.95f, 0.9f, 0.99f),
        new(1f, 0.9f, 1f, 10f),
        new(0.9f, 0.85f, 0.99f, 10f),
    ];

    public async Task<LevelVerdict> VerifyAsync(int level)
    {
        DriveSetup setup = DriveSetup.BalancedFor(level);
        var basis = new DriveJob
        {
            Level = level,
            FuelLevel = setup.FuelLevel,
            PowerLevel = setup.PowerLevel,
            ContainerCarAddition = setup.ContainerCarAddition,
            MaxSeconds = MaxDriveSeconds,
        };
        // Every one of them must crash: a single drive that does not misses the margin.
        Task<IReadOnlyList<JitterMargin>> holding = MarginsAsync(basis, HoldOnScript, DriveOutcome.Crash, JitterSeeds, new DriveRank(DriveKind.HoldingOn, level), $"level {level}, holding on");
        var problems = new List<string>();
        Accepted? accepted = null;
        for (int attempt = 0; attempt < Pilots.Length && accepted is null; attempt++)
        {
            accepted = await TryPilotAsync(basis, Pilots[attempt], attempt);
        }

        IReadOnlyList<JitterMargin> held = await holding;
        int heldCrashes = held.Sum(m => m.Jittered + (m.AsWritten == true ? 1 : 0));
        int heldRuns = held.Sum(m => m.Of + 1 - m.LeftOut);
        if (!held.All(m => m.Clean))
        {
            problems.Add($"holding on crashes in only {heldCrashes} of {heldRuns} runs ({string.Join(", ", held)})");
        }

        if (accepted is null)
        {
            problems.Add("no pilot completes it with a person's timing and the jitter margin");
            return new LevelVerdict(level, null, problems, $"level {level} NOT PROVEN: {string.Join("; ", problems)}");
        }

        DriveJobResult proof = accepted.Drive;
        if (proof.FuelShare < LeastFuelShare || proof.FuelShare > MostFuelShare)
        {
            problems.Add(Text($"the proof needs {proof.FuelShare:0%} of the fuel ({proof.FuelUsed:0.00} of {proof.FuelBudget:0.##} s), not {LeastFuelShare:0%}–{MostFuelShare:0%}: a budget of {proof.FuelUsed / 0.85:0.0} s would need 85 %"));
        }

        if (proof.Seconds < LeastSeconds || proof.Seconds > MostSeconds)
        {
            problems.Add(Text($"the proof takes {proof.Seconds:0.0} s, not {LeastSeconds:0}–{MostSeconds:0} s"));
        }

        PressScript script = PressScript.Parse(proof.Script);
        string summary = Text(
            $"level {level} {(problems.Count == 0 ? "PROVEN" : "NOT PROVEN")}: pilot {accepted.Pilot}, {proof.Seconds:0.0} s, fuel {proof.FuelShare:0%} ({proof.FuelUsed:0.00} of {proof.FuelBudget:0.##} s), ")
            + Text($"{script.PressCount} presses ({HumanTiming.PressesPerSecond(script, proof.Seconds):0.00}/s); margin {string.Join(", ", accepted.Margins)}; holding on crashes in {heldCrashes} of {heldRuns}")
            + (problems.Count == 0 ? string.Empty : $"; {string.Join("; ", problems)}");
        return new LevelVerdict(level, new LevelProof(level, proof.Script, HoldOnScript), problems, summary);
    }

    private async Task<Accepted?> TryPilotAsync(DriveJob basis, HumanPilotSettings pilot, int attempt)
    {
        string who = $"level {basis.Level}, pilot {pilot}";
        DriveJobResult piloted = await DriveAsync(basis with { Pilot = [pilot.LimitFraction, pilot.PressBelow, pilot.ReleaseAbove, pilot.AfterCurveMetres] }, new DriveRank(DriveKind.Pilot, basis.Level, attempt), who);
        if (piloted.Outcome != DriveOutcome.Complete)
        {
            return null;
        }

        PressScript script = PressScript.Parse(piloted.Script);
        IReadOnlyList<string> tooQuick = HumanTiming.Problems(script, piloted.Seconds);
        if (tooQuick.Count > 0)
        {
            progress($"{who}: a person cannot play it: {string.Join("; ", tooQuick)}");
            return null;
        }

        // The written script must complete the level on its own, without the pilot watching, and unload every piece.
        DriveJobResult replayed = await DriveAsync(basis with { Script = piloted.Script, SettleSeconds = UnloadSettleSeconds }, new DriveRank(DriveKind.Replay, basis.Level, attempt), $"{who}, replayed");
        if (replayed.Outcome != DriveOutcome.Complete || replayed.CargoUnloaded < replayed.CargoPieces)
        {
            return null;
        }

        // The replay is the proof's drive at 60 frames a second as written, only going on for the unloading after it.
        IReadOnlyList<JitterMargin> margins = await MarginsAsync(basis, piloted.Script, DriveOutcome.Complete, JitteredToPass, new DriveRank(DriveKind.Proof, basis.Level, attempt), $"{who}, proof", replayed);
        bool holds = margins.All(m => m.AsWritten == true && m.Jittered >= JitteredToPass);
        progress($"{who}: {(holds ? "keeps" : "misses")} the margin: {string.Join(", ", margins)}");
        return holds ? new Accepted(pilot, replayed with { Script = piloted.Script }, margins) : null;
    }

    // At every frame pattern: the script as written and its jittered replays, each expected to end as given. Once
    // the margin is missed, the drives no worker has begun are left out.
    // A drive already made at 60 frames a second as written counts for that one.
    private async Task<IReadOnlyList<JitterMargin>> MarginsAsync(DriveJob basis, string script, string expected, int jitteredToPass, DriveRank rank, string who, DriveJobResult? asWrittenAt60 = null)
    {
        PressScript written = PressScript.Parse(script);
        var tally = new MarginTally(jitteredToPass, JitterSeeds);
        using var missed = new CancellationTokenSource();
        var runs = new List<Task>();
        foreach (FramePattern frames in FramePatterns.All)
        {
            if (frames == FramePattern.Steady60 && asWrittenAt60 is not null)
            {
                tally.Add(frames, jittered: false, asWrittenAt60.Outcome == expected);
            }
            else
            {
                runs.Add(CountAsync(frames, jittered: false, basis with { Script = script, Frames = frames }, $"{who} at {FramePatterns.NameOf(frames)}"));
            }

            for (int seed = 1; seed <= JitterSeeds; seed++)
            {
                int jitterSeed = (((int)frames + 1) * 100) + seed;
                string jittered = written.Jittered(jitterSeed, JitterSeconds).ToString();
                runs.Add(CountAsync(frames, jittered: true, basis with { Script = jittered, Frames = frames, Seed = jitterSeed }, $"{who} at {FramePatterns.NameOf(frames)}, jitter {seed}"));
            }
        }

        await Task.WhenAll(runs);
        return tally.Margins();

        async Task CountAsync(FramePattern frames, bool jittered, DriveJob job, string label)
        {
            if (await DriveAsync(job, rank, label, missed.Token) is { } result && tally.Add(frames, jittered, result.Outcome == expected))
            {
                missed.Cancel();
            }
        }
    }

    private async Task<DriveJobResult> DriveAsync(DriveJob job, DriveRank rank, string who) =>
        await DriveAsync(job, rank, who, CancellationToken.None) ?? throw new InvalidOperationException($"{who}: a drive nobody cancelled was left out.");

    private async Task<DriveJobResult?> DriveAsync(DriveJob job, DriveRank rank, string who, CancellationToken cancel)
    {
        DriveJobResult? result = await drives.RunAsync(job, rank, cancel);
        costs.Record(rank.Kind, result);
        if (result is not null)
        {
            progress($"{who}: {Describe(result, job.SettleSeconds > 0)}");
        }

        return result;
    }

    private static string Describe(DriveJobResult result, bool unloaded) => result.Error is not null
        ? $"ERROR {result.Error}"
        : Text($"{result.Outcome ?? "no end"} at {result.Seconds:0.0} s, road {result.RoadPercent:0.000}, fuel {result.FuelUsed:0.00} of {result.FuelBudget:0.##} s")
            + (unloaded && result.Outcome == DriveOutcome.Complete ? $", {result.CargoUnloaded}/{result.CargoPieces} unloaded" : string.Empty);

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private sealed record Accepted(HumanPilotSettings Pilot, DriveJobResult Drive, IReadOnlyList<JitterMargin> Margins);
}
