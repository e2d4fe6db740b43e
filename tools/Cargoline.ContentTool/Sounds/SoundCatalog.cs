using System.Collections.Generic;

namespace Cargoline.ContentTool.Sounds;

/// <summary>The game's eleven sounds, in the order of their sound ids (0 coins ... 10 break).</summary>
internal static class SoundCatalog
{
    public static IReadOnlyList<ISoundRecipe> All { get; } =
    [
        new CoinsRecipe(),
        new ClickRecipe(),
        new CrashRecipe(),
        new UpgradeRecipe(),
        new StartRecipe(),
        new FuelOutRecipe(),
        new EngineRunRecipe(),
        new EngineIdleRecipe(),
        new FinishRecipe(),
        new WindRecipe(),
        new BreakRecipe(),
    ];
}
