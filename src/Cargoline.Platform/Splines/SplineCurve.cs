/*
 * Turns control points into cubic segments, then into a table of sampled positions and running
 * distances that the queries read. Build must come first: it fills the point arrays, derives the
 * segments from them and samples those into the table, overwriting shared arrays in place, so no
 * query may overlap it. Three scales meet here: percent, distance (percent × Length) and the
 * parameter u, whose whole part picks a segment and whose fraction is t inside it. Evaluate goes
 * from percent through distance to u, while Project finds u by searching the samples and converts
 * it back to a percent.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Splines;

/// <summary>
/// A smooth curve through world-space control points (centripetal Catmull-Rom, which passes through every
/// point without cusps or loops on unevenly spaced points) with an arc-length table, so that percents
/// are uniform in distance: percent × <see cref="Length"/> is the distance from the first point.
/// </summary>
public sealed class SplineCurve
{
    public const int DefaultSamplesPerSegment = 16;

    /// <summary>
    /// Upper limit on the refinement steps in Refine, which also stops earlier once a step no
    /// longer brings the curve closer.
    /// </summary>
    private const int NewtonSteps = 3;
    /// <summary>
    /// Up to this many segment bounds (4 KB of floats) Project keeps on the stack; a longer range
    /// goes to a heap array, so that a huge spline cannot exhaust the stack.
    /// </summary>
    private const int MaxStackBounds = 1024;

    private Segment[] segments = [];
    /// <summary>
    /// The point arrays run parallel and are valid up to pointCount only. Arrays are kept between
    /// builds and may be longer than the current curve, so loops must use the counts and not the
    /// array lengths.
    /// </summary>
    private Vector3[] pointPositions = [];
    private Vector3[] pointNormals = [];
    private float[] pointSizes = [];
    private Vector3[] samplePositions = [];
    /// <summary>
    /// Entry k is the distance travelled at samplePositions[k]; control point i sits at entry i ×
    /// SamplesPerSegment in both.
    /// </summary>
    private readonly ArcLengthTable sampleDistances = new();
    /// <summary>
    /// With boundRadii, one sphere per segment that encloses its samples; Project uses them to skip
    /// segments that are too far away.
    /// </summary>
    private Vector3[] boundCentres = [];
    private float[] boundRadii = [];
    private int pointCount;
    private int segmentCount;
    private int sampleCount;

    public SplineCurve(int samplesPerSegment = DefaultSamplesPerSegment)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(samplesPerSegment, 2);
        SamplesPerSegment = samplesPerSegment;
    }

    public int SamplesPerSegment { get; }

    public int PointCount => pointCount;

    /// <summary>Arc length of the whole curve in world units.</summary>
    public double Length { get; private set; }

    /// <summary>Rebuilds the curve and its arc-length table from control points given in local space.</summary>
    public void Build(IReadOnlyList<SplinePoint> points, Matrix4x4 localToWorld)
    {
        ArgumentNullException.ThrowIfNull(points);
        pointCount = points.Count;
        segmentCount = Math.Max(0, pointCount - 1);
        // Neighbouring segments share the sample at their common control point, hence the single
        // extra one: 4 points at 16 samples per segment give 3 × 16 + 1 = 49. A lone point has one
        // sample, and an empty list has none.
        sampleCount = segmentCount == 0 ? pointCount : (segmentCount * SamplesPerSegment) + 1;
        EnsureCapacity();

        for (int i = 0; i < pointCount; i++)
        {
            SplinePoint point = points[i];
            pointPositions[i] = Vector3.Transform(point.Position, localToWorld);
            // A zero normal has no direction to transform, so it is replaced by local up first.
            // The second fallback, after the transform, covers a matrix that collapses the normal
            // to nothing.
            Vector3 normal = point.Normal == Vector3.Zero ? Vector3.UnitY : point.Normal;
            pointNormals[i] = SafeNormalize(Vector3.TransformNormal(normal, localToWorld), Vector3.UnitY);
            pointSizes[i] = point.Size;
        }

        // Needs a second loop: a segment reads the points on both sides of its span, so all
        // positions must already be in world space.
        for (int s = 0; s < segmentCount; s++)
        {
            segments[s] = Segment.CentripetalCatmullRom(PointOrPhantom(s - 1), pointPositions[s], pointPositions[s + 1], PointOrPhantom(s + 2));
        }

        BuildTable();
    }

    public Vector3 GetPointPosition(int index)
    {
        CheckPointIndex(index);
        return pointPositions[index];
    }

    /// <summary>The percent at which the curve passes control point <paramref name="index"/>.</summary>
    public double GetPointPercent(int index)
    {
        CheckPointIndex(index);
        // The last point is exactly 1 by definition, free of rounding, and stays 1 even on a curve
        // of zero length, where the other points report 0.
        if (index == pointCount - 1)
        {
            return 1d;
        }

        return Length > 0d ? sampleDistances[index * SamplesPerSegment] / Length : 0d;
    }

    /// <summary>The last control point at or before <paramref name="percent"/>.</summary>
    public int GetPointIndexBefore(double percent)
    {
        RequirePoints();
        int low = 0;
        int high = pointCount - 1;
        while (low < high)
        {
            // Rounds up because low = mid must make progress: with low 2 and high 3, rounding down
            // would pick 2 again and loop forever.
            int mid = (low + high + 1) / 2;
            if (GetPointPercent(mid) <= percent)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        return low;
    }

    /// <summary>The first control point at or after <paramref name="percent"/>.</summary>
    public int GetPointIndexAfter(double percent)
    {
        RequirePoints();
        int low = 0;
        int high = pointCount - 1;
        while (low < high)
        {
            int mid = (low + high) / 2;
            if (GetPointPercent(mid) >= percent)
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return low;
    }

    /// <summary>
    /// Overwrites the caller's sample, so a caller that reuses one object loses the earlier result.
    /// Percents outside 0..1 give the nearest end.
    /// </summary>
    public void Evaluate(double percent, SplineSample result)
    {
        ArgumentNullException.ThrowIfNull(result);
        RequirePoints();
        double clamped = Math.Clamp(percent, 0d, 1d);
        FillSample(DistanceToParameter(clamped * Length), clamped, result);
    }

    /// <summary>
    /// The same position as Evaluate without working out direction, normal and size, for callers
    /// that need only the place.
    /// </summary>
    public Vector3 EvaluatePosition(double percent)
    {
        RequirePoints();
        if (segmentCount == 0)
        {
            return pointPositions[0];
        }

        double u = DistanceToParameter(Math.Clamp(percent, 0d, 1d) * Length);
        int s = SegmentOf(u);
        return segments[s].Position((float)(u - s));
    }

    /// <summary>
    /// Finds the point of the curve between <paramref name="from"/> and <paramref name="to"/> nearest to
    /// <paramref name="point"/> and writes it into <paramref name="result"/>.
    /// </summary>
    public void Project(Vector3 point, SplineSample result, double from = 0d, double to = 1d)
    {
        ArgumentNullException.ThrowIfNull(result);
        RequirePoints();
        double lowPercent = Math.Clamp(Math.Min(from, to), 0d, 1d);
        double highPercent = Math.Clamp(Math.Max(from, to), 0d, 1d);
        // With one point, or with all samples in one place, there is nothing to search, and the
        // division by Length further down would fail; the start of the curve is the answer.
        if (segmentCount == 0 || Length <= 0d)
        {
            FillSample(0d, lowPercent, result);
            return;
        }

        double lowDistance = lowPercent * Length;
        double highDistance = highPercent * Length;
        int firstSegment = SegmentOf(DistanceToParameter(lowDistance));
        int lastSegment = SegmentOf(DistanceToParameter(highDistance));

        int span = lastSegment - firstSegment + 1;
        Span<float> bounds = span <= MaxStackBounds ? stackalloc float[span] : new float[span];
        // First pass: bounds all segments in range and picks the most promising one. Scanning that
        // one first gives a small best distance early, which lets the second pass reject more
        // segments.
        int nearest = firstSegment;
        float nearestBound = float.MaxValue;
        for (int s = firstSegment; s <= lastSegment; s++)
        {
            float bound = LowerBound(point, s);
            bounds[s - firstSegment] = bound;
            if (bound < nearestBound)
            {
                nearestBound = bound;
                nearest = s;
            }
        }

        var best = new Candidate(float.MaxValue, 0, 0f);
        ScanSegment(point, nearest, lowDistance, highDistance, ref best);
        for (int s = firstSegment; s <= lastSegment; s++)
        {
            float bound = bounds[s - firstSegment];
            // The bound is a plain distance and the best is squared, so the bound is squared to
            // compare. A segment whose sphere is no nearer than the best point found cannot
            // improve on it.
            if (s != nearest && bound * bound < best.DistanceSquared)
            {
                ScanSegment(point, s, lowDistance, highDistance, ref best);
            }
        }

        // Turns the table position into u: interval 37 with fraction 0.5 at 16 samples per segment
        // is 37.5 / 16 = 2.34375, which is segment 2 at t = 0.34375.
        double u = Refine(point, (best.Interval + (double)best.Fraction) / SamplesPerSegment, DistanceToParameter(lowDistance), DistanceToParameter(highDistance));
        // The trip from distance to u and back can round just past the requested range, so the
        // percent is clamped to it again.
        double percent = Math.Clamp(ParameterToDistance(u) / Length, lowPercent, highPercent);
        FillSample(u, percent, result);
    }

    /// <summary>
    /// The percent reached by moving <paramref name="distance"/> world units along the curve from
    /// <paramref name="fromPercent"/>; the ends stop the move, and <paramref name="moved"/> says how far it went.
    /// A negative distance moves the other way.
    /// </summary>
    public double Travel(double fromPercent, float distance, SplineDirection direction, out float moved)
    {
        RequirePoints();
        double start = Math.Clamp(fromPercent, 0d, 1d);
        if (Length <= 0d)
        {
            moved = 0f;
            return start;
        }

        // Example: on a curve of length 20, moving 5 forward from 0.9 asks for 0.25 more; the end
        // is clamped to 1, so moved is 0.1 × 20 = 2. The reported distance is not negative in
        // either direction.
        double signed = (direction == SplineDirection.Backward ? -distance : distance) / Length;
        double end = Math.Clamp(start + signed, 0d, 1d);
        moved = (float)(Math.Abs(end - start) * Length);
        return end;
    }

    /// <summary>Arc length between two percents, whichever comes first.</summary>
    public double CalculateLength(double from = 0d, double to = 1d) =>
        Math.Abs(Math.Clamp(to, 0d, 1d) - Math.Clamp(from, 0d, 1d)) * Length;

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }

    /// <summary>
    /// Supplies the neighbour an end segment lacks by mirroring the second point through the end
    /// point: points at x = 0 and x = 3 give a phantom at x = -3. Needs at least two points, which
    /// holds because only the segment loop in Build calls it.
    /// </summary>
    private Vector3 PointOrPhantom(int index)
    {
        if (index < 0)
        {
            return (2f * pointPositions[0]) - pointPositions[1];
        }

        if (index >= pointCount)
        {
            return (2f * pointPositions[pointCount - 1]) - pointPositions[pointCount - 2];
        }

        return pointPositions[index];
    }

    /// <summary>
    /// Grows arrays without copying, since Build rewrites the contents straight afterwards. Arrays
    /// that share a count are replaced together, so checking one of them covers its group.
    /// </summary>
    private void EnsureCapacity()
    {
        if (pointPositions.Length < pointCount)
        {
            pointPositions = new Vector3[pointCount];
            pointNormals = new Vector3[pointCount];
            pointSizes = new float[pointCount];
        }

        if (segments.Length < segmentCount)
        {
            segments = new Segment[segmentCount];
            boundCentres = new Vector3[segmentCount];
            boundRadii = new float[segmentCount];
        }

        if (samplePositions.Length < sampleCount)
        {
            samplePositions = new Vector3[sampleCount];
        }

        sampleDistances.Reserve(sampleCount);
    }

    /// <summary>
    /// Distances are sums of straight chords between samples, so Length is that of the polyline;
    /// more samples per segment bring it closer to the true curve.
    /// </summary>
    private void BuildTable()
    {
        sampleDistances.Clear();
        if (segmentCount == 0)
        {
            Length = 0d;
            if (pointCount == 1)
            {
                samplePositions[0] = pointPositions[0];
                sampleDistances.Add(0d);
            }

            return;
        }

        double distance = 0d;
        samplePositions[0] = pointPositions[0];
        sampleDistances.Add(0d);
        for (int s = 0; s < segmentCount; s++)
        {
            int first = s * SamplesPerSegment;
            Vector3 min = samplePositions[first];
            Vector3 max = min;
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                // The last sample is the control point itself and not the cubic's rounded value,
                // so the next segment starts exactly there.
                Vector3 position = k == SamplesPerSegment ? pointPositions[s + 1] : segments[s].Position((float)k / SamplesPerSegment);
                distance += Vector3.Distance(samplePositions[first + k - 1], position);
                samplePositions[first + k] = position;
                sampleDistances.Add(distance);
                min = Vector3.Min(min, position);
                max = Vector3.Max(max, position);
            }

            Vector3 centre = (min + max) * 0.5f;
            float radius = 0f;
            for (int k = 0; k <= SamplesPerSegment; k++)
            {
                radius = MathF.Max(radius, Vector3.Distance(centre, samplePositions[first + k]));
            }

            boundCentres[s] = centre;
            boundRadii[s] = radius;
        }

        Length = distance;
    }

    /// <summary>
    /// No sampled chord of the segment can be nearer than this, because a sphere that holds the
    /// samples also holds the straight lines between them. A point inside the sphere gives 0.
    /// </summary>
    private float LowerBound(Vector3 point, int segment) =>
        MathF.Max(0f, Vector3.Distance(point, boundCentres[segment]) - boundRadii[segment]);

    private void ScanSegment(Vector3 point, int segment, double lowDistance, double highDistance, ref Candidate best)
    {
        int first = segment * SamplesPerSegment;
        for (int k = first; k < first + SamplesPerSegment; k++)
        {
            double startDistance = sampleDistances[k];
            double endDistance = sampleDistances[k + 1];
            // Strict comparisons keep intervals that only touch the range, so a range of zero
            // width still finds a candidate. The skip also keeps minFraction from exceeding
            // maxFraction, which Math.Clamp would reject.
            if (endDistance < lowDistance || startDistance > highDistance)
            {
                continue;
            }

            double span = endDistance - startDistance;
            // Limits the search to the part of the interval inside the range: for distances 4 to 6
            // and a range starting at 5, the fraction starts at 0.5. An interval without length
            // allows only its start.
            float minFraction = span > 0d ? (float)Math.Max(0d, (lowDistance - startDistance) / span) : 0f;
            float maxFraction = span > 0d ? (float)Math.Min(1d, (highDistance - startDistance) / span) : 0f;
            Vector3 a = samplePositions[k];
            Vector3 ab = samplePositions[k + 1] - a;
            float abSquared = ab.LengthSquared();
            float fraction = abSquared > 0f ? Vector3.Dot(point - a, ab) / abSquared : 0f;
            fraction = Math.Clamp(fraction, minFraction, maxFraction);
            float distanceSquared = Vector3.DistanceSquared(point, a + (ab * fraction));
            if (distanceSquared < best.DistanceSquared)
            {
                best = new Candidate(distanceSquared, k, fraction);
            }
        }
    }

    // Newton steps on the squared distance move the polyline's answer onto the true curve.
    private double Refine(Vector3 point, double u, double lowU, double highU)
    {
        // Allows one table interval either way, cut to the requested range, so a step cannot jump
        // to another part of the curve.
        double windowLow = Math.Max(lowU, u - (1d / SamplesPerSegment));
        double windowHigh = Math.Min(highU, u + (1d / SamplesPerSegment));
        float bestSquared = Vector3.DistanceSquared(point, PositionAt(u));
        for (int step = 0; step < NewtonSteps; step++)
        {
            int s = SegmentOf(u);
            float t = (float)(u - s);
            Segment segment = segments[s];
            Vector3 offset = segment.Position(t) - point;
            Vector3 velocity = segment.Velocity(t);
            // These are the first and second derivatives of half the squared distance; the nearest
            // point has slope 0. Where the curvature is not clearly positive, a step could head
            // for a maximum, so the search stops.
            float slope = Vector3.Dot(offset, velocity);
            float curvature = velocity.LengthSquared() + Vector3.Dot(offset, segment.Acceleration(t));
            if (curvature <= 1e-9f)
            {
                break;
            }

            double next = Math.Clamp(u - (slope / curvature), windowLow, windowHigh);
            float nextSquared = Vector3.DistanceSquared(point, PositionAt(next));
            if (nextSquared >= bestSquared)
            {
                break;
            }

            u = next;
            bestSquared = nextSquared;
        }

        return u;
    }

    private Vector3 PositionAt(double u)
    {
        int s = SegmentOf(u);
        return segments[s].Position((float)(u - s));
    }

    /// <summary>
    /// The end of the curve belongs to the last segment: with 3 segments, u = 3 gives segment 2 at
    /// t = 1. Callers must deal with a curve without segments first, as the clamp's upper limit
    /// would be -1.
    /// </summary>
    private int SegmentOf(double u) => Math.Clamp((int)u, 0, segmentCount - 1);

    // The curve parameter u runs from s to s + 1 over segment s, which holds SamplesPerSegment table intervals.
    private double DistanceToParameter(double distance) => sampleDistances.Locate(distance) / SamplesPerSegment;

    private double ParameterToDistance(double u) => sampleDistances.DistanceAt(u * SamplesPerSegment);

    private void FillSample(double u, double percent, SplineSample result)
    {
        result.Percent = percent;
        if (segmentCount == 0)
        {
            result.Position = pointPositions[0];
            result.Forward = Vector3.UnitZ;
            result.Up = pointNormals[0];
            result.Right = SafeNormalize(Vector3.Cross(pointNormals[0], Vector3.UnitZ), Vector3.UnitX);
            result.Size = pointSizes[0];
            return;
        }

        int s = SegmentOf(u);
        float t = Math.Clamp((float)(u - s), 0f, 1f);
        Segment segment = segments[s];
        Vector3 chord = pointPositions[s + 1] - pointPositions[s];
        // The velocity can vanish, for example where points coincide; the chord and then the Z
        // axis stand in for it.
        Vector3 forward = SafeNormalize(segment.Velocity(t), SafeNormalize(chord, Vector3.UnitZ));
        Vector3 normal = Vector3.Lerp(pointNormals[s], pointNormals[s + 1], t);
        // Removes the part of the blended normal that lies along the curve, leaving up at a right
        // angle to forward. If nothing remains, an up vector is built from forward and the X axis.
        Vector3 up = normal - (forward * Vector3.Dot(normal, forward));
        up = SafeNormalize(up, SafeNormalize(Vector3.Cross(forward, Vector3.UnitX), Vector3.UnitY));
        result.Position = segment.Position(t);
        result.Forward = forward;
        result.Up = up;
        result.Right = SafeNormalize(Vector3.Cross(up, forward), Vector3.UnitX);
        result.Size = pointSizes[s] + ((pointSizes[s + 1] - pointSizes[s]) * t);
    }

    private void CheckPointIndex(int index)
    {
        // The unsigned comparison catches negative indexes as well, since -1 becomes a very large
        // number.
        if ((uint)index >= (uint)pointCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The spline has {pointCount} control points.");
        }
    }

    private void RequirePoints()
    {
        if (pointCount == 0)
        {
            throw new InvalidOperationException("The spline has no control points.");
        }
    }

    /// <summary>
    /// Interval counts table intervals over the whole curve, not within one segment, and Fraction
    /// is the position inside that interval.
    /// </summary>
    private readonly record struct Candidate(float DistanceSquared, int Interval, float Fraction);

    /// <summary>One span between two control points as a cubic a + b·t + c·t² + d·t³ over t in 0..1.</summary>
    private readonly record struct Segment(Vector3 A, Vector3 B, Vector3 C, Vector3 D)
    {
        private const float MinKnotSpan = 1e-4f;

        public static Segment CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
        {
            // Knot spans are square roots of the distances, so gaps of 4 and 9 units give spans of
            // 2 and 3. The minimum keeps the divisions below finite when neighbouring points
            // coincide.
            float t01 = MathF.Max(MathF.Sqrt(Vector3.Distance(p0, p1)), MinKnotSpan);
            float t12 = MathF.Max(MathF.Sqrt(Vector3.Distance(p1, p2)), MinKnotSpan);
            float t23 = MathF.Max(MathF.Sqrt(Vector3.Distance(p2, p3)), MinKnotSpan);
            // m1 and m2 are the tangents at p1 and p2, multiplied by t12 to fit t in 0..1. The
            // coefficients then give p1 at t = 0 and p2 at t = 1.
            Vector3 m1 = t12 * (((p1 - p0) / t01) - ((p2 - p0) / (t01 + t12)) + ((p2 - p1) / t12));
            Vector3 m2 = t12 * (((p2 - p1) / t12) - ((p3 - p1) / (t12 + t23)) + ((p3 - p2) / t23));
            return new Segment(
                p1,
                m1,
                (-3f * p1) - (2f * m1) + (3f * p2) - m2,
                (2f * p1) + m1 - (2f * p2) + m2);
        }

        public Vector3 Position(float t) => A + (t * (B + (t * (C + (t * D)))));

        public Vector3 Velocity(float t) => B + (t * ((2f * C) + (3f * t * D)));

        public Vector3 Acceleration(float t) => (2f * C) + (6f * t * D);
    }
}
