/*
 * Tests the framework log, which is static and therefore shared by the tests, through the files it
 * leaves in a temporary data directory. Each test starts a headless engine on that directory,
 * writes lines and reads the file back. Settings changed on the log or the console are restored in
 * finally blocks, and Dispose closes the log so that the next test starts with no open file. The
 * cases cover opening, levels, console echo, rotation, quitting and an unusable directory.
 */
using System;
using System.IO;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.AppFramework;

public sealed class FrameworkLogTests : IDisposable
{
    private readonly TempDirectory data = new();

    public void Dispose()
    {
        // The log may still hold a file in the folder, so it is closed before the folder is
        // deleted.
        FrameworkLog.Close();
        data.Dispose();
    }

    private Engine StartEngine() => new(new EngineOptions { Headless = true, DataDirectory = data.Path });

    private string LogPath => Path.Combine(data.Path, "logs", FrameworkLog.FileName);

    [Fact]
    public void Lines_go_to_the_log_file_in_the_data_directory_with_their_level()
    {
        using Engine engine = StartEngine();
        // Starting the engine does not create the file; the first written line does.
        Assert.False(File.Exists(LogPath));

        FrameworkLog.Debug("d");
        FrameworkLog.Info("i");
        FrameworkLog.Warning("w");
        FrameworkLog.Error("e");

        // The log is still open here, so the lines have to be readable without a close.
        string text = File.ReadAllText(LogPath);
        Assert.Equal(LogPath, FrameworkLog.LogFilePath);
        foreach (string expected in new[] { "[DEBUG] d", "[INFO] i", "[WARNING] w", "[ERROR] e" })
        {
            Assert.Contains(expected, text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_line_from_text_on_the_stack_allocates_nothing_once_the_file_is_open()
    {
        using Engine engine = StartEngine();
        // The measurement is about the file path, so console output is kept out of it.
        FrameworkLog.EchoToConsole = false;
        try
        {
            // Opening the file allocates, so it is done before measuring.
            FrameworkLog.Info("opens the file");
            Span<char> text = stackalloc char[16];
            "ad loaded".CopyTo(text);
            // A first pass over the span overload takes any one-time cost, leaving the identical
            // second call to be measured.
            FrameworkLog.Info(text[..9]);

            // The counter covers the current thread alone, so work on other threads does not
            // disturb the difference.
            long before = GC.GetAllocatedBytesForCurrentThread();
            FrameworkLog.Info(text[..9]);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, bytes);
        }
        finally
        {
            FrameworkLog.EchoToConsole = true;
        }

        FrameworkLog.Close();
        // Splitting at a text found twice gives three pieces, and 3 - 1 = 2 lines: the warm-up and
        // the measured one.
        Assert.Equal(2, File.ReadAllText(LogPath).Split("[INFO] ad loaded").Length - 1);
    }

    [Fact]
    public void A_new_data_directory_gets_the_lines_that_follow()
    {
        using var other = new TempDirectory();
        using (Engine engine = StartEngine())
        {
            FrameworkLog.Info("first");
        }

        // The log is not closed between the engines, so it must notice by itself that the data
        // directory has changed.
        using (var second = new Engine(new EngineOptions { Headless = true, DataDirectory = other.Path }))
        {
            FrameworkLog.Info("second");
        }

        FrameworkLog.Close();
        Assert.DoesNotContain("second", File.ReadAllText(LogPath), StringComparison.Ordinal);
        Assert.Contains("[INFO] second", File.ReadAllText(Path.Combine(other.Path, "logs", FrameworkLog.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_for_the_file_alone_stay_off_the_console()
    {
        using Engine engine = StartEngine();
        // The original writers are kept so that the finally block can put them back; the console
        // is shared by the whole process.
        TextWriter[] consoles = [Console.Out, Console.Error];
        var console = new StringWriter();
        Console.SetOut(console);
        Console.SetError(console);
        try
        {
            FrameworkLog.WriteFileOnly(FrameworkLogLevel.Warning, "native chatter");
            // Two ways of staying off the console are tested: WriteFileOnly while echo is still
            // on, then an ordinary Error with echo switched off.
            FrameworkLog.EchoToConsole = false;
            FrameworkLog.Error("after the one line");
        }
        finally
        {
            FrameworkLog.EchoToConsole = true;
            Console.SetOut(consoles[0]);
            Console.SetError(consoles[1]);
        }

        FrameworkLog.Close();
        string text = File.ReadAllText(LogPath);
        Assert.Contains("[WARNING] native chatter", text, StringComparison.Ordinal);
        Assert.Contains("[ERROR] after the one line", text, StringComparison.Ordinal);
        // Output and error share one writer, so a line on either stream would show up here.
        Assert.Equal(string.Empty, console.ToString());
    }

    [Fact]
    public void Lines_below_the_minimum_level_are_dropped()
    {
        using Engine engine = StartEngine();
        // Warning itself is still written; Info lies below it and is dropped.
        FrameworkLog.MinimumLevel = FrameworkLogLevel.Warning;
        try
        {
            FrameworkLog.Info("quiet");
            FrameworkLog.Error("loud");
        }
        finally
        {
            FrameworkLog.MinimumLevel = FrameworkLogLevel.Debug;
        }

        string text = File.ReadAllText(LogPath);
        Assert.DoesNotContain("quiet", text, StringComparison.Ordinal);
        Assert.Contains("loud", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Quitting_closes_the_file_with_every_line_written()
    {
        using Engine engine = StartEngine();
        // The base component is part of the setup because it links the application's quitting to
        // the log.
        new GameObject("Base").AddComponent<BaseComponent>();
        FrameworkLog.Info("before quit");

        Application.NotifyQuitting();

        // FileShare.None asks for exclusive access, so the open can fail while the log still holds
        // the file.
        using var reader = new FileStream(LogPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Assert.Contains("before quit", new StreamReader(reader).ReadToEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void Unobserved_errors_are_logged_while_the_framework_runs()
    {
        using Engine engine = StartEngine();
        new GameObject("Base").AddComponent<BaseComponent>();

        // No log call is made here; with the base component present, the reported exception
        // reaches the log by itself.
        ErrorReporter.Report(new InvalidOperationException("nobody awaited this"));

        Assert.Contains("nobody awaited this", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_run_keeps_the_previous_log_beside_the_new_one()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        // Stands in for the log of an earlier run and must exist before the first line opens the
        // file.
        File.WriteAllText(LogPath, "last run\n");
        using Engine engine = StartEngine();

        FrameworkLog.Error("this run");

        Assert.DoesNotContain("last run", File.ReadAllText(LogPath), StringComparison.Ordinal);
        // The whole old file is moved to the previous name, with its content unchanged.
        Assert.Equal("last run\n", File.ReadAllText(Path.Combine(data.Path, "logs", FrameworkLog.PreviousFileName)));
    }

    [Fact]
    public void Reopening_after_close_appends()
    {
        using Engine engine = StartEngine();
        FrameworkLog.Info("first");
        FrameworkLog.Close();

        // Closing and writing again within one run continues the same file; unlike the start of a
        // new run, it does not set the old one aside.
        FrameworkLog.Error("second");

        string text = File.ReadAllText(LogPath);
        Assert.True(text.IndexOf("first", StringComparison.Ordinal) < text.IndexOf("second", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_directory_that_cannot_hold_logs_leaves_the_console_and_never_throws()
    {
        // A plain file where the data directory should be means that no logs folder can be created
        // beneath it.
        string blocker = Path.Combine(data.Path, "not-a-directory");
        File.WriteAllText(blocker, "x");
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = blocker });

        // None of these four calls has an assertion, since an exception from one of them would
        // fail the test.
        FrameworkLog.Open();
        FrameworkLog.Error("still fine");
        FrameworkLog.Flush();
        FrameworkLog.Close();

        // The blocking file must not be replaced or written to in the attempt.
        Assert.Equal("x", File.ReadAllText(blocker));
    }
}
