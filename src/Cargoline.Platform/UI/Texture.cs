using System.Threading;

namespace Cargoline.Platform.UI;

/// <summary>An image file the renderer uploads on first use; here only its size is known.</summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string filePath, int width, int height, bool mipmaps = true)
    {
        System.ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        Width = width;
        Height = height;
        Mipmaps = mipmaps;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>The full path of the PNG file.</summary>
    public string FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Smaller copies for drawing far below the texture's size (icons). Sliced sprites go without: their thin
    /// stretched bands would pick a blurred copy and smear their edges sideways.
    /// </summary>
    public bool Mipmaps { get; }

    /// <summary>Unique per texture, for the renderer's cache.</summary>
    public int Id { get; }

    /// <summary>Set when nobody uses the texture any longer; the renderer then frees its copy.</summary>
    public bool IsReleased { get; internal set; }

    public override string ToString() => FilePath;
}
