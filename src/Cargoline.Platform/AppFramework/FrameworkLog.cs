using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework;

/// <summary>
/// The framework's log: every line goes to the console and to logs/cargoline.log in the data directory.
/// The file is flushed on every error and when it closes. Logging never throws; a file that cannot be written
/// leaves the console.
/// </summary>
public static class FrameworkLog
{
    public const string FileName = "cargoline.log";
    public const string PreviousFileName = "cargoline.prev.log";

    private const string TimestampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int TimestampLength = 23;

    private static readonly object Sync = new();
    private static char[] lineBuffer = new char[256];
    private static readonly HashSet<string> OpenedThisRun = [];
    private static StreamWriter? writer;
    private static string? writerPath;
    private static string? failedPath;
    private static string? pathDataDirectory;
    private static string? pathForDataDirectory;

    /// <summary>
    /// Whether lines also go to the console; off, they go to the file only (after a failure has been reported
    /// in one line, what follows would only bury it).
    /// </summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Lines below this level are dropped.</summary>
    public static FrameworkLogLevel MinimumLevel { get; set; } = FrameworkLogLevel.Debug;

    /// <summary>Where the log of the current data directory goes.</summary>
    public static string LogFilePath => Path.Combine(Application.PersistentDataPath, "logs", FileName);

    public static void Debug(string? message) => Write(FrameworkLogLevel.Debug, message);

    public static void Info(string? message) => Write(FrameworkLogLevel.Info, message);

    public static void Info(ReadOnlySpan<char> message) => Write(FrameworkLogLevel.Info, message);

    public static void Warning(string? message) => Write(FrameworkLogLevel.Warning, message);

    public static void Error(string? message) => Write(FrameworkLogLevel.Error, message);

    /// <summary>A line for the log file alone, such as a native library's own messages.</summary>
    public static void WriteFileOnly(FrameworkLogLevel level, string? message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (Sync)
        {
            WriteFile(level, FormatLine(level, message));
        }
    }

    public static void Write(FrameworkLogLevel level, string? message) => Write(level, message.AsSpan());

    /// <summary>Writes a line without allocating once the line buffer has grown to the longest line.</summary>
    public static void Write(FrameworkLogLevel level, ReadOnlySpan<char> message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (Sync)
        {
            ReadOnlySpan<char> line = FormatLine(level, message);
            if (EchoToConsole)
            {
                WriteConsole(level, line);
            }

            WriteFile(level, line);
        }
    }

    /// <summary>Opens the log file now rather than at the first line.</summary>
    public static void Open()
    {
        lock (Sync)
        {
            EnsureWriter();
        }
    }

    public static void Flush()
    {
        lock (Sync)
        {
            try
            {
                writer?.Flush();
            }
            catch (IOException)
            {
                DropWriter();
            }
            catch (ObjectDisposedException)
            {
                DropWriter();
            }
        }
    }

    /// <summary>Flushes and closes the file; a later line opens it again and appends.</summary>
    public static void Close()
    {
        lock (Sync)
        {
            try
            {
                writer?.Dispose();
            }
            catch (IOException)
            {
                // The last lines are lost; the console still has them.
            }
            catch (ObjectDisposedException)
            {
                // Already closed.
            }

            writer = null;
            writerPath = null;
        }
    }

    // Under the lock: the line is built in one buffer that every line reuses.
    private static ReadOnlySpan<char> FormatLine(FrameworkLogLevel level, ReadOnlySpan<char> message)
    {
        string levelText = level switch
        {
            FrameworkLogLevel.Debug => " [DEBUG] ",
            FrameworkLogLevel.Info => " [INFO] ",
            FrameworkLogLevel.Warning => " [WARNING] ",
            _ => " [ERROR] ",
        };
        int length = TimestampLength + levelText.Length + message.Length;
        if (lineBuffer.Length < length)
        {
            lineBuffer = new char[Math.Max(length, lineBuffer.Length * 2)];
        }

        Span<char> line = lineBuffer;
        DateTime.Now.TryFormat(line, out int written, TimestampFormat, CultureInfo.InvariantCulture);
        levelText.CopyTo(line[written..]);
        written += levelText.Length;
        message.CopyTo(line[written..]);
        return line[..(written + message.Length)];
    }

    private static void WriteConsole(FrameworkLogLevel level, ReadOnlySpan<char> line)
    {
        try
        {
            TextWriter console = level >= FrameworkLogLevel.Warning ? Console.Error : Console.Out;
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // No console to write to; the file still gets the line.
        }
    }

    private static void WriteFile(FrameworkLogLevel level, ReadOnlySpan<char> line)
    {
        StreamWriter? file = EnsureWriter();
        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
            if (level == FrameworkLogLevel.Error)
            {
                file.Flush();
            }
        }
        catch (IOException)
        {
            DropWriter();
        }
        catch (ObjectDisposedException)
        {
            DropWriter();
        }
    }

    private static StreamWriter? EnsureWriter()
    {
        string path;
        try
        {
            // The path is built again only when the data directory has changed: a line allocates nothing.
            string dataDirectory = Application.PersistentDataPath;
            if (!string.Equals(dataDirectory, pathDataDirectory, StringComparison.Ordinal) || pathForDataDirectory is null)
            {
                pathForDataDirectory = LogFilePath;
                pathDataDirectory = dataDirectory;
            }

            path = pathForDataDirectory;
        }
        catch (ArgumentException)
        {
            return null;
        }

        if (writer is not null && writerPath == path)
        {
            return writer;
        }

        if (failedPath == path)
        {
            return null;
        }

        Close();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            bool firstThisRun = OpenedThisRun.Add(path);
            if (firstThisRun && File.Exists(path))
            {
                // Each run starts a fresh file; the previous run's log stays beside it.
                File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousFileName), overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            writerPath = path;
            failedPath = null;
            return writer;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failedPath = path;
            WriteConsole(FrameworkLogLevel.Warning, $"The log file {path} cannot be written: {error.Message}");
            return null;
        }
    }

    private static void DropWriter()
    {
        failedPath = writerPath;
        Close();
    }
}
