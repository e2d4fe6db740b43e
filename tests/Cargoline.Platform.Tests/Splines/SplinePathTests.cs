/*
 * Checks how a spline road converts between percents, world positions and arc lengths, and how it
 * treats placement, odd points and scene data. Each test opens an Engine before it makes the road
 * and disposes it at the end. RoadFixture supplies a common road with its control points and a
 * measured length, while tests of special shapes add a SplinePath to a new GameObject and give it
 * points. Evaluate and Project write into a SplineSample that the caller passes in, so a test that
 * reuses one must read it before the next call.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;

namespace Cargoline.Platform.Tests.Splines;

public class SplinePathTests
{
    /// <summary>
    /// Yields 43 percents: 41 even steps of 0.025 including both ends, where i = 40 gives exactly
    /// 1, and two uneven values that fall between the steps.
    /// </summary>
    public static TheoryData<double> Percents()
    {
        var data = new TheoryData<double>();
        for (int i = 0; i <= 40; i++)
        {
            data.Add(i / 40d);
        }

        data.Add(0.123456);
        data.Add(0.987654);
        return data;
    }

    [Fact]
    public void Curve_passes_through_every_control_point_at_its_percent()
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();
        List<Vector3> points = RoadFixture.Points();

        Assert.Equal(points.Count, road.PointCount);
        // The end percents are compared without a tolerance, so they have to be exactly 0 and 1.
        Assert.Equal(0d, road.GetPointPercent(0));
        Assert.Equal(1d, road.GetPointPercent(road.PointCount - 1));
        for (int i = 0; i < points.Count; i++)
        {
            Assert.True(VectorMath.Approximately(points[i], road.EvaluatePosition(road.GetPointPercent(i)), 1e-3f), $"point {i}");
            // Percents must rise strictly, so two neighbouring points can't share one. The first
            // point has no predecessor to compare with.
            if (i > 0)
            {
                Assert.True(road.GetPointPercent(i) > road.GetPointPercent(i - 1));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Percents))]
    public void Projecting_an_evaluated_point_gives_back_its_percent(double percent)
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();
        var sample = new SplineSample();
        var projected = new SplineSample();

        // The round trip runs from percent to position and back. Separate samples keep the
        // evaluated frame intact, because it is compared with the result and then shifted sideways
        // below.
        road.Evaluate(percent, sample);
        road.Project(sample.Position, projected);
        Assert.Equal(percent, projected.Percent, 1e-4);
        Assert.True(VectorMath.Approximately(sample.Position, projected.Position, 1e-2f));

        // A car beside the centre line projects to the same place.
        road.Project(sample.Position + (sample.Right * 1.5f) + (sample.Up * 0.5f), projected);
        // Right and Up stand at right angles to Forward, so the shift of 1.5 and 0.5 has no part
        // along the road and the nearest point on the curve stays the same.
        Assert.Equal(percent, projected.Percent, 1e-4);
    }

    [Theory]
    [InlineData(0.1, 25f, SplineDirection.Forward)]
    [InlineData(0.3, 40f, SplineDirection.Forward)]
    [InlineData(0.8, 30f, SplineDirection.Backward)]
    [InlineData(0.55, 0.2f, SplineDirection.Backward)]
    public void Travel_moves_exactly_the_arc_length(double start, float distance, SplineDirection direction)
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();

        double end = road.Travel(start, distance, direction, out float moved);

        Assert.Equal(distance, moved, 3);
        // Forward travel must raise the percent and backward travel must not. A backward trip that
        // never moved would pass here, but the measured length below rules it out.
        Assert.Equal(direction == SplineDirection.Forward, end > start);
        // The tolerance is 0.2 percent of the distance, so 25 units may be off by 0.05 and the
        // short trip of 0.2 units by only 0.0004.
        Assert.Equal(distance, RoadFixture.MeasuredLength(road, start, end), distance * 2e-3);
    }

    [Theory]
    [InlineData(0.95, SplineDirection.Forward, 1d)]
    [InlineData(0.05, SplineDirection.Backward, 0d)]
    public void Travel_stops_at_the_ends_and_says_how_far_it_got(double start, SplineDirection direction, double expectedEnd)
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();
        double available = road.CalculateLength(start, expectedEnd);

        // A distance of 1000 is far beyond the road's length of about 115, so both cases run into
        // an end. The percent must then be exactly 0 or 1, and moved must report the stretch that
        // was available instead of the distance asked for.
        double end = road.Travel(start, 1000f, direction, out float moved);

        Assert.Equal(expectedEnd, end);
        Assert.Equal(available, moved, 2);
    }

    [Fact]
    public void Negative_distance_travels_the_other_way()
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();

        double end = road.Travel(0.5, -10f, SplineDirection.Forward, out float moved);

        // The sign flips the direction, but moved comes back as a positive amount: -10 forward
        // reports 10 travelled and ends before the start.
        Assert.True(end < 0.5);
        Assert.Equal(10f, moved, 3);
    }

    [Theory]
    [InlineData(0d, 1d)]
    [InlineData(0.2, 0.7)]
    [InlineData(0.7, 0.2)]
    [InlineData(0.4, 0.4)]
    public void Length_between_percents_matches_the_curve(double from, double to)
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();

        double length = road.CalculateLength(from, to);

        // With equal percents the length is 0 and a purely relative tolerance would be 0 too, so
        // 1e-6 serves as its floor. The reversed pair 0.7 to 0.2 is held to the same measure as
        // 0.2 to 0.7.
        Assert.Equal(RoadFixture.MeasuredLength(road, from, to), length, Math.Max(1e-6, length * 2e-3));
        Assert.InRange(road.Length, 114d, 116d);
    }

    [Fact]
    public void Point_lookups_before_and_after_a_percent()
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();
        double p3 = road.GetPointPercent(3);
        double p4 = road.GetPointPercent(4);
        double between = (p3 + p4) / 2d;

        // Strictly between two points the lookups give the neighbours on either side. Exactly on a
        // point both give that point, so at 0 and 1 neither index leaves the valid range.
        Assert.Equal((3, 4), (road.GetPointIndexBefore(between), road.GetPointIndexAfter(between)));
        Assert.Equal((3, 3), (road.GetPointIndexBefore(p3), road.GetPointIndexAfter(p3)));
        Assert.Equal((0, 0), (road.GetPointIndexBefore(0d), road.GetPointIndexAfter(0d)));
        int last = road.PointCount - 1;
        Assert.Equal((last, last), (road.GetPointIndexBefore(1d), road.GetPointIndexAfter(1d)));
    }

    [Fact]
    public void Projection_keeps_to_its_search_range()
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();
        var sample = new SplineSample();
        Vector3 nearStart = road.EvaluatePosition(0.05);

        // The nearest place on the whole road is at 0.05, outside the allowed range, so an answer
        // of 0.5 or more shows that the limits restrict the search itself.
        road.Project(nearStart, sample, 0.5, 1d);
        Assert.InRange(sample.Percent, 0.5, 1d);

        // The position at 0.9 lies beyond the upper limit, and the best place left in the range is
        // the limit itself, 0.6.
        road.Project(road.EvaluatePosition(0.9), sample, 0.2, 0.6);
        Assert.Equal(0.6, sample.Percent, 1e-9);
    }

    [Fact]
    public void Sample_frame_is_left_handed_and_follows_the_road()
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();
        var sample = new SplineSample();

        // Near its start the fixture's road runs level along +Z, so the frame should match the
        // world axes: forward Z, right X, up Y.
        road.Evaluate(0.02, sample);
        Assert.True(VectorMath.Approximately(Vector3.UnitZ, sample.Forward, 1e-3f), sample.Forward.ToString());
        Assert.True(VectorMath.Approximately(Vector3.UnitX, sample.Right, 1e-3f), sample.Right.ToString());
        Assert.True(VectorMath.Approximately(Vector3.UnitY, sample.Up, 1e-3f));

        // Point 9 lies on a slope, where Up has to tilt with the road to stay perpendicular to
        // Forward. A frame that kept the world's up would fail the dot product.
        double climb = road.GetPointPercent(9);
        road.Evaluate(climb, sample);
        Assert.True(sample.Forward.Y > 0.1f, "the road climbs here");
        Assert.Equal(0f, Vector3.Dot(sample.Forward, sample.Up), 4);
        Assert.True(VectorMath.Approximately(Vector3.Cross(sample.Forward, sample.Right), sample.Up, 1e-4f));
        // Rotation must describe the same frame as the separate vectors: it turns +Z into Forward
        // and +Y into Up.
        Assert.True(VectorMath.Approximately(sample.Forward, Vector3.Transform(Vector3.UnitZ, sample.Rotation), 1e-4f));
        Assert.True(VectorMath.Approximately(sample.Up, Vector3.Transform(Vector3.UnitY, sample.Rotation), 1e-4f));
    }

    [Fact]
    public void Curve_is_placed_by_its_transform_and_rebuilt_when_it_moves()
    {
        using var engine = new Engine();
        SplinePath road = RoadFixture.Road();
        // Reading the position and length first makes the road compute its curve before the move,
        // so results kept from the old placement would show up in the later comparisons.
        Vector3 before = road.EvaluatePosition(0.5);
        double length = road.Length;

        road.Transform.Position = new Vector3(100f, 0f, 0f);
        road.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);

        Vector3 after = road.EvaluatePosition(0.5);
        // The old position is rotated first and then shifted, the order in which a transform
        // places a local point. Turning and shifting don't stretch the curve, so its length has to
        // stay the same.
        Vector3 expected = new Vector3(100f, 0f, 0f) + Vector3.Transform(before, Rotation.Euler(0f, 90f, 0f));
        Assert.True(VectorMath.Approximately(expected, after, 1e-3f), after.ToString());
        Assert.Equal(length, road.Length, 1e-3);
        Assert.Equal(new Vector3(100f, 0f, 0f), road.GetPointPosition(0));
    }

    [Fact]
    public void Repeated_points_and_tiny_roads_stay_finite()
    {
        using var engine = new Engine();
        SplinePath road = new GameObject("odd").AddComponent<SplinePath>();
        // Points 0 and 1 coincide, as do 2 and 3, which gives segments of zero length where a
        // direction or a spacing could end in a division by zero.
        road.SetPointPositions([Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 10f), new Vector3(5f, 0f, 15f)]);
        var sample = new SplineSample();

        for (int i = 0; i <= 50; i++)
        {
            road.Evaluate(i / 50d, sample);
            // One sum covers four vectors, because a NaN or an infinity in one term makes the
            // whole sum non-finite.
            Assert.True(float.IsFinite(sample.Position.X + sample.Forward.X + sample.Right.X + sample.Up.X), $"at {i / 50d}");
        }

        // Setting points again replaces the earlier five. A road of one point has no length, so a
        // projection from anywhere gives percent 0 and that point.
        road.SetPointPositions([new Vector3(1f, 2f, 3f)]);
        road.Project(Vector3.Zero, sample);
        Assert.Equal((0d, new Vector3(1f, 2f, 3f)), (sample.Percent, sample.Position));
        Assert.Equal(0d, road.Length);
    }

    [Fact]
    public void An_empty_road_or_a_bad_index_is_an_error()
    {
        using var engine = new Engine();
        SplinePath road = new GameObject("empty").AddComponent<SplinePath>();

        // Without points there is no position to return, so Evaluate throws instead of filling the
        // sample with a default.
        Assert.Throws<InvalidOperationException>(() => road.Evaluate(0.5, new SplineSample()));
        road.SetPointPositions(RoadFixture.Points());
        // Valid indexes end at PointCount - 1, which makes PointCount the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => road.GetPointPercent(road.PointCount));
    }

    [Fact]
    public void Per_point_normals_and_sizes_are_interpolated()
    {
        using var engine = new Engine();
        SplinePath road = new GameObject("banked").AddComponent<SplinePath>();
        road.SetPoints([
            new SplinePoint(Vector3.Zero, Vector3.UnitY, 2f),
            new SplinePoint(new Vector3(0f, 0f, 10f), Vector3.Normalize(new Vector3(1f, 1f, 0f)), 4f),
        ]);
        var sample = new SplineSample();

        road.Evaluate(0.5, sample);

        // Halfway between sizes 2 and 4 the size is 3. The normals (0, 1, 0) and about (0.71,
        // 0.71, 0) blend to about (0.38, 0.92, 0), and the bounds below reject either end normal:
        // the first has no X, the second too little Y.
        Assert.Equal(3f, sample.Size, 3);
        Assert.True(sample.Up.X > 0.3f && sample.Up.Y > 0.8f, sample.Up.ToString());
    }

    [Fact]
    public void A_road_authored_in_a_scene_loads_with_its_points_and_placement()
    {
        using var engine = new Engine();
        // The first and last points leave out normal and size, so the loader must accept points
        // that have a position alone.
        SceneAsset asset = ContentSerializer.ParseScene(
            """
            {"objects": [{"name": "Road", "transform": {"position": [0, 0, 5]}, "components": [{"type": "SplinePath",
              "samplesPerSegment": 24,
              "points": [{"position": [0, 0, 0]}, {"position": [0, 0, 10], "normal": [0, 1, 0], "size": 2}, {"position": [10, 0, 20]}]}]}]}
            """,
            "Road.scn",
            null);

        IReadOnlyList<GameObject> roots = asset.Instantiate(engine.Scenes.CreateScene("Level"));
        SplinePath road = roots[0].GetComponent<SplinePath>()!;

        Assert.Equal(3, road.PointCount);
        Assert.Equal(24, road.SamplesPerSegment);
        // Point positions in the scene are local: the object's z of 5 plus the point's z of 10
        // gives 15 in the world.
        Assert.Equal(new Vector3(0f, 0f, 15f), road.GetPointPosition(1));
        Assert.Equal(2f, road.Points[1].Size);
    }
}
