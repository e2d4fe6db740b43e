/*
 * Checks Bezier paths by themselves and as the track of a tween. Flight builds a two-segment curve
 * for the geometry tests, which compare positions, length and derivative with values worked out
 * from samples or from the control points. The tween tests open an Engine and run frames, because
 * a path tween reads its start position when it starts, not when it is made. Progress along a path
 * is measured by length and not by the raw curve parameter, and several expected numbers rest on
 * that.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Tweening;

namespace Cargoline.Platform.Tests.Tweening;

public class BezierPathTests
{
    private static readonly Vector3 Start = new(0f, 0f, 0f);
    private static readonly Vector3 Target = new(8f, 0f, 2f);

    // The unloading flight: up to an apex four units above the middle, then down to the target.
    private static BezierPath Flight()
    {
        // The middle (4, 0, 1) raised by 4 gives the apex (4, 4, 1).
        Vector3 apex = ((Start + Target) * 0.5f) + (Vector3.UnitY * 4f);
        // Dropping the vertical part leaves a level direction of about (0.70, 0, 0.17). Using it
        // on both sides of the apex puts the two handles on one line, so the curve passes the
        // joint level and without a kink.
        Vector3 toApex = VectorMath.ProjectOnPlane(Vector3.Normalize(apex - Start), Vector3.UnitY);
        return new BezierPath(Start)
            .AddCubic(Start + Vector3.UnitY, apex - toApex, apex)
            .AddCubic(apex + toApex, Target + Vector3.UnitY, Target);
    }

    [Fact]
    public void Ends_exactly_on_the_last_point_and_passes_the_joint()
    {
        BezierPath path = Flight();

        Assert.Equal(Start, path.Evaluate(0f));
        Assert.Equal(Target, path.Evaluate(1f));
        // Progress beyond 1 is held at the end and doesn't extrapolate the curve.
        Assert.Equal(Target, path.Evaluate(1.3f));
        // The two halves mirror each other and so are equally long, which puts the joint, 4 units
        // up, at progress 0.5.
        Assert.Equal(4f, path.Evaluate(0.5f).Y, 2);
    }

    [Fact]
    public void Length_is_the_sum_of_ten_samples_a_segment()
    {
        BezierPath path = Flight();
        float expected = 0f;
        for (int segment = 0; segment < 2; segment++)
        {
            for (int k = 1; k <= BezierPath.SamplesPerSegment; k++)
            {
                // Adds up straight chords, not the true arc. The divisor 10 has to match
                // SamplesPerSegment, so that the last k lands on the segment's end.
                expected += Vector3.Distance(
                    path.EvaluateSegment(segment, (k - 1) / 10f),
                    path.EvaluateSegment(segment, k / 10f));
            }
        }

        Assert.Equal(expected, path.Length, 4);
    }

    [Fact]
    public void Equal_progress_steps_cover_nearly_equal_distances()
    {
        // The handles crowd into the corner, so the raw parameter moves unevenly: its speed is 27
        // at the ends and about 11.7 in the middle. Steps within 10 percent of each other are
        // possible only if progress follows the length.
        var path = new BezierPath(Vector3.Zero).AddCubic(new Vector3(0f, 0f, 9f), new Vector3(1f, 0f, 10f), new Vector3(10f, 0f, 10f));
        const int steps = 40;
        float expected = path.Length / steps;
        for (int i = 0; i < steps; i++)
        {
            float step = Vector3.Distance(path.Evaluate(i / (float)steps), path.Evaluate((i + 1) / (float)steps));
            Assert.InRange(step, expected * 0.9f, expected * 1.1f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.03f)]
    [InlineData(0.37f)]
    [InlineData(0.77f)]
    [InlineData(1f)]
    public void The_derivative_is_the_rate_the_point_moves_with_the_progress(float progress)
    {
        BezierPath path = Flight();
        const float h = 1e-4f;
        // At progress 0 and 1 the clamp makes the difference one-sided, so the division uses the
        // actual gap and not 2h.
        float before = MathF.Max(0f, progress - h);
        float after = MathF.Min(1f, progress + h);

        // A difference quotient over a short stretch around it, inside the one sample interval it lies in.
        Vector3 expected = (path.Evaluate(after) - path.Evaluate(before)) / (after - before);

        Assert.True(Vector3.Distance(expected, path.Derivative(progress)) < 0.01f * expected.Length(), $"{path.Derivative(progress)} against {expected}");
    }

    [Fact]
    public void The_flight_ends_moving_straight_down_from_its_last_control_point()
    {
        // At its end a cubic moves along the line from its last handle to its last point. That
        // handle sits directly above the target, so X and Z vanish and Y is negative.
        Vector3 end = Flight().Derivative(1f);

        Assert.True(end.Y < 0f);
        Assert.Equal(0f, end.X, 4);
        Assert.Equal(0f, end.Z, 4);
    }

    [Fact]
    public void A_path_that_goes_nowhere_has_no_derivative()
    {
        // Covers a path with no segment and one whose segment has zero length. Both must give zero
        // and not the NaN that dividing by the length would cause.
        Assert.Equal(Vector3.Zero, new BezierPath(Target).Derivative(0.5f));
        Assert.Equal(Vector3.Zero, new BezierPath(Target).AddLine(Target).Derivative(1f));
    }

    [Fact]
    public void A_path_tweens_derivative_is_its_paths_once_started()
    {
        using var engine = new Engine();
        var piece = new GameObject("piece");
        Vector3[] points = [new(0f, 4f, 0f), new(4f, 8f, 0f), new(8f, 0f, 0f)];
        Tween flight = piece.Transform.TweenPath(points, 1f).SetEase(Ease.Linear);
        Tween fade = Tween.Float(0f, 1f, 1f, _ => { });
        // Rebuilds the expected curve by hand: the new object stands at the origin, and the three
        // points are two handles and an end.
        var path = new BezierPath(Vector3.Zero).AddCubic(points[0], points[1], points[2]);

        // Before its first frame the tween hasn't read its start position, so it has no curve to
        // answer from.
        Assert.False(flight.TryGetPathDerivative(0.5f, out _));
        engine.RunFrame(0.1f);

        // The derivative is asked for at 0.5 although the tween has only run 0.1 of its second;
        // the argument counts, not the tween's own progress.
        Assert.True(flight.TryGetPathDerivative(0.5f, out Vector3 derivative));
        Assert.Equal(path.Derivative(0.5f), derivative);
        Assert.False(fade.TryGetPathDerivative(0.5f, out _));
        flight.Kill();
        Assert.False(flight.TryGetPathDerivative(0.5f, out _));
    }

    [Fact]
    public void Path_tween_flies_a_transform_along_the_curve_from_where_it_is()
    {
        using var engine = new Engine();
        var piece = new GameObject("piece");
        piece.Transform.Position = new Vector3(0f, 0f, 0f);
        Vector3[] points = [new(0f, 4f, 0f), new(4f, 8f, 0f), new(8f, 0f, 0f)];
        float highest = 0f;
        Tween flight = piece.Transform.TweenPath(points, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => highest = MathF.Max(highest, piece.Transform.Position.Y));

        for (int i = 0; i < 10; i++)
        {
            engine.RunFrame(0.1f);
        }

        Assert.Equal(new Vector3(8f, 0f, 0f), piece.Transform.Position);
        // The height follows 12t(1 - t²) and peaks near 4.6. The handle at 8 pulls the curve up,
        // but the curve doesn't reach it.
        Assert.InRange(highest, 4f, 5f);
        Assert.False(flight.IsActive);
    }

    [Fact]
    public void Linear_path_reaches_each_waypoint_at_its_share_of_the_length()
    {
        using var engine = new Engine();
        Vector3 position = Vector3.Zero;
        Vector3[] points = [new(3f, 0f, 0f), new(3f, 0f, 1f)];
        Tween.Path(() => position, p => position = p, points, 1f, PathType.Linear).SetEase(Ease.Linear);

        // The legs are 3 and 1 long, so the first waypoint lies at 3/4 of the length, reached
        // after three frames of 0.25 seconds.
        for (int i = 0; i < 3; i++)
        {
            engine.RunFrame(0.25f);
        }

        Assert.True(VectorMath.Approximately(new Vector3(3f, 0f, 0f), position, 1e-3f), position.ToString());
    }

    [Fact]
    public void Cubic_path_points_must_come_in_triples()
    {
        using var engine = new Engine();
        Vector3 position = Vector3.Zero;
        Vector3[] points = [Vector3.One, Vector3.UnitX];

        // A cubic needs two handles and an end, so two points can't form a segment. The error
        // comes when the tween is created, before a frame runs.
        Assert.Throws<ArgumentException>(() => Tween.Path(() => position, p => position = p, points, 1f));
    }
}
