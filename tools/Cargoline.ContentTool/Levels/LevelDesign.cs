using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Cargoline.ContentTool.Levels;

/// <summary>A level as designed in content-src/levels: its road, land, tutorials, obstacle groups, braking road and cameras.</summary>
internal sealed class LevelDesign
{
    /// <summary>The scene name, from the file name (Level_01).</summary>
    [JsonIgnore]
    public string Name { get; set; } = string.Empty;

    public Biome Biome { get; set; }

    /// <summary>Seeds the scenery and the land, so that a rebuild gives the same scene.</summary>
    public int Seed { get; set; }

    /// <summary>Scenery pieces per metre of road relative to the biome's usual amount.</summary>
    public float SceneryDensity { get; set; } = 1f;

    /// <summary>Direction of the road at the start, degrees clockwise from +Z seen from above.</summary>
    public float Heading { get; set; }

    public List<RoadSegmentDesign> Road { get; set; } = [];

    public List<TutorialDesign> Tutorials { get; set; } = [];

    /// <summary>The level's obstacle groups; the level table's obstacle group id picks one by its place in the list.</summary>
    public List<ObstacleGroupDesign> ObstacleGroups { get; set; } = [new ObstacleGroupDesign()];

    /// <summary>Straight road from the finish line to the stop point, in metres.</summary>
    public float Braking { get; set; } = 12f;

    /// <summary>The camera track and its cut-in cameras.</summary>
    public CameraDesign? Camera { get; set; }
}
