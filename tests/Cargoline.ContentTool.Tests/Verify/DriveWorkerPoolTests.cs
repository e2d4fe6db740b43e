using System;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Cargoline.ContentTool.Verify;

namespace Cargoline.ContentTool.Tests.Verify;

/// <summary>The pool drives jobs side by side in worker processes and hands each caller its own result.</summary>
public sealed class DriveWorkerPoolTests
{
    private static readonly string Root = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");

    [Fact]
    public async Task Runs_jobs_in_worker_processes_and_answers_each_with_its_own_result()
    {
        using var pool = new DriveWorkerPool(Path.Combine(Root, "content"), Path.Combine(Root, "content-src"), workers: 2);

        // Holding on from the start crashes; a press let go at once rolls nowhere and stalls.
        Task<DriveJobResult>[] runs =
        [
            pool.RunAsync(new DriveJob { Level = 1, Script = "0:down", Frames = FramePattern.Steady30, MaxSeconds = 30 }),
            pool.RunAsync(new DriveJob { Level = 1, Script = "0:down 0.3:up", Frames = FramePattern.Steady30, MaxSeconds = 5 }),
            pool.RunAsync(new DriveJob { Level = 2, Script = "0:down", Frames = FramePattern.Steady30, MaxSeconds = 30 }),
        ];
        DriveJobResult[] results = await Task.WhenAll(runs);

        Assert.All(results, r => Assert.Null(r.Error));
        Assert.Equal(3, results.Select(r => r.Id).Distinct().Count());
        Assert.Equal("crash", results[0].Outcome);
        Assert.Null(results[1].Outcome);
        Assert.Equal("0:down 0.3:up", results[1].Script);
        Assert.Equal("crash", results[2].Outcome);
        Assert.NotEqual(results[0].RoadPercent, results[2].RoadPercent);
    }
}
