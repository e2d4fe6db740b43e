using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Game.Level;
using Game.Scenery;

namespace Cargoline.Game.Tests.Level;

/// <summary>
/// The solids of a level's two stations as boxes, and whether the straight line from a camera to a point passes
/// through any of them. Round solids count as their boxes, which is what a camera rule needs: never closer.
/// </summary>
internal sealed class StationSightLines
{
    private readonly List<(string Name, Matrix4x4 WorldToLocal)> solids = [];

    public StationSightLines(LevelScene level)
    {
        foreach (Behaviour station in (Behaviour[])[level.StartStation!, level.TerminalStation!])
        {
            var shapes = new List<PrimitiveShape>();
            station.GameObject.GetComponentsInChildren(shapes, includeInactive: false);
            foreach (PrimitiveShape shape in shapes)
            {
                Matrix4x4.Invert(shape.Transform.LocalToWorld, out Matrix4x4 worldToLocal);
                solids.Add((shape.GameObject.Name, worldToLocal));
            }
        }
    }

    public int Count => solids.Count;

    /// <summary>The first station solid between the two points, or null when the line is clear.</summary>
    public string? Blocking(Vector3 from, Vector3 to)
    {
        foreach ((string name, Matrix4x4 worldToLocal) in solids)
        {
            if (Crosses(Vector3.Transform(from, worldToLocal), Vector3.Transform(to, worldToLocal)))
            {
                return name;
            }
        }

        return null;
    }

    /// <summary>Corners and centre of a box in a transform's space, in world space.</summary>
    public static IEnumerable<Vector3> BoxPoints(Transform frame, Vector3 min, Vector3 max)
    {
        yield return frame.TransformPoint((min + max) * 0.5f);
        foreach (float x in (float[])[min.X, max.X])
        {
            foreach (float y in (float[])[min.Y, max.Y])
            {
                foreach (float z in (float[])[min.Z, max.Z])
                {
                    yield return frame.TransformPoint(new Vector3(x, y, z));
                }
            }
        }
    }

    // Slab test of a segment against the unit box centred on the origin.
    private static bool Crosses(Vector3 a, Vector3 b)
    {
        float enter = 0f;
        float leave = 1f;
        Vector3 d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis];
            float delta = d[axis];
            if (MathF.Abs(delta) < 1e-7f)
            {
                if (MathF.Abs(start) > 0.5f)
                {
                    return false;
                }

                continue;
            }

            float t0 = (-0.5f - start) / delta;
            float t1 = (0.5f - start) / delta;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
