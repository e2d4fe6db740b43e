using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Rendering;

/// <summary>How a surface looks: a colour, an optional texture, lit or unlit, opaque or see-through.</summary>
public sealed class Material
{
    private static int nextId;

    public Material()
    {
        Id = System.Threading.Interlocked.Increment(ref nextId);
    }

    public Material(Color color, string name = "Material")
        : this()
    {
        Color = color;
        Name = name;
    }

    /// <summary>Unique per material, for sorting and batching draws.</summary>
    public int Id { get; }

    [SerializeField]
    public string Name { get; set; } = "Material";

    /// <summary>Multiplies the texture and the vertex colours; its alpha matters only when transparent.</summary>
    [SerializeField]
    public Color Color { get; set; } = Color.White;

    /// <summary>A PNG file; a relative path is read from the folder beside the executable. Null for plain colour.</summary>
    [SerializeField]
    public string? TexturePath { get; set; }

    /// <summary>Ignores the light: for signs, markings and effects that should keep their colour.</summary>
    [SerializeField]
    public bool Unlit { get; set; }

    /// <summary>Blended over what is behind it, drawn after the opaque surfaces, far to near.</summary>
    [SerializeField]
    public bool Transparent { get; set; }

    /// <summary>Draws both faces of each triangle, for thin single-sided shapes seen from both sides.</summary>
    [SerializeField]
    public bool DoubleSided { get; set; }

    /// <summary>UI graphics drawn with it show their colours as shades of gray, for things that cannot be used now.</summary>
    [SerializeField]
    public bool Grayscale { get; set; }

    public Material Clone() => new()
    {
        Name = Name,
        Color = Color,
        TexturePath = TexturePath,
        Unlit = Unlit,
        Transparent = Transparent,
        DoubleSided = DoubleSided,
        Grayscale = Grayscale,
    };

    public override string ToString() => Name;
}
