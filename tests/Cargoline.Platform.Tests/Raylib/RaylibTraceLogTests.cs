/*
 * Checks that raylib's own trace output reaches the framework log once the hook is installed.
 * Messages go through raylib's native TraceLog, then the log is closed and its file read back as
 * text.
 */
using System;
using System.IO;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Raylib;
using Raylib_cs;

namespace Cargoline.Platform.Tests.Raylib;

public sealed class RaylibTraceLogTests : IDisposable
{
    private readonly TempDirectory data = new();

    public void Dispose()
    {
        // Closed before the directory is deleted, because the log file lives inside it.
        FrameworkLog.Close();
        data.Dispose();
    }

    [Fact]
    public void Raylib_warnings_reach_the_log_file_formatted_and_its_chatter_is_dropped()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path });
        RaylibTraceLog.Install();

        // raylib reads the text as a printf format: "%%" must come out as one "%".
        Raylib_cs.Raylib.TraceLog(TraceLogLevel.Warning, "AUDIO: device at 100%% of nothing");
        Raylib_cs.Raylib.TraceLog(TraceLogLevel.Info, "TEXTURE: loaded");

        // The log must be closed before reading, so that what was written is in the file.
        FrameworkLog.Close();
        string text = File.ReadAllText(Path.Combine(data.Path, "logs", FrameworkLog.FileName));
        Assert.Contains("[WARNING] raylib: AUDIO: device at 100% of nothing", text, StringComparison.Ordinal);
        Assert.DoesNotContain("TEXTURE", text, StringComparison.Ordinal);
    }
}
