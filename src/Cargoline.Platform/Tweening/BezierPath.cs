using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Tweening;

/// <summary>
/// A chain of cubic Bézier segments from a start point, with its length measured over a fixed number of
/// samples per segment so that progress along it runs at constant speed.
/// </summary>
public sealed class BezierPath
{
    public const int SamplesPerSegment = 10;

    private readonly List<Segment> segments;
    private readonly ArcLengthTable distances;
    private bool measured;

    /// <param name="start">Where the path begins.</param>
    /// <param name="segmentCapacity">Segments the path has room for before its lists grow.</param>
    public BezierPath(Vector3 start = default, int segmentCapacity = 0)
    {
        Start = start;
        segments = new List<Segment>(segmentCapacity);
        distances = new ArcLengthTable((segmentCapacity * SamplesPerSegment) + 1);
    }

    public Vector3 Start { get; private set; }

    public Vector3 End => segments.Count > 0 ? segments[^1].P3 : Start;

    public int SegmentCount => segments.Count;

    /// <summary>Length of the sampled path.</summary>
    public float Length
    {
        get
        {
            Measure();
            return (float)distances.Total;
        }
    }

    public void Reset(Vector3 start)
    {
        Start = start;
        segments.Clear();
        measured = false;
    }

    public BezierPath AddCubic(Vector3 control1, Vector3 control2, Vector3 end)
    {
        segments.Add(new Segment(End, control1, control2, end));
        measured = false;
        return this;
    }

    public BezierPath AddLine(Vector3 end)
    {
        Vector3 from = End;
        return AddCubic(Vector3.Lerp(from, end, 1f / 3f), Vector3.Lerp(from, end, 2f / 3f), end);
    }

    /// <summary>The point of segment <paramref name="segment"/> at curve parameter <paramref name="t"/>.</summary>
    public Vector3 EvaluateSegment(int segment, float t) => segments[segment].Position(Math.Clamp(t, 0f, 1f));

    /// <summary>The point reached after <paramref name="progress"/> (0..1) of the path's length.</summary>
    public Vector3 Evaluate(float progress)
    {
        if (segments.Count == 0)
        {
            return Start;
        }

        Measure();
        double total = distances.Total;
        if (total <= 0d)
        {
            return End;
        }

        double sample = distances.Locate(Math.Clamp(progress, 0f, 1f) * total);
        int segment = Math.Min((int)sample / SamplesPerSegment, segments.Count - 1);
        float t = (float)((sample / SamplesPerSegment) - segment);
        return segments[segment].Position(t);
    }

    /// <summary>
    /// How fast the point of <see cref="Evaluate"/> moves with the progress at <paramref name="progress"/>: its
    /// direction of travel there times its rate, in units per whole progress. The rate is the path's length only
    /// where the sampled length table is exact; between samples it follows the curve's own pace.
    /// </summary>
    public Vector3 Derivative(float progress)
    {
        if (segments.Count == 0)
        {
            return Vector3.Zero;
        }

        Measure();
        double total = distances.Total;
        if (total <= 0d)
        {
            return Vector3.Zero;
        }

        double sample = distances.Locate(Math.Clamp(progress, 0f, 1f) * total);
        int interval = Math.Min((int)sample, distances.Count - 2);
        double intervalLength = distances[interval + 1] - distances[interval];
        if (intervalLength <= 0d)
        {
            return Vector3.Zero;
        }

        int segment = Math.Min((int)sample / SamplesPerSegment, segments.Count - 1);
        float t = (float)((sample / SamplesPerSegment) - segment);

        // Progress runs evenly over each sampled interval, which spans 1 / SamplesPerSegment of the curve parameter.
        float parameterPerProgress = (float)(total / (intervalLength * SamplesPerSegment));
        return segments[segment].Tangent(t) * parameterPerProgress;
    }

    private void Measure()
    {
        if (measured)
        {
            return;
        }

        distances.Clear();
        distances.Add(0d);
        double total = 0d;
        Vector3 previous = Start;
        foreach (Segment segment in segments)
        {
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                Vector3 point = segment.Position((float)k / SamplesPerSegment);
                total += Vector3.Distance(previous, point);
                distances.Add(total);
                previous = point;
            }
        }

        measured = true;
    }

    private readonly record struct Segment(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3)
    {
        public Vector3 Position(float t)
        {
            float u = 1f - t;
            return (u * u * u * P0) + (3f * u * u * t * P1) + (3f * u * t * t * P2) + (t * t * t * P3);
        }

        /// <summary>The change of <see cref="Position"/> per unit of <paramref name="t"/>.</summary>
        public Vector3 Tangent(float t)
        {
            float u = 1f - t;
            return (3f * u * u * (P1 - P0)) + (6f * u * t * (P2 - P1)) + (3f * t * t * (P3 - P2));
        }
    }
}
