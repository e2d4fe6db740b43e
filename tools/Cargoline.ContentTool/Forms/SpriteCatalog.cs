/*
 * Answers two questions for FormLayout from two sources: Exists looks for the PNG on disk at each
 * call, while IsSliced uses names that Read collected once from sprites.json. The sprites verb
 * must therefore have run before a catalog can be read.
 */
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Cargoline.ContentTool.Forms;

/// <summary>The UI sprites that exist, and which of them stretch by a nine-slice border, from the built sprites.</summary>
internal sealed class SpriteCatalog
{
    public const string SpriteFolder = "UI/Sprites";

    private readonly string spriteDirectory;
    private readonly HashSet<string> sliced = new(System.StringComparer.Ordinal);

    private SpriteCatalog(string spriteDirectory)
    {
        this.spriteDirectory = spriteDirectory;
    }

    public static SpriteCatalog Read(string assetDirectory)
    {
        var catalog = new SpriteCatalog(Path.Combine(assetDirectory, SpriteFolder));
        string manifest = Path.Combine(catalog.spriteDirectory, "sprites.json");
        if (!File.Exists(manifest))
        {
            throw new ContentException($"There is no sprite manifest at {manifest}; run the sprites verb first.");
        }

        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(manifest));
        foreach (JsonElement sprite in document.RootElement.GetProperty("sprites").EnumerateArray())
        {
            // Having a "border" property is what counts; its value is not looked at.
            if (sprite.TryGetProperty("border", out _))
            {
                catalog.sliced.Add(sprite.GetProperty("name").GetString()!);
            }
        }

        return catalog;
    }

    /// <summary>
    /// The name is a path below the sprite folder without its extension, so "Button/Green" is
    /// looked up as Button/Green.png.
    /// </summary>
    public bool Exists(string name) => File.Exists(Path.Combine(spriteDirectory, name + ".png"));

    public bool IsSliced(string name) => sliced.Contains(name);

    /// <summary>The asset path a template names the sprite by.</summary>
    public static string AssetPath(string name) => $"Assets/Game/{SpriteFolder}/{name}.png";
}
