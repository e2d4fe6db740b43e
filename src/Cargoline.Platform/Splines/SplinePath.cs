using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Splines;

/// <summary>
/// A curve through control points placed relative to this object's transform, queried in world space:
/// the road that vehicles follow, a camera track. The arc-length table is rebuilt whenever the points or
/// the transform change.
/// </summary>
public sealed class SplinePath : Behaviour
{
    [SerializeField]
    private readonly List<SplinePoint> points = [];

    [SerializeField]
    private int samplesPerSegment = SplineCurve.DefaultSamplesPerSegment;

    private SplineCurve? curve;
    private List<SplinePoint>? builtFrom;
    private Matrix4x4 builtWith;
    private bool dirty = true;

    /// <summary>Control points in the space of this object's transform.</summary>
    public IReadOnlyList<SplinePoint> Points => points;

    public int PointCount => points.Count;

    /// <summary>How finely each span between two control points is sampled for lengths and projections.</summary>
    public int SamplesPerSegment
    {
        get => samplesPerSegment;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            samplesPerSegment = value;
        }
    }

    /// <summary>World-space arc length of the whole curve.</summary>
    public double Length => Curve.Length;

    public void SetPoints(IEnumerable<SplinePoint> controlPoints)
    {
        ArgumentNullException.ThrowIfNull(controlPoints);
        points.Clear();
        points.AddRange(controlPoints);
        dirty = true;
    }

    public void SetPointPositions(IEnumerable<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        points.Clear();
        foreach (Vector3 position in positions)
        {
            points.Add(new SplinePoint(position));
        }

        dirty = true;
    }

    public void SetPoint(int index, SplinePoint point)
    {
        points[index] = point;
        dirty = true;
    }

    /// <summary>World position of control point <paramref name="index"/>.</summary>
    public Vector3 GetPointPosition(int index) => Curve.GetPointPosition(index);

    public double GetPointPercent(int index) => Curve.GetPointPercent(index);

    /// <summary>The last control point at or before <paramref name="percent"/>.</summary>
    public int GetPointIndexBefore(double percent) => Curve.GetPointIndexBefore(percent);

    /// <summary>The first control point at or after <paramref name="percent"/>.</summary>
    public int GetPointIndexAfter(double percent) => Curve.GetPointIndexAfter(percent);

    public void Evaluate(double percent, SplineSample result) => Curve.Evaluate(percent, result);

    public Vector3 EvaluatePosition(double percent) => Curve.EvaluatePosition(percent);

    /// <summary>The nearest point of the curve between two percents; allocation-free.</summary>
    public void Project(Vector3 point, SplineSample result, double from = 0d, double to = 1d) => Curve.Project(point, result, from, to);

    public double Travel(double fromPercent, float distance, SplineDirection direction, out float moved) =>
        Curve.Travel(fromPercent, distance, direction, out moved);

    public double Travel(double fromPercent, float distance, SplineDirection direction = SplineDirection.Forward) =>
        Curve.Travel(fromPercent, distance, direction, out _);

    public double CalculateLength(double from = 0d, double to = 1d) => Curve.CalculateLength(from, to);

    // Rebuilt when the points are edited or replaced (as loading a scene does) or the transform moves.
    private SplineCurve Curve
    {
        get
        {
            Matrix4x4 localToWorld = Transform.LocalToWorld;
            if (curve is null || curve.SamplesPerSegment != samplesPerSegment)
            {
                curve = new SplineCurve(samplesPerSegment);
                dirty = true;
            }

            if (dirty || !ReferenceEquals(builtFrom, points) || localToWorld != builtWith)
            {
                curve.Build(points, localToWorld);
                builtFrom = points;
                builtWith = localToWorld;
                dirty = false;
            }

            return curve;
        }
    }
}
