using System.Collections.Generic;

namespace Cargoline.ContentTool.Levels;

/// <summary>One obstacle group of a level: the oncoming traffic and the road blocks the level table can switch on together.</summary>
internal sealed class ObstacleGroupDesign
{
    public List<TrafficDesign> Traffic { get; set; } = [];

    public List<RoadBlockDesign> RoadBlocks { get; set; } = [];
}
