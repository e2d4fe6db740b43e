namespace Cargoline.ContentTool.Levels;

/// <summary>What a piece of designed road does: run straight, turn, or climb or descend in a straight line.</summary>
internal enum RoadSegmentKind
{
    Straight,
    Left,
    Right,
    Climb,
    Descent,
}
