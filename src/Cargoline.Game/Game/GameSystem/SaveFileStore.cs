using System;
using System.IO;
using System.Text;

namespace Game.GameSystem;

/// <summary>
/// Reads and writes the save file. Writes go to a temporary file that then replaces the old one, so a
/// crash mid-write never leaves half a record; a damaged file is kept aside before it is replaced.
/// </summary>
public sealed class SaveFileStore
{
    public const string CorruptSuffix = ".corrupt";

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
        if (!File.Exists(FilePath))
        {
            return new PersistenceData();
        }

        try
        {
            return SaveFileCodec.Decode(File.ReadAllBytes(FilePath), key);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException or DecoderFallbackException)
        {
            KeepAside();
            return new PersistenceData();
        }
    }

    public void Save(PersistenceData data)
    {
        byte[] bytes = SaveFileCodec.Encode(data, key);
        string? directory = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        string temporary = FilePath + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, FilePath, overwrite: true);
    }

    private void KeepAside()
    {
        try
        {
            File.Move(FilePath, FilePath + CorruptSuffix, overwrite: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
