using System.Collections.Generic;
using System.Text.Json.Nodes;
using Cargoline.ContentTool.Models;

namespace Cargoline.ContentTool.Sprites;

/// <summary>
/// UI/Sprites/sprites.json: every sprite drawn from an SVG source with its pixel size, and the nine-slice border of
/// those that stretch (border omitted: the sprite does not stretch). Sprites not listed (the vehicle and cargo icons)
/// have no border either.
/// </summary>
internal static class SpriteManifest
{
    public const string FileName = "sprites.json";

    public static string Write(IEnumerable<SpriteSource> sources)
    {
        var sprites = new JsonArray();
        foreach (SpriteSource source in sources)
        {
            var entry = new JsonObject
            {
                ["name"] = source.Name,
                ["width"] = source.Width,
                ["height"] = source.Height,
            };
            if (!source.Border.IsEmpty)
            {
                entry["border"] = new JsonObject
                {
                    ["left"] = source.Border.Left,
                    ["bottom"] = source.Border.Bottom,
                    ["right"] = source.Border.Right,
                    ["top"] = source.Border.Top,
                };
            }

            sprites.Add(entry);
        }

        return TemplateJsonWriter.Write(new JsonObject { ["sprites"] = sprites });
    }
}
