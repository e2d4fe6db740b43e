using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Splines;

namespace Cargoline.Platform.Tests.Splines;

/// <summary>A small road as levels are laid out: straights, a right and a left bend, a climb and a descent.</summary>
internal static class RoadFixture
{
    public static List<Vector3> Points()
    {
        var points = new List<Vector3> { Vector3.Zero };
        var position = Vector3.Zero;
        float heading = 0f;

        void Straight(float length, float rise, int pieces)
        {
            for (int i = 0; i < pieces; i++)
            {
                position += (Direction(heading) * (length / pieces)) + (Vector3.UnitY * (rise / pieces));
                points.Add(position);
            }
        }

        void Bend(float radius, float degrees, int pieces)
        {
            float sign = MathF.Sign(degrees);
            Vector3 centre = position + (Right(heading) * radius * sign);
            for (int i = 0; i < pieces; i++)
            {
                heading += degrees / pieces;
                position = centre - (Right(heading) * radius * sign);
                points.Add(position);
            }
        }

        Straight(20f, 0f, 2);
        Bend(16f, 90f, 6);
        Straight(30f, 6f, 3);
        Bend(12f, -90f, 6);
        Straight(20f, -3f, 2);
        return points;
    }

    public static SplinePath Road(string name = "road")
    {
        SplinePath road = new GameObject(name).AddComponent<SplinePath>();
        road.SetPointPositions(Points());
        return road;
    }

    /// <summary>Arc length between two percents, measured on the curve itself with fine steps.</summary>
    public static double MeasuredLength(SplinePath road, double from, double to, int steps = 20000)
    {
        double length = 0d;
        Vector3 previous = road.EvaluatePosition(from);
        for (int i = 1; i <= steps; i++)
        {
            Vector3 next = road.EvaluatePosition(from + ((to - from) * i / steps));
            length += Vector3.Distance(previous, next);
            previous = next;
        }

        return length;
    }

    private static Vector3 Direction(float headingDegrees)
    {
        float radians = headingDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    private static Vector3 Right(float headingDegrees)
    {
        float radians = headingDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(radians), 0f, -MathF.Sin(radians));
    }
}
