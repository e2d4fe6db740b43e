/*
 * Checks how OptionPaths vets the paths given for --data-dir and --report, using real files. xUnit
 * builds a new instance for each case, so the constructor gives it a fresh temporary folder
 * holding one plain file, and Dispose gives that folder up. The file plays both the obstacle that
 * blocks a path and the report that already exists. Refusals are matched by their opening words
 * and a fragment of the reason.
 */
using System;
using System.IO;
using Cargoline.CommandLine;

namespace Cargoline.Game.Tests.CommandLine;

public sealed class OptionPathsTests : IDisposable
{
    private readonly TempDirectory temp = new();
    private readonly string file;

    public OptionPathsTests()
    {
        file = Path.Combine(temp.Path, "a-file");
        File.WriteAllText(file, "not a folder");
    }

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_missing_data_directory_is_created_and_left_without_a_trace_of_the_check()
    {
        // Neither "new" nor "data" exists yet, so the call has to create both levels.
        string wanted = Path.Combine(temp.Path, "new", "data");

        string full = OptionPaths.DataDirectory(wanted, "unused");

        Assert.Equal(Path.GetFullPath(wanted), full);
        // Fails if the check leaves a probe file or anything else behind in the folder it made.
        Assert.Empty(Directory.GetFileSystemEntries(full));
    }

    [Theory]
    [InlineData("file", "it is a file, not a folder")]
    [InlineData("under-file", "a-file' is a file, not a folder")]
    [InlineData("too-long", "the path is too long")]
    public void An_unusable_data_directory_names_the_option_and_the_path(string kind, string reason)
    {
        // For "under-file" the expected fragment has a quote straight after a-file, so the message
        // must name the file in the way, not just the longer path asked for. The last kind builds
        // a 300-letter name, beyond the 255 that common file systems allow.
        string path = kind switch
        {
            "file" => file,
            "under-file" => Path.Combine(file, "data", "more"),
            _ => Path.Combine(temp.Path, new string('a', 300)),
        };

        var error = Assert.Throws<CommandLineException>(() => OptionPaths.DataDirectory(path, "unused"));

        Assert.StartsWith($"Option '--data-dir': cannot use '{path}': ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        // The message must fit on one line.
        Assert.DoesNotContain(Environment.NewLine, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_default_data_directory_is_named_as_such_when_it_cannot_be_used()
    {
        // A null option makes the second argument count, and the message then opens without an
        // option name.
        var error = Assert.Throws<CommandLineException>(() => OptionPaths.DataDirectory(null, file));
        Assert.StartsWith($"The data directory: cannot use '{file}'", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("folder", "it is a folder")]
    [InlineData("under-file", "is a file, not a folder")]
    public void An_unusable_report_path_names_the_option_and_the_path(string kind, string reason)
    {
        string path = kind == "folder" ? temp.Path : Path.Combine(file, "report.json");

        var error = Assert.Throws<CommandLineException>(() => OptionPaths.CheckReport(path));

        Assert.StartsWith($"Option '--report': cannot use '{path}': ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_path_in_a_new_folder_is_accepted_and_an_existing_report_is_left_as_it_is()
    {
        string fresh = Path.Combine(temp.Path, "reports", "run.json");
        OptionPaths.CheckReport(fresh);
        // The check creates the missing parent folder but must not leave a report file in it.
        Assert.True(Directory.Exists(Path.GetDirectoryName(fresh)));
        Assert.False(File.Exists(fresh));

        OptionPaths.CheckReport(file);
        // The text from the constructor must survive, so the check may not truncate an existing
        // file.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [LinuxFact]
    public void A_report_in_a_place_nobody_can_write_is_refused()
    {
        // Even the superuser cannot create files in /proc.
        var error = Assert.Throws<CommandLineException>(() => OptionPaths.CheckReport("/proc/report.json"));
        Assert.StartsWith("Option '--report': cannot use '/proc/report.json': ", error.Message, StringComparison.Ordinal);
    }
}
