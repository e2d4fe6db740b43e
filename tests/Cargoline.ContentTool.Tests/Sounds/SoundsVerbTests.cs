/*
 * Runs the sounds verb through the default dispatcher, as a command line would, and checks its
 * exit code, the files it writes and its text output. Each test gets its own temporary folder and
 * writers, because xUnit creates a new instance per test and disposes it afterwards.
 */
using System;
using System.IO;
using System.Linq;
using Cargoline.ContentTool.Sounds;

namespace Cargoline.ContentTool.Tests.Sounds;

public sealed class SoundsVerbTests : IDisposable
{
    private readonly TempDirectory temp = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose()
    {
        temp.Dispose();
        output.Dispose();
        error.Dispose();
    }

    /// <summary>
    /// Both folders point at the temporary directory, so a run can't touch the repository's
    /// content. The options follow the verb's own arguments.
    /// </summary>
    private int Run(params string[] args) =>
        VerbDispatcher.CreateDefault().Run([.. args, "--content", temp.Path, "--source", temp.Path], output, error);

    [Fact]
    public void The_verb_writes_the_eleven_sounds_and_reports_their_levels()
    {
        Assert.Equal(VerbDispatcher.Success, Run("sounds"));

        string[] written = Directory.GetFiles(Path.Combine(temp.Path, "Assets", "Game", "Sound")).Select(Path.GetFileName).Order().ToArray()!;
        Assert.Equal(SoundCatalog.All.Select(r => r.FileName).Order(), written);
        string report = output.ToString();
        // One line is expected per sound; dropping empty entries keeps the final line break from
        // counting as a twelfth.
        Assert.Equal(11, report.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("engine_run.wav", report, StringComparison.Ordinal);
        Assert.Contains("loop", report, StringComparison.Ordinal);
        Assert.Contains("peak", report, StringComparison.Ordinal);
    }

    [Fact]
    public void The_verb_takes_no_arguments()
    {
        Assert.Equal(VerbDispatcher.UsageError, Run("sounds", "extra"));
        Assert.Contains("takes no arguments", error.ToString(), StringComparison.Ordinal);
    }
}
