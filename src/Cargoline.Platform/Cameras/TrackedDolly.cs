using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;

namespace Cargoline.Platform.Cameras;

/// <summary>
/// The body of a <see cref="VirtualCamera"/> that rides a track: it stands at <see cref="PathPosition"/> metres
/// along <see cref="Path"/>, moved by <see cref="PathOffset"/> in the track's frame there, and with automatic
/// positioning it slides to the track point nearest its follow target. Damping works per axis of the track's
/// frame at the new position: x across the track, y up, z along it.
/// </summary>
public sealed class TrackedDolly : Behaviour
{
    [SerializeField]
    private SplinePath? path;

    [SerializeField]
    private float pathPosition;

    [SerializeField]
    private Vector3 pathOffset;

    [SerializeField]
    private bool autoPositioning;

    [SerializeField]
    private float searchRadius;

    [SerializeField]
    private float autoPositionOffset;

    [SerializeField]
    private float xDamping;

    [SerializeField]
    private float yDamping;

    [SerializeField]
    private float zDamping;

    private readonly SplineSample sample = new();

    public SplinePath? Path
    {
        get => path;
        set => path = value;
    }

    /// <summary>Metres along the track; may lie before its start or past its end, where the camera stays at that end.</summary>
    public float PathPosition
    {
        get => pathPosition;
        set => pathPosition = value;
    }

    /// <summary>Where the camera stands from its track point: x to the track's right, y up, z ahead along it.</summary>
    public Vector3 PathOffset
    {
        get => pathOffset;
        set => pathOffset = value;
    }

    /// <summary>Each update moves the path position to the track point nearest the follow target.</summary>
    public bool AutoPositioning
    {
        get => autoPositioning;
        set => autoPositioning = value;
    }

    /// <summary>Metres along the track around the last position that the search covers; 0 searches the whole track.</summary>
    public float SearchRadius
    {
        get => searchRadius;
        set => searchRadius = value;
    }

    /// <summary>Metres along the track added to the nearest point: negative trails the target.</summary>
    public float AutoPositionOffset
    {
        get => autoPositionOffset;
        set => autoPositionOffset = value;
    }

    /// <summary>Seconds to close 99 % of a gap across the track.</summary>
    public float XDamping
    {
        get => xDamping;
        set => xDamping = value;
    }

    /// <summary>Seconds to close 99 % of a gap in height.</summary>
    public float YDamping
    {
        get => yDamping;
        set => yDamping = value;
    }

    /// <summary>Seconds to close 99 % of a gap along the track.</summary>
    public float ZDamping
    {
        get => zDamping;
        set => zDamping = value;
    }

    /// <summary>
    /// The camera position for this update, from <paramref name="current"/>; a negative time step jumps
    /// there (and searches the whole track).
    /// </summary>
    internal Vector3 PositionCamera(Transform? target, Vector3 current, float deltaTime)
    {
        if (path is null || path.PointCount < 2)
        {
            return current;
        }

        double length = path.Length;
        if (length <= 0d)
        {
            return current;
        }

        if (autoPositioning && target is not null && !target.IsDestroyed)
        {
            double from = 0d;
            double to = 1d;
            if (searchRadius > 0f && deltaTime >= 0f)
            {
                double centre = pathPosition - autoPositionOffset;
                from = Math.Clamp((centre - searchRadius) / length, 0d, 1d);
                to = Math.Clamp((centre + searchRadius) / length, 0d, 1d);
            }

            path.Project(target.Position, sample, from, to);
            pathPosition = (float)(sample.Percent * length) + autoPositionOffset;
        }

        path.Evaluate(Math.Clamp(pathPosition / length, 0d, 1d), sample);
        Vector3 right = sample.Right;
        Vector3 up = sample.Up;
        Vector3 forward = sample.Forward;
        Vector3 wanted = sample.Position + (right * pathOffset.X) + (up * pathOffset.Y) + (forward * pathOffset.Z);
        if (deltaTime < 0f)
        {
            return wanted;
        }

        Vector3 gap = wanted - current;
        return current
            + (right * Damper.Damp(Vector3.Dot(gap, right), xDamping, deltaTime))
            + (up * Damper.Damp(Vector3.Dot(gap, up), yDamping, deltaTime))
            + (forward * Damper.Damp(Vector3.Dot(gap, forward), zDamping, deltaTime));
    }
}
