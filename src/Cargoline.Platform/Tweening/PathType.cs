namespace Cargoline.Platform.Tweening;

/// <summary>How the points of a path move are read.</summary>
public enum PathType
{
    /// <summary>Straight lines through each waypoint.</summary>
    Linear,

    /// <summary>Cubic Bézier segments given as triples: first control point, second control point, end point.</summary>
    CubicBezier,
}
