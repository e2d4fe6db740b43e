using System;
using System.IO;

namespace Game.GameSystem;

/// <summary>The save file could not be written; the message names the file and the file system's reason.</summary>
public sealed class SaveFileException : IOException
{
    public SaveFileException(string filePath, Exception reason)
        : base($"The game could not be saved to {filePath}: {Describe(reason)}", reason)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }

    /// <summary>The file system's own words, without the path it appends (the message already names the file).</summary>
    private static string Describe(Exception reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        string message = reason.Message;
        int pathQuote = message.LastIndexOf(" : '", StringComparison.Ordinal);
        return pathQuote > 0 && message.EndsWith('\'') ? message[..pathQuote] : message;
    }
}
