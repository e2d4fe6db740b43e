using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Cargoline.ContentTool.Levels;

/// <summary>Writes every biome's scenery models as templates that the level scenes place.</summary>
internal static class SceneryTemplates
{
    public static IEnumerable<BuiltFile> Build()
    {
        foreach (Biome biome in Enum.GetValues<Biome>())
        {
            foreach (SceneryModel model in SceneryCatalogue.For(biome))
            {
                JsonObject root = SceneNodes.Object(model.Name).With(Shadow(model));
                foreach (SceneryPart part in model.Parts)
                {
                    root.Add(SceneNodes.Solid(part));
                }

                yield return new BuiltFile(BiomeLook.TemplatePath(biome, model.Name), JsonText.Write(root));
            }
        }
    }

    // A still patch on the ground as wide as the model's widest parts, which is where the sun overhead puts it.
    private static JsonObject Shadow(SceneryModel model)
    {
        Vector2 reach = Vector2.Zero;
        foreach (SceneryPart part in model.Parts)
        {
            reach = Vector2.Max(reach, new Vector2(MathF.Abs(part.Position.X) + (part.Scale.X * 0.5f), MathF.Abs(part.Position.Z) + (part.Scale.Z * 0.5f)));
        }

        return SceneNodes.Component(
            "BlobShadow",
            ("size", new JsonArray(JsonText.Number(reach.X * 2f, 2), JsonText.Number(reach.Y * 2f, 2))),
            ("opacity", 0.35),
            ("static", true));
    }
}
