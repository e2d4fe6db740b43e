/*
 * Checks the geometry that RoadLayout.Build derives from a design: its pieces, its control points,
 * and the distances of the finish line and stop point. Pieces are sampled through PoseAt, which
 * takes a distance along the piece, while the layout's own distances count from control point zero
 * and so include the lead. Headings are in degrees, with 0 along +Z and right turns positive.
 * Designs come straight from the Designs helpers, so the reader's limits do not apply here.
 */
using System;
using System.Linq;
using System.Numerics;
using Cargoline.ContentTool.Levels;

namespace Cargoline.ContentTool.Tests.Levels;

public class RoadLayoutTests
{
    [Theory]
    [InlineData("Right", 20f, 90f, 90f)]
    [InlineData("Left", 15f, 90f, -90f)]
    [InlineData("Right", 9f, 135f, 135f)]
    [InlineData("Left", 40f, 30f, -30f)]
    public void A_curve_turns_the_heading_by_its_angle_and_keeps_its_radius(string sideName, float radius, float angle, float turn)
    {
        RoadSegmentKind side = Enum.Parse<RoadSegmentKind>(sideName);
        RoadLayout layout = RoadLayout.Build(Designs.Of(Designs.Straight(10f), Designs.Curve(side, radius, angle), Designs.Straight(60f)));
        RoadPiece curve = layout.Pieces.Single(p => p.IsCurve);

        Assert.Equal(turn, curve.PoseAt(curve.Length).Heading - curve.Start.Heading, 3);
        // The centre must lie on the side the road turns to: a positive dot product with Right
        // means to the right of the start pose.
        Assert.Equal(side == RoadSegmentKind.Right, Vector3.Dot(curve.Centre - curve.Start.Position, curve.Start.Right) > 0f);
        for (float u = 0f; u <= curve.Length; u += 0.25f)
        {
            Assert.Equal(radius, Flat(curve.PoseAt(u).Position - curve.Centre), 3);
        }

        // Both ends are included, so a control point on the join with a straight must carry the
        // curve's radius and not the straight's infinite one.
        var inCurve = layout.Points.Where(p => p.Distance >= curve.StartDistance && p.Distance <= curve.EndDistance).ToList();
        Assert.All(inCurve, p => Assert.Equal(radius, Flat(p.Position - curve.Centre), 3));
        Assert.All(inCurve, p => Assert.Equal(radius, p.Radius));
    }

    /// <summary>
    /// The curve starts at (0, 0, Lead) facing +Z. Its centre is 20 m to the right, and a quarter
    /// turn ends 20 m across and 20 m on, facing +X.
    /// </summary>
    [Fact]
    public void A_right_curve_from_north_ends_heading_east_on_its_circle()
    {
        RoadLayout layout = RoadLayout.Build(Designs.Of(Designs.Curve(RoadSegmentKind.Right, 20f, 90f), Designs.Straight(60f)));
        RoadPiece curve = layout.Pieces.Single(p => p.IsCurve);

        RoadPose end = curve.PoseAt(curve.Length);

        Assert.True(Vector3.Distance(new Vector3(20f, 0f, RoadLayout.Lead), curve.Centre) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(20f, 0f, RoadLayout.Lead + 20f), end.Position) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitX, end.Forward) < 1e-5f);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(12f)]
    [InlineData(40f)]
    public void Control_points_follow_curves_closely(float radius)
    {
        RoadLayout layout = RoadLayout.Build(Designs.Of(Designs.Straight(30f), Designs.Curve(RoadSegmentKind.Left, radius, 120f), Designs.Straight(30f)));
        // The angle limit becomes an arc length, radius times the angle in radians, so tight
        // curves get closer points. PointSpacing caps it on wide ones.
        float maxStep = MathF.Min(RoadLayout.PointSpacing, radius * RoadLayout.MaxCurveStepDegrees * MathF.PI / 180f);

        for (int i = 1; i < layout.Points.Count; i++)
        {
            float step = layout.Points[i].Distance - layout.Points[i - 1].Distance;
            // Straights have an infinite radius. The tighter limit holds only when both ends of a
            // step are on the curve; a step that touches a straight may use the full spacing.
            float limit = float.IsFinite(layout.Points[i].Radius) && float.IsFinite(layout.Points[i - 1].Radius) ? maxStep : RoadLayout.PointSpacing;
            // The lower bound catches doubled points where two pieces meet.
            Assert.InRange(step, 0.1f, limit + 1e-3f);
        }
    }

    [Fact]
    public void Control_point_zero_lies_a_lead_behind_the_start_point()
    {
        LevelDesign design = Designs.Of(Designs.Straight(90f));
        design.Heading = 30f;
        RoadLayout layout = RoadLayout.Build(design);

        // This runs from control point zero to the start point, so it points along the heading,
        // here 30 degrees.
        Vector3 back = layout.Points[1].Position - layout.Points[0].Position;

        Assert.Equal(RoadLayout.Lead, layout.Points[1].Distance);
        Assert.Equal(RoadLayout.Lead, back.Length(), 3);
        Assert.True(Vector3.Distance(new RoadPose(Vector3.Zero, 30f).Forward, Vector3.Normalize(back)) < 1e-5f);
    }

    /// <summary>
    /// The distance between finish line and stop point is the design's braking length. Every
    /// control point between them must lie on one level line, with no sideways or vertical offset
    /// from the finish pose, and be at the capped speed, so that no curve or slope falls within the
    /// braking stretch.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(12f)]
    [InlineData(15f)]
    public void The_stop_point_lies_straight_after_the_finish_line(float braking)
    {
        LevelDesign design = Designs.Of(Designs.Straight(40f), Designs.Curve(RoadSegmentKind.Right, 9f, 90f), Designs.Straight(40f));
        design.Braking = braking;
        RoadLayout layout = RoadLayout.Build(design);
        int finish = layout.PointIndexAt(layout.FinishDistance);
        int stop = layout.PointIndexAt(layout.StopDistance);

        Assert.Equal(braking, layout.StopDistance - layout.FinishDistance, 3);
        Assert.True(stop > finish);
        RoadPose finishPose = layout.PoseAt(layout.FinishDistance);
        for (int i = finish; i <= stop; i++)
        {
            Vector3 offset = layout.Points[i].Position - finishPose.Position;
            Assert.Equal(0f, Vector3.Dot(offset, finishPose.Right), 3);
            Assert.Equal(0f, offset.Y, 3);
            Assert.Equal(RollOverSpeed.Cap, RollOverSpeed.ForRadius(layout.Points[i].Radius));
        }

        Assert.True(stop < layout.Points.Count - 1, "the road goes on past the stop point");
    }

    [Theory]
    [InlineData("Climb", 40f, 6f)]
    [InlineData("Descent", 45f, 9f)]
    public void Climbs_and_descents_start_and_end_level(string kindName, float length, float height)
    {
        RoadSegmentKind kind = Enum.Parse<RoadSegmentKind>(kindName);
        RoadSegmentDesign ramp = kind == RoadSegmentKind.Climb ? Designs.Climb(length, height) : Designs.Descent(length, height);
        RoadLayout layout = RoadLayout.Build(Designs.Of(Designs.Straight(20f), ramp, Designs.Straight(30f)));
        RoadPiece piece = layout.Pieces.Single(p => p.Kind == kind);
        // Flips descents so that one comparison serves both kinds.
        float sign = kind == RoadSegmentKind.Climb ? 1f : -1f;

        Assert.Equal(sign * height, piece.PoseAt(length).Position.Y - piece.Start.Position.Y, 3);
        Assert.Equal(0f, piece.PoseAt(0.01f).Position.Y - piece.Start.Position.Y, 2);
        Assert.Equal(0f, piece.PoseAt(length).Position.Y - piece.PoseAt(length - 0.01f).Position.Y, 2);
        float previous = piece.Start.Position.Y;
        for (float u = 1f; u <= length; u += 1f)
        {
            float y = piece.PoseAt(u).Position.Y;
            // Equal heights are allowed, because the ramp is level at its ends; only a step in the
            // wrong direction fails.
            Assert.True(sign * (y - previous) >= 0f);
            previous = y;
        }
    }

    /// <summary>
    /// The half turn of radius 6 m brings the road back parallel to its first leg, only 12 m away,
    /// so it need not cross to be refused. Build accepts such a road; the separate
    /// CheckClearOfItself call rejects it.
    /// </summary>
    [Fact]
    public void A_road_that_comes_back_onto_itself_is_refused()
    {
        RoadLayout layout = RoadLayout.Build(Designs.Of(Designs.Straight(20f), Designs.Curve(RoadSegmentKind.Right, 6f, 180f), Designs.Straight(40f)));

        ContentException error = Assert.Throws<ContentException>(() => layout.CheckClearOfItself("levels/Level_Test.json"));

        Assert.Contains("levels/Level_Test.json", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Ignores height, so that distances to a curve's centre are measured on the ground plane.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
