using System;
using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.Platform.Tweening;

/// <summary>Moves a position along a path that starts wherever the position is when the delay ends.</summary>
internal sealed class PathTween : TweenCore
{
    // Room for a few segments, so a pooled path tween's first flight grows nothing.
    private const int ReadySegments = 4;

    private readonly List<Vector3> points = new(ReadySegments * 3);
    private readonly BezierPath path = new(segmentCapacity: ReadySegments);
    private TweenBinding<Vector3> binding;
    private PathType type;

    public void Setup(TweenBinding<Vector3> positionBinding, ReadOnlySpan<Vector3> pathPoints, PathType pathType, float duration)
    {
        if (pathPoints.IsEmpty)
        {
            throw new ArgumentException("A path needs at least one point.", nameof(pathPoints));
        }

        if (pathType == PathType.CubicBezier && pathPoints.Length % 3 != 0)
        {
            throw new ArgumentException("A cubic Bézier path takes its points in triples: control 1, control 2, end.", nameof(pathPoints));
        }

        binding = positionBinding;
        type = pathType;
        points.Clear();
        points.AddRange(pathPoints);
        Duration = duration;
    }

    /// <summary>How fast the path's point moves with its progress (0..1) at <paramref name="progress"/>.</summary>
    public Vector3 DerivativeAt(float progress) => path.Derivative(progress);

    protected override void Startup()
    {
        path.Reset(binding.Get());
        if (type == PathType.CubicBezier)
        {
            for (int i = 0; i < points.Count; i += 3)
            {
                path.AddCubic(points[i], points[i + 1], points[i + 2]);
            }
        }
        else
        {
            foreach (Vector3 point in points)
            {
                path.AddLine(point);
            }
        }
    }

    protected override void Render(float eased, int loop)
    {
        Vector3 position = path.Evaluate(eased);
        if (LoopType == LoopType.Incremental)
        {
            position += (path.End - path.Start) * loop;
        }

        binding.Set(position);
    }

    protected override void OnRecycle()
    {
        binding = default;
        points.Clear();
    }
}
