using System;
using System.IO;

namespace Cargoline.CommandLine;

/// <summary>
/// Checks the paths the options name before the game starts, so that one the game could not write to fails at
/// once, with the option and the path named, instead of at quit with the run's data lost.
/// </summary>
public static class OptionPaths
{
    private const string ProbeFilePrefix = ".cargoline-write-test-";

    /// <summary>
    /// The full path of the data directory, created when missing and proven writable. <paramref name="dataDirectory"/>
    /// is the option's value, or null for <paramref name="defaultDirectory"/>.
    /// </summary>
    /// <exception cref="CommandLineException">The folder cannot be created or written.</exception>
    public static string DataDirectory(string? dataDirectory, string defaultDirectory)
    {
        ArgumentNullException.ThrowIfNull(defaultDirectory);
        string given = dataDirectory ?? defaultDirectory;
        string subject = dataDirectory is null ? "The data directory" : "Option '--data-dir'";
        try
        {
            string full = Path.GetFullPath(given);
            if (File.Exists(full))
            {
                throw Refused(subject, given, "it is a file, not a folder");
            }

            if (FileOnTheWay(full) is { } blocking)
            {
                throw Refused(subject, given, $"'{blocking}' is a file, not a folder");
            }

            Directory.CreateDirectory(full);
            ProbeFolder(full);
            return full;
        }
        catch (Exception error) when (IsPathError(error))
        {
            throw Refused(subject, given, Reason(error));
        }
    }

    /// <summary>Makes sure a report can be written to <paramref name="reportPath"/> at quit; its folder is created when missing.</summary>
    /// <exception cref="CommandLineException">The path is a folder, or its folder cannot be created or written.</exception>
    public static void CheckReport(string reportPath)
    {
        ArgumentNullException.ThrowIfNull(reportPath);
        const string subject = "Option '--report'";
        try
        {
            string full = Path.GetFullPath(reportPath);
            if (Directory.Exists(full))
            {
                throw Refused(subject, reportPath, "it is a folder; name a file such as report.json in it");
            }

            string folder = Path.GetDirectoryName(full) ?? full;
            if (FileOnTheWay(full) is { } blocking)
            {
                throw Refused(subject, reportPath, $"'{blocking}' is a file, not a folder");
            }

            Directory.CreateDirectory(folder);
            if (File.Exists(full))
            {
                // Opened for writing but left as it is: the run replaces it at quit.
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else
            {
                ProbeFolder(folder);
            }
        }
        catch (Exception error) when (IsPathError(error))
        {
            throw Refused(subject, reportPath, Reason(error));
        }
    }

    /// <summary>The one line for a report that could not be written at quit.</summary>
    public static string ReportWriteFailed(string reportPath, Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        string reason = Directory.Exists(reportPath) ? "it is a folder" : Reason(error);
        return $"Option '--report': cannot write '{reportPath}': {reason.TrimEnd('.')}.";
    }

    public static bool IsPathError(Exception error) =>
        error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>Why a path failed, in words that do not repeat a long path.</summary>
    public static string Reason(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        return error switch
        {
            PathTooLongException => "the path is too long",
            UnauthorizedAccessException => "permission denied",
            DirectoryNotFoundException => "a folder on the way does not exist",
            _ => error.Message,
        };
    }

    // The nearest existing parent, when it is a file rather than a folder.
    private static string? FileOnTheWay(string fullPath)
    {
        for (string? parent = Path.GetDirectoryName(fullPath); parent is not null; parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent))
            {
                return null;
            }

            if (File.Exists(parent))
            {
                return parent;
            }
        }

        return null;
    }

    private static void ProbeFolder(string folder)
    {
        string probe = Path.Combine(folder, ProbeFilePrefix + Guid.NewGuid().ToString("N"));
        using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        stream.WriteByte(0);
    }

    private static CommandLineException Refused(string subject, string path, string reason) =>
        new($"{subject}: cannot use '{path}': {reason.TrimEnd('.')}.");
}
