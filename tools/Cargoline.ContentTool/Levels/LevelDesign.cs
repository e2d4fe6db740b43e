using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Cargoline.ContentTool.Levels;

/// <summary>A level as designed in content-src/levels: its road, land, tutorials, obstacle slots, braking road and cameras.</summary>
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

    /// <summary>How many empty obstacle groups the level offers (the level table picks one).</summary>
    public int ObstacleGroups { get; set; } = 1;

    /// <summary>Straight road from the finish line to the stop point, in metres.</summary>
    public float Braking { get; set; } = 12f;

    /// <summary>The camera track and its cut-in cameras.</summary>
    public CameraDesign? Camera { get; set; }
}
