namespace Cargoline.Platform.Splines;

/// <summary>Which way to travel along a spline: towards its end (percent 1) or its start (percent 0).</summary>
public enum SplineDirection
{
    Forward = 1,
    Backward = -1,
}
