using System.Threading;

namespace Cargoline.Platform.UI;

/// <summary>An image file the renderer uploads on first use; here only its size is known.</summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string filePath, int width, int height)
    {
        System.ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>The full path of the PNG file.</summary>
    public string FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Unique per texture, for the renderer's cache.</summary>
    public int Id { get; }

    /// <summary>Set when nobody uses the texture any longer; the renderer then frees its copy.</summary>
    public bool IsReleased { get; internal set; }

    public override string ToString() => FilePath;
}
