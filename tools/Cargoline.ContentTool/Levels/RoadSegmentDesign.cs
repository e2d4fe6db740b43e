namespace Cargoline.ContentTool.Levels;

/// <summary>
/// One piece of a designed road. Straights, climbs and descents have a length (in plan, metres); curves
/// have a radius and an angle in degrees; a climb has a rise and a descent a drop, in metres.
/// </summary>
internal sealed class RoadSegmentDesign
{
    public RoadSegmentKind Type { get; set; }

    public float Length { get; set; }

    public float Radius { get; set; }

    public float Angle { get; set; }

    public float Rise { get; set; }

    public float Drop { get; set; }
}
