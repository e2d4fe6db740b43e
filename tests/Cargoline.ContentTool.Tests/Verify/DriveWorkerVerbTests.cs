/*
 * Feeds job lines to the worker verb through a StringReader and reads its answers from the
 * context's output, with no separate process involved. Jobs and results are single lines of JSON,
 * matched by Id and answered in the order they came. The drives use the repository's real content.
 */
using System;
using System.IO;
using System.Text.Json;
using Cargoline.ContentTool.Verify;

namespace Cargoline.ContentTool.Tests.Verify;

/// <summary>verify's worker answers every job line with one result line, a job it cannot drive with its error.</summary>
public sealed class DriveWorkerVerbTests
{
    private static readonly string Root = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");

    [Fact]
    public void Answers_each_job_with_its_outcome_and_a_bad_job_with_an_error()
    {
        // The empty line between the jobs must be skipped without an answer, so four input lines
        // give three results. Job 8 has a two-number pilot and no script, and is refused as having
        // neither; job 9 presses down twice with no release between.
        string jobs = string.Join('\n',
            JsonSerializer.Serialize(new DriveJob { Id = 7, Level = 1, Script = "0:down", Frames = FramePattern.Steady30, MaxSeconds = 30 }),
            string.Empty,
            JsonSerializer.Serialize(new DriveJob { Id = 8, Level = 1, Pilot = [0.9f, 0.8f], MaxSeconds = 30 }),
            JsonSerializer.Serialize(new DriveJob { Id = 9, Level = 1, Script = "0:down 1:down", MaxSeconds = 30 }));
        var output = new StringWriter();
        var context = new ToolContext(Path.Combine(Root, "content"), Path.Combine(Root, "content-src"), [], output);

        int code = new DriveWorkerVerb(new StringReader(jobs)).Run(context);

        // Two of the three jobs fail, yet the verb succeeds: a job's error travels in its result
        // line and does not stop the jobs after it.
        Assert.Equal(VerbDispatcher.Success, code);
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(3, lines.Length);
        DriveJobResult held = JsonSerializer.Deserialize<DriveJobResult>(lines[0])!;
        Assert.Equal(7, held.Id);
        Assert.Equal("crash", held.Outcome);
        Assert.Null(held.Error);
        // Staying under the limit of 30 seconds shows that the crash ended the drive and not the
        // clock.
        Assert.InRange(held.Seconds, 1, 29);
        Assert.Equal("0:down", held.Script);

        DriveJobResult noPilot = JsonSerializer.Deserialize<DriveJobResult>(lines[1])!;
        Assert.Equal(8, noPilot.Id);
        Assert.Contains("neither a script nor a pilot", noPilot.Error, StringComparison.Ordinal);

        DriveJobResult badScript = JsonSerializer.Deserialize<DriveJobResult>(lines[2])!;
        Assert.Equal(9, badScript.Id);
        Assert.Contains("must alternate", badScript.Error, StringComparison.Ordinal);
    }
}
