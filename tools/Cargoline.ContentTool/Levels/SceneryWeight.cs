namespace Cargoline.ContentTool.Levels;

/// <summary>How often a model is picked among a biome's roadside scenery.</summary>
internal readonly record struct SceneryWeight(string Model, float Weight);
