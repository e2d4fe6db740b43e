/*
 * Turns a level design into a chain of road pieces and the control points along them, all measured
 * by plan distance from control point 0. Build is the only way to get an instance: it adds the
 * pieces in driving order, records the finish, stop and end distances as it goes, and places the
 * points last. After that the layout no longer changes, and PoseAt, Sample and PointIndexAt answer
 * questions by distance. CheckClearOfItself is a separate step that Build does not run, so a
 * caller that wants the check must ask for it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// Lays a designed road out in the world: control point 0 a short lead behind the start point (control
/// point 1), the designed segments, the straight braking road from the finish line to the stop point, and
/// a short tail into the terminal. Control points sit at most a few metres apart, closer in sharp curves.
/// </summary>
internal sealed class RoadLayout
{
    /// <summary>
    /// Must not exceed PointSpacing: a longer lead would get a point of its own in the middle, and
    /// the start point would no longer be control point 1.
    /// </summary>
    public const float Lead = 4f;
    public const float Tail = 5f;
    public const float PointSpacing = 4f;
    public const float MaxCurveStepDegrees = 15f;
    public const float SampleSpacing = 0.5f;

    /// <summary>
    /// Both are in metres. A pair of samples fails only when it is at least 40 m apart along the
    /// road yet under 16 m apart in plan. A half turn of radius 10 m passes, as its two arms lie 20
    /// m apart; with radius 7 m they lie 14 m apart and long arms fail.
    /// </summary>
    private const float OverlapClearance = 16f;
    private const float OverlapSeparation = 40f;

    private readonly List<RoadPiece> pieces = [];
    private readonly List<RoadControlPoint> points = [];

    private RoadLayout()
    {
    }

    public IReadOnlyList<RoadPiece> Pieces => pieces;

    public IReadOnlyList<RoadControlPoint> Points => points;

    public float StartDistance => Lead;

    public float FinishDistance { get; private set; }

    public float StopDistance { get; private set; }

    public float EndDistance { get; private set; }

    /// <summary>Road length from the start point to the finish line.</summary>
    public float LevelLength => FinishDistance - StartDistance;

    public static RoadLayout Build(LevelDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        var layout = new RoadLayout();
        var pose = new RoadPose(Vector3.Zero, design.Heading);
        // The lead begins at the world origin, so the start point lies 4 m from it along the
        // design's heading.
        pose = layout.Add(RoadSegmentKind.Straight, Lead, float.PositiveInfinity, 0f, pose);
        foreach (RoadSegmentDesign segment in design.Road)
        {
            // Pieces know only a signed rise, so a descent's positive drop is negated here. A
            // curve's length is worked out from its design, and infinity as the radius marks a
            // piece that does not turn.
            pose = segment.Type switch
            {
                RoadSegmentKind.Left or RoadSegmentKind.Right => layout.Add(segment.Type, LevelDesignReader.SegmentLength(segment), segment.Radius, 0f, pose),
                RoadSegmentKind.Climb => layout.Add(segment.Type, segment.Length, float.PositiveInfinity, segment.Rise, pose),
                RoadSegmentKind.Descent => layout.Add(segment.Type, segment.Length, float.PositiveInfinity, -segment.Drop, pose),
                _ => layout.Add(RoadSegmentKind.Straight, segment.Length, float.PositiveInfinity, 0f, pose),
            };
        }

        // Read before the braking road is added, while the last piece is still the last designed
        // one. With no designed segments the finish would fall on the start point.
        layout.FinishDistance = layout.pieces[^1].EndDistance;
        pose = layout.Add(RoadSegmentKind.Straight, design.Braking, float.PositiveInfinity, 0f, pose);
        layout.StopDistance = layout.pieces[^1].EndDistance;
        layout.Add(RoadSegmentKind.Straight, Tail, float.PositiveInfinity, 0f, pose);
        layout.EndDistance = layout.pieces[^1].EndDistance;
        layout.PlacePoints();
        return layout;
    }

    public RoadPose PoseAt(float distance)
    {
        // A distance on a boundary belongs to the earlier piece, which gives the same pose because
        // the next piece starts from it. Distances below zero or past the end are clamped by the
        // piece to the road's ends.
        foreach (RoadPiece piece in pieces)
        {
            if (distance <= piece.EndDistance)
            {
                return piece.PoseAt(distance - piece.StartDistance);
            }
        }

        return pieces[^1].PoseAt(distance - pieces[^1].StartDistance);
    }

    /// <summary>Index of the control point at a piece boundary or step, found by distance.</summary>
    public int PointIndexAt(float distance)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (MathF.Abs(points[i].Distance - distance) < 1e-3f)
            {
                return i;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(distance), distance, "No control point there.");
    }

    /// <summary>Poses every <paramref name="spacing"/> metres from control point 0 to the end.</summary>
    public List<RoadPose> Sample(float spacing = SampleSpacing)
    {
        // Rounding up makes the real gap at most the spacing, and the last sample lands exactly on
        // the end: 101 m at 2 m gives 51 steps, 52 samples, about 1.98 m apart.
        int steps = Math.Max(1, (int)MathF.Ceiling(EndDistance / spacing));
        var samples = new List<RoadPose>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            samples.Add(PoseAt(EndDistance * i / steps));
        }

        return samples;
    }

    /// <summary>Throws when two stretches of road that are far apart along it come close in the world.</summary>
    public void CheckClearOfItself(string file)
    {
        const float spacing = 2f;
        List<RoadPose> samples = Sample(spacing);
        int separation = (int)(OverlapSeparation / spacing);
        for (int i = 0; i < samples.Count; i++)
        {
            // Starts 20 samples ahead, since nearby stretches of one road are naturally close
            // together.
            for (int j = i + separation; j < samples.Count; j++)
            {
                // Height is left out, so a road crossing over itself on a different level is
                // refused too.
                Vector2 a = new(samples[i].Position.X, samples[i].Position.Z);
                Vector2 b = new(samples[j].Position.X, samples[j].Position.Z);
                if (Vector2.Distance(a, b) < OverlapClearance)
                {
                    throw new ContentException($"{file}: road: the road at {i * spacing:0} m comes within {OverlapClearance:0} m of itself at {j * spacing:0} m");
                }
            }
        }
    }

    private RoadPose Add(RoadSegmentKind kind, float length, float radius, float rise, RoadPose start)
    {
        float startDistance = pieces.Count == 0 ? 0f : pieces[^1].EndDistance;
        var piece = new RoadPiece(kind, startDistance, length, radius, rise, start);
        pieces.Add(piece);
        // The end pose becomes the next piece's start, which keeps the road joined without gaps or
        // kinks.
        return piece.PoseAt(length);
    }

    private void PlacePoints()
    {
        float previousRadius = float.PositiveInfinity;
        foreach (RoadPiece piece in pieces)
        {
            // A 15 degree step at radius 10 m is about 2.62 m; above roughly 15.3 m the 4 m limit
            // takes over.
            float step = piece.IsCurve ? MathF.Min(PointSpacing, piece.Radius * MaxCurveStepDegrees * MathF.PI / 180f) : PointSpacing;
            // The small subtraction stops rounding noise from adding a point: a 90 degree curve of
            // radius 10 m is 6 steps, and 6.000001 would otherwise become 7.
            int count = Math.Max(1, (int)MathF.Ceiling((piece.Length / step) - 1e-4f));
            for (int k = 0; k < count; k++)
            {
                float along = piece.Length * k / count;
                // A joint takes the smaller radius of its two pieces, so a straight's first point
                // after a curve still carries the curve's limit.
                float radius = k == 0 ? MathF.Min(previousRadius, piece.Radius) : piece.Radius;
                points.Add(new RoadControlPoint(piece.StartDistance + along, piece.PoseAt(along).Position, radius));
            }

            previousRadius = piece.Radius;
        }

        // The loop leaves out each piece's end because the next piece supplies it; the last piece
        // has no successor, so its end is added here.
        RoadPiece last = pieces[^1];
        points.Add(new RoadControlPoint(last.EndDistance, last.PoseAt(last.Length).Position, last.Radius));
    }
}
