namespace Cargoline.ContentTool.Levels;

/// <summary>The look of a level's land: ground, scenery and sky.</summary>
internal enum Biome
{
    GreenHills,
    Desert,
    Snow,
    Autumn,
}
