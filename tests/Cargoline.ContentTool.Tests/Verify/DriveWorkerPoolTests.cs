/*
 * Drives real levels through a DriveWorkerPool, using the repository's own content and source
 * folders. One test queues more jobs than there are workers and checks that no caller gets
 * another's answer; the other cancels a job while the only worker is busy. Both depend on how the
 * two levels really play out, so a change to those levels can alter the expected outcomes.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Cargoline.ContentTool.Verify;

namespace Cargoline.ContentTool.Tests.Verify;

/// <summary>The pool drives jobs side by side in worker processes and hands each caller its own result.</summary>
public sealed class DriveWorkerPoolTests
{
    /// <summary>
    /// Without a repository above the test binaries this throws while the class is initialised, and
    /// both tests fail before any worker starts.
    /// </summary>
    private static readonly string Root = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");

    [Fact]
    public async Task Runs_jobs_in_worker_processes_and_answers_each_with_its_own_result()
    {
        using var pool = new DriveWorkerPool(Path.Combine(Root, "content"), Path.Combine(Root, "content-src"), workers: 2);

        // Holding on from the start crashes; a press let go at once rolls nowhere and stalls.
        Task<DriveJobResult?>[] runs =
        [
            pool.RunAsync(new DriveJob { Level = 1, Script = "0:down", Frames = FramePattern.Steady30, MaxSeconds = 30 }, new DriveRank(DriveKind.HoldingOn, 1)),
            pool.RunAsync(new DriveJob { Level = 1, Script = "0:down 0.3:up", Frames = FramePattern.Steady30, MaxSeconds = 5 }, new DriveRank(DriveKind.Proof, 1)),
            pool.RunAsync(new DriveJob { Level = 2, Script = "0:down", Frames = FramePattern.Steady30, MaxSeconds = 30 }, new DriveRank(DriveKind.HoldingOn, 2)),
        ];
        // Task.WhenAll returns results in the order of the tasks, whichever finishes first, so
        // results[0] belongs to runs[0].
        DriveJobResult[] results = [.. (await Task.WhenAll(runs)).Select(r => r!)];

        Assert.All(results, r => Assert.Null(r.Error));
        // The jobs set no Id, so the distinct ones seen here are given out by the pool.
        Assert.Equal(3, results.Select(r => r.Id).Distinct().Count());
        Assert.Equal("crash", results[0].Outcome);
        // Neither an outcome nor an error: the drive was still going when its 5 seconds ran out.
        Assert.Null(results[1].Outcome);
        Assert.Equal("0:down 0.3:up", results[1].Script);
        Assert.Equal("crash", results[2].Outcome);
        // Both drives crash, so the distance along the road is what shows that the answers for
        // levels 1 and 2 were not swapped.
        Assert.NotEqual(results[0].RoadPercent, results[2].RoadPercent);
        Assert.All(results, r => Assert.InRange(r.WorkSeconds, 0.001, 60));
    }

    [Fact]
    public async Task A_job_cancelled_while_it_waits_is_answered_with_null_at_once_and_never_driven()
    {
        using var pool = new DriveWorkerPool(Path.Combine(Root, "content"), Path.Combine(Root, "content-src"), workers: 1);
        using var cancel = new CancellationTokenSource();

        // This job is queued first and occupies the single worker, which keeps the next two
        // waiting.
        Task<DriveJobResult?> busy = pool.RunAsync(new DriveJob { Level = 1, Script = "0:down", Frames = FramePattern.Steady144, MaxSeconds = 30 }, new DriveRank(DriveKind.Pilot, 1));
        Task<DriveJobResult?> waiting = pool.RunAsync(new DriveJob { Level = 1, Script = "0:down", MaxSeconds = 30 }, new DriveRank(DriveKind.Proof, 1), cancel.Token);
        Task<DriveJobResult?> after = pool.RunAsync(new DriveJob { Level = 2, Script = "0:down", MaxSeconds = 30 }, new DriveRank(DriveKind.HoldingOn, 2));
        await cancel.CancelAsync();

        // The one worker is still on its first drive when the cancelled one answers.
        Assert.Same(waiting, await Task.WhenAny(waiting, busy));
        Assert.Null(await waiting);
        Assert.Equal("crash", (await busy)?.Outcome);
        DriveJobResult? next = await after;
        Assert.Equal("crash", next?.Outcome);
        // The cancelled job had already used up number 2, so the third call still gets 3.
        Assert.Equal(3, next?.Id);
    }
}
