/*
 * Checks how LevelVerification reaches a verdict, which drives it leaves out and how DriveRank
 * sorts waiting work, without driving anything. FakeDrives stands in for the runner: a test's rule
 * picks the outcome of a drive, and null means the outcome that the kind of drive should have. It
 * answers before RunAsync returns, which makes the exact counts of driven and skipped drives
 * repeatable. DriveCosts collects those skips, while the Driven list records what was really run.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Cargoline.ContentTool.Verify;
using Cargoline.Drive;
using Table;

namespace Cargoline.ContentTool.Tests.Verify;

/// <summary>
/// A level's verdict from drives that end as a test says: the first pilot that keeps the margin proves it, a margin
/// already missed leaves its other drives out without changing the verdict, and holding on must crash every time.
/// </summary>
public sealed class LevelVerificationTests
{
    /// <summary>
    /// What FakeDrives reports as the script of a job that came without one, that is, of a piloted
    /// drive. The verification then replays this text, which lets a rule recognise the unjittered
    /// runs by it.
    /// </summary>
    private const string PilotScript = "0.216:down 5.2:up 5.966:down 13.033:up";

    private static readonly string Root = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");

    public LevelVerificationTests()
    {
        // LevelTable is static and has to be filled before VerifyAsync is called; xUnit runs this
        // constructor ahead of each test.
        LevelTable.Parse(File.ReadAllBytes(Path.Combine(Root, "content", "Assets", "Game", "Table", "Level.bytes")));
    }

    [Fact]
    public async Task A_level_every_drive_passes_is_proven_by_the_first_pilot_with_every_drive_driven()
    {
        var drives = new FakeDrives((_, _) => null);
        var costs = new DriveCosts();

        LevelVerdict verdict = await new LevelVerification(drives, costs, _ => { }).VerifyAsync(1);

        Assert.True(verdict.Proven, verdict.Summary);
        // The pilot's drive is kept in the proof as the script it produced, next to the script for
        // holding on.
        Assert.Equal(new LevelProof(1, PilotScript, LevelVerification.HoldOnScript), verdict.Proof);
        Assert.Contains($"pilot {LevelVerification.Pilots[0]},", verdict.Summary, StringComparison.Ordinal);
        Assert.Contains("margin 30 fps 8/8, 60 fps 8/8, 144 fps 8/8, uneven frames 8/8; holding on crashes in 36 of 36", verdict.Summary, StringComparison.Ordinal);
        // 36 holding on, the pilot, its replay, which counts as the proof at 60 fps as written, and the proof's other 35.
        Assert.Equal(73, drives.Driven.Count);
        Assert.Equal(0, costs.Skipped);
        // Each fake drive reports 1 second of work, so 73 drives make 73 s. Eight workers over 10
        // s offer 80 s, and 73 / 80 is 91%.
        Assert.Equal("73 drives, 1.00 s each: 1 by a pilot at 1.00 s, 1 replays at 1.00 s, 35 proofs at 1.00 s, 36 holding on at 1.00 s; 73 s of driving in 10 s on 8 worker(s), 91% busy", costs.Summary(10, 8));
    }

    /// <summary>
    /// The 35 proofs run as 9 at 30 fps, 8 at 60 fps, 9 at 144 fps and 9 with uneven frames; 60 fps
    /// has one fewer because the replay counts as its unjittered run. Failing as written at 144 fps
    /// stops after 9 + 8 + 1 = 18 and leaves 17. Failing the first two jitters at 30 fps stops
    /// after 3 and leaves 32.
    /// </summary>
    [Theory]
    [InlineData("as written at 144 fps", 17)]
    [InlineData("two jittered at 30 fps", 32)]
    [InlineData("one jittered at each frame pattern", 0)]
    public async Task A_missed_margin_leaves_its_other_drives_out_and_the_next_pilot_proves_the_level(string firstPilotFails, int leftOut)
    {
        // A jittered job's seed ends in the number of its jitter: 101 and 102 are the first two at
        // 30 fps, and a remainder of 8 picks the eighth jitter of each pattern.
        Func<DriveJob, bool> fails = firstPilotFails switch
        {
            "as written at 144 fps" => job => job.Frames == FramePattern.Steady144 && job.Script == PilotScript,
            "two jittered at 30 fps" => job => job.Frames == FramePattern.Steady30 && job.Seed is 101 or 102,
            _ => job => job.Seed % 100 == 8,
        };
        // Only proofs of attempt 0, the first pilot's, can fail. The second pilot's proofs all
        // pass, so it proves the level and adds nothing to the skipped count.
        var drives = new FakeDrives((job, rank) => rank is { Kind: DriveKind.Proof, Attempt: 0 } && fails(job) ? DriveOutcome.Crash : null);
        var costs = new DriveCosts();
        var lines = new List<string>();

        LevelVerdict verdict = await new LevelVerification(drives, costs, lines.Add).VerifyAsync(1);

        // Seven jittered replays of eight at every pattern keep the margin.
        int pilot = leftOut == 0 ? 0 : 1;
        Assert.True(verdict.Proven, verdict.Summary);
        Assert.Contains($"pilot {LevelVerification.Pilots[pilot]},", verdict.Summary, StringComparison.Ordinal);
        Assert.Equal(leftOut, costs.Skipped);
        Assert.Equal(35 - leftOut, drives.Driven.Count(d => d.Rank is { Kind: DriveKind.Proof, Attempt: 0 }));
        if (leftOut > 0)
        {
            Assert.Contains(lines, line => line.StartsWith($"level 1, pilot {LevelVerification.Pilots[0]}: misses the margin: ", StringComparison.Ordinal)
                && line.Contains("left out", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task Holding_on_that_does_not_crash_once_fails_the_level_and_leaves_the_rest_of_it_out()
    {
        // The single run that completes is jitter 3 at 60 fps; the pilot, its replay and the
        // proofs go as they should, so holding on is the only problem reported.
        var drives = new FakeDrives((job, rank) => rank.Kind != DriveKind.HoldingOn ? null : job.Frames == FramePattern.Steady60 && job.Seed == 203 ? DriveOutcome.Complete : DriveOutcome.Crash);
        var costs = new DriveCosts();

        LevelVerdict verdict = await new LevelVerification(drives, costs, _ => { }).VerifyAsync(1);

        // 30 fps: 9 crashes; 60 fps: as written and jitters 1 and 2 crash, jitter 3 completes; the other 23 are left out.
        Assert.False(verdict.Proven);
        string problem = Assert.Single(verdict.Problems);
        // The 13 runs are 9 at 30 fps and 4 at 60 fps. The figures out of 8 count jittered runs
        // only, whereas 'left out' also counts the run as written, hence 9 for a pattern never
        // started. Together 5 + 9 + 9 gives the 23 skipped.
        Assert.Equal("holding on crashes in only 12 of 13 runs (30 fps 8/8, 60 fps 2/8 (5 left out), 144 fps 0/8 (9 left out), uneven frames 0/8 (9 left out))", problem);
        Assert.Equal(23, costs.Skipped);
    }

    [Fact]
    public void Workers_take_what_others_wait_on_first_then_a_level_tried_again_then_the_rest_level_by_level()
    {
        // Pilots and replays lead whatever their level. Next come proofs of a later attempt, so
        // level 5 on attempt 1 goes ahead of level 1 on its first. The rest goes by level, with
        // proofs before holding on within a level.
        DriveRank[] expected =
        [
            new(DriveKind.Pilot, 1),
            new(DriveKind.Replay, 1),
            new(DriveKind.Pilot, 2, Attempt: 3),
            new(DriveKind.Proof, 5, Attempt: 1),
            new(DriveKind.Proof, 9, Attempt: 2),
            new(DriveKind.Proof, 1),
            new(DriveKind.HoldingOn, 1),
            new(DriveKind.Proof, 2),
            new(DriveKind.HoldingOn, 2),
        ];

        // Reversing first makes the sort do real work, since input already in order would pass
        // with a comparison that did nothing.
        DriveRank[] sorted = [.. expected.Reverse().Order()];

        Assert.Equal(expected, sorted);
    }

    /// <summary>Answers each drive at once, as the rule says (null: as it should); a cancelled one is left out.</summary>
    private sealed class FakeDrives(Func<DriveJob, DriveRank, string?> outcomeOf) : IDriveRunner
    {
        public List<(DriveJob Job, DriveRank Rank)> Driven { get; } = [];

        public Task<DriveJobResult?> RunAsync(DriveJob job, DriveRank rank, CancellationToken cancel = default)
        {
            // Checked before the drive is recorded, so Driven holds only drives that were not
            // cancelled.
            if (cancel.IsCancellationRequested)
            {
                return Task.FromResult<DriveJobResult?>(null);
            }

            Driven.Add((job, rank));
            string expected = rank.Kind == DriveKind.HoldingOn ? DriveOutcome.Crash : DriveOutcome.Complete;
            // Fuel, cargo and time are the same for all results, even a crash, so the outcome
            // alone decides whether a drive passes.
            return Task.FromResult<DriveJobResult?>(new DriveJobResult
            {
                Id = Driven.Count,
                Outcome = outcomeOf(job, rank) ?? expected,
                Seconds = 15,
                FuelUsed = 8.5,
                FuelBudget = 10,
                CargoPieces = 12,
                CargoUnloaded = 12,
                Script = job.Script ?? PilotScript,
                WorkSeconds = 1,
            });
        }
    }
}
