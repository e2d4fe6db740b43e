/*
 * Holds the fixed look of a biome as one immutable record, picked by For. Colours are "#RRGGBB"
 * strings, a form that Mix relies on when it derives SideBar from Sky. TemplatePath puts the biome
 * into the folder, so "Pine" under Snow and "Pine" under Autumn are different templates.
 */
using System.Collections.Generic;

namespace Cargoline.ContentTool.Levels;

/// <summary>The colours, light, land shape and scenery mix of a biome.</summary>
internal sealed record BiomeLook(
    string Ground,
    string Sky,
    string Horizon,
    string Ambient,
    string AmbientGround,
    string Sun,
    float SunIntensity,
    float HillHeight,
    IReadOnlyList<SceneryWeight> Scatter,
    string? FarModel,
    string? Fence,
    string House,
    float FogStart,
    float FogEnd)
{
    /// <summary>The bars beside the portrait column: the level's sky, paled so that it stays calm beside the picture.</summary>
    public string SideBar => Mix(Sky, "#FFFFFF", 0.45f);

    /// <summary>
    /// The arguments are positional, so their order must follow the record's parameters. The last
    /// arm serves GreenHills and also any value outside the enum, so a newly added biome silently
    /// gets the green look until it has its own arm.
    /// </summary>
    public static BiomeLook For(Biome biome) => biome switch
    {
        Biome.Desert => new(
            "#E7C07C", "#5FA8E6", "#F6E2C0", "#8C7F70", "#6B5443", "#FFF1D6", 0.85f, 5f,
            [new("Cactus", 4f), new("Rock", 3f), new("DryBush", 3f)], "Mesa", null, "House", 50f, 260f),
        Biome.Snow => new(
            "#EEF3F8", "#7FB2E5", "#E4EDF6", "#8893A6", "#6F7888", "#F4F7FF", 0.7f, 13f,
            [new("Pine", 7f), new("Rock", 2f), new("Snowman", 0.4f)], "Pine", "Fence", "House", 35f, 200f),
        Biome.Autumn => new(
            "#A9A64C", "#6FA7DE", "#F3DDBE", "#857A6C", "#5C4A3C", "#FFE8C4", 0.85f, 8f,
            [new("TreeOrange", 3f), new("TreeRed", 2.5f), new("TreeYellow", 2f), new("Pine", 1.5f), new("Haystack", 0.8f)], "Pine", "Fence", "House", 40f, 220f),
        _ => new(
            "#7CC55A", "#56A7EE", "#D5ECF8", "#7F8A99", "#4F5A4A", "#FFF6E6", 0.85f, 9f,
            [new("TreeRound", 4f), new("Pine", 2f), new("Bush", 3f), new("Rock", 1.2f)], "TreeRound", "Fence", "House", 45f, 240f),
    };

    /// <summary>
    /// Blends two colours channel by channel, t = 0 giving the first and t = 1 the second.
    /// "#5FA8E6" towards white at 0.45 gives 95 + 160 × 0.45 = 167 for red, and "#A7CFF1" in all.
    /// </summary>
    private static string Mix(string from, string to, float t)
    {
        System.Span<char> hex = stackalloc char[7];
        hex[0] = '#';
        for (int i = 0; i < 3; i++)
        {
            int a = System.Convert.ToInt32(from.Substring(1 + (2 * i), 2), 16);
            int b = System.Convert.ToInt32(to.Substring(1 + (2 * i), 2), 16);
            int c = (int)System.MathF.Round(a + ((b - a) * t));
            // X2 pads to two digits, which fills the channel's slot exactly; t must stay within 0
            // to 1 so that the value fits in them.
            c.TryFormat(hex.Slice(1 + (2 * i), 2), out _, "X2", System.Globalization.CultureInfo.InvariantCulture);
        }

        return new string(hex);
    }

    /// <summary>Asset path of a model's template.</summary>
    public static string TemplatePath(Biome biome, string model) => $"Assets/Game/Entity/Scenery/{biome}/{model}.tpl";
}
