using System;
using System.Collections.Generic;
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
                JsonObject root = SceneNodes.Object(model.Name);
                foreach (SceneryPart part in model.Parts)
                {
                    root.Add(SceneNodes.Solid(part));
                }

                yield return new BuiltFile(BiomeLook.TemplatePath(biome, model.Name), JsonText.Write(root));
            }
        }
    }
}
