using System;
using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// One stretch of the laid-out road with its start pose: a straight, a circular arc, or a straight ramp
/// whose height eases in and out (smoothstep), so that climbs and descents start and end level.
/// </summary>
internal sealed class RoadPiece
{
    public RoadPiece(RoadSegmentKind kind, float startDistance, float length, float radius, float rise, RoadPose start)
    {
        Kind = kind;
        StartDistance = startDistance;
        Length = length;
        Radius = radius;
        Rise = rise;
        Start = start;
    }

    public RoadSegmentKind Kind { get; }

    /// <summary>Plan distance of the piece's start from control point 0.</summary>
    public float StartDistance { get; }

    public float Length { get; }

    /// <summary>Curve radius; infinity when the piece does not turn.</summary>
    public float Radius { get; }

    /// <summary>Height gained over the piece (negative on a descent).</summary>
    public float Rise { get; }

    public RoadPose Start { get; }

    public float EndDistance => StartDistance + Length;

    public bool IsCurve => Kind is RoadSegmentKind.Left or RoadSegmentKind.Right;

    /// <summary>+1 for a right curve, -1 for a left one, 0 otherwise.</summary>
    public float TurnSign => Kind switch
    {
        RoadSegmentKind.Right => 1f,
        RoadSegmentKind.Left => -1f,
        _ => 0f,
    };

    /// <summary>Centre of the circle a curve follows.</summary>
    public Vector3 Centre => Start.Position + (Start.Right * (TurnSign * Radius));

    public RoadPose PoseAt(float along)
    {
        float u = Math.Clamp(along, 0f, Length);
        float height = Start.Position.Y + (Rise * SmoothStep(Length > 0f ? u / Length : 1f));
        if (!IsCurve)
        {
            Vector3 p = Start.Position + (Start.Forward * u);
            return new RoadPose(p with { Y = height }, Start.Heading);
        }

        float heading = Start.Heading + (TurnSign * u / Radius * 180f / MathF.PI);
        var pose = new RoadPose(Vector3.Zero, heading);
        Vector3 point = Centre - (pose.Right * (TurnSign * Radius));
        return pose with { Position = point with { Y = height } };
    }

    private static float SmoothStep(float t) => t * t * (3f - (2f * t));
}
