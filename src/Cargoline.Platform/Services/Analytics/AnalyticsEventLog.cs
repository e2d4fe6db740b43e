using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Services.Analytics;

/// <summary>
/// Appends analytics events as JSON lines, <c>{"service": ..., "name": ..., "params": {...}, "time": ...}</c>, to
/// one file in the data directory. Each line is written and flushed on its own, so a crash loses at most the line
/// being written; past <see cref="MaxFileBytes"/> the file moves aside to <c>NAME.1.jsonl</c> (replacing the
/// previous one) and a new one starts. Writing never throws: a file that cannot be written is reported in the log
/// once and the events go on being counted.
/// </summary>
public sealed class AnalyticsEventLog
{
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    private readonly string serviceName;
    private readonly string fileName;
    private readonly Func<string> directory;
    private readonly Action<string> reportFailure;
    private readonly MemoryStream buffer = new();
    private readonly Utf8JsonWriter json;
    private string? failedPath;

    /// <param name="serviceName">The "service" of every line.</param>
    /// <param name="fileName">The file's name, ending in ".jsonl".</param>
    /// <param name="directory">The folder, read at every write: the data directory of the running game.</param>
    /// <param name="reportFailure">Where a write failure is told, once per file.</param>
    public AnalyticsEventLog(string serviceName, string fileName, Func<string>? directory = null, Action<string>? reportFailure = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(serviceName);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (!fileName.EndsWith(".jsonl", StringComparison.Ordinal) || Path.GetFileName(fileName) != fileName)
        {
            throw new ArgumentException($"'{fileName}' is not a plain .jsonl file name.", nameof(fileName));
        }

        this.serviceName = serviceName;
        this.fileName = fileName;
        this.directory = directory ?? (static () => Application.PersistentDataPath);
        this.reportFailure = reportFailure ?? AppFramework.FrameworkLog.Warning;
        json = new Utf8JsonWriter(buffer);
    }

    public long MaxFileBytes { get; init; } = DefaultMaxFileBytes;

    public string FilePath => Path.Combine(directory(), fileName);

    /// <summary>Where a full file goes: the name with ".1" before the extension.</summary>
    public string RotatedFilePath => Path.ChangeExtension(FilePath, ".1.jsonl");

    /// <summary>Events written since this log was made.</summary>
    public int WrittenCount { get; private set; }

    /// <summary>Writes one event; parameter values are written as JSON strings, numbers and booleans as they are.</summary>
    public void Append(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        buffer.SetLength(0);
        json.Reset(buffer);
        json.WriteStartObject();
        json.WriteString("service", serviceName);
        json.WriteString("name", eventName);
        json.WriteStartObject("params");
        foreach (KeyValuePair<string, object?> parameter in parameters)
        {
            WriteValue(json, parameter.Key, parameter.Value);
        }

        json.WriteEndObject();
        json.WriteString("time", WallClock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        json.WriteEndObject();
        json.Flush();

        buffer.WriteByte((byte)'\n');
        WriteLine();
    }

    // Unbuffered: each line goes to the file in one write, whole, before the call returns.
    private static FileStream OpenForAppend(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    private static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(name);
                break;
            case string text:
                json.WriteString(name, text);
                break;
            case bool flag:
                json.WriteBoolean(name, flag);
                break;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                json.WriteNumber(name, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                json.WriteNumber(name, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void WriteLine()
    {
        string path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            bool full;
            using (FileStream stream = OpenForAppend(path))
            {
                full = stream.Length > 0 && stream.Length + buffer.Length > MaxFileBytes;
                if (!full)
                {
                    stream.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
                }
            }

            if (full)
            {
                File.Move(path, RotatedFilePath, overwrite: true);
                using FileStream fresh = OpenForAppend(path);
                fresh.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            }

            WrittenCount++;
            failedPath = null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (failedPath != path)
            {
                failedPath = path;
                reportFailure($"Analytics events cannot be written to {path}: {error.Message}");
            }
        }
    }
}
