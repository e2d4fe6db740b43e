using System;
using System.IO;
using System.Text;
using System.Text.Json;
using Game.Utility;

namespace Game.GameSystem;

/// <summary>
/// Reads and writes the save file. Writes go to a temporary file, flushed to disk, that then replaces the old
/// one, so neither a crash nor a power cut leaves half a record; a damaged file is kept aside before it is replaced.
/// </summary>
public sealed class SaveFileStore
{
    public const string CorruptSuffix = ".corrupt";
    public const string TemporarySuffix = ".tmp";

    /// <summary>A record is well under a kilobyte; anything past this is not a save.</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly string ReadableFiles = $"only a regular file of at most {MaxFileBytes / 1024 / 1024} MiB is read as a save.";

    private readonly byte[] key;

    public SaveFileStore(string path, string deviceIdentifier)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(deviceIdentifier);
        FilePath = path;
        key = Encoding.UTF8.GetBytes(deviceIdentifier);
    }

    public string FilePath { get; }

    /// <summary>The stored record, or a new one when there is none or it cannot be read.</summary>
    public PersistenceData Load()
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists && file.LinkTarget is null)
        {
            return new PersistenceData();
        }

        try
        {
            return SaveFileCodec.Decode(ReadRegularFile(file), key);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or JsonException or DecoderFallbackException)
        {
            Log.Info($"The save file {FilePath} cannot be read: {error.Message} It is kept as {FilePath + CorruptSuffix}; the game starts from a new record.");
            KeepAside();
            return new PersistenceData();
        }
    }

    /// <exception cref="SaveFileException">The file system refused the write; the previous save is left as it was.</exception>
    public void Save(PersistenceData data)
    {
        byte[] bytes = SaveFileCodec.Encode(data, key);
        string temporary = FilePath + TemporarySuffix;
        try
        {
            string? directory = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            WriteFlushed(temporary, bytes);

            // The rename replaces the entry itself, so a link or a FIFO at the save's path is never written through.
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            throw new SaveFileException(FilePath, error);
        }
    }

    /// <summary>
    /// Reads the file a path leads to, links resolved, only when it is a regular file of a save's size. FIFOs,
    /// sockets and devices report no size, so they are never opened: a FIFO would block start-up and a device
    /// such as /dev/zero would never end.
    /// </summary>
    private static byte[] ReadRegularFile(FileInfo file)
    {
        FileSystemInfo target = file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true) ?? file;
        if (target is not FileInfo regular || !regular.Exists)
        {
            throw new FormatException($"It leads to no file; {ReadableFiles}");
        }

        if (regular.Length == 0)
        {
            throw new FormatException($"It is empty or not a regular file; {ReadableFiles}");
        }

        if (regular.Length > MaxFileBytes)
        {
            throw new FormatException($"It has {regular.Length} bytes; {ReadableFiles}");
        }

        using var stream = new FileStream(regular.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
        byte[] buffer = new byte[regular.Length + 1];
        int length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length > regular.Length)
        {
            throw new FormatException($"It holds more than the {regular.Length} bytes it reports.");
        }

        return buffer.AsSpan(0, length).ToArray();
    }

    private static void WriteFlushed(string path, byte[] bytes)
    {
        // Whatever is left at the temporary name (a file of a failed write, a link) goes; the new file is created, never opened through.
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void KeepAside()
    {
        try
        {
            if (Directory.Exists(FilePath))
            {
                // Only a link to a directory gets here; the link itself moves, not what it leads to.
                Directory.Move(FilePath, FilePath + CorruptSuffix);
            }
            else
            {
                File.Move(FilePath, FilePath + CorruptSuffix, overwrite: true);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
