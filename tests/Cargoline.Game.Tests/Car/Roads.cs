using System;
using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.Game.Tests.Car;

/// <summary>Control points of test roads, laid out as the level designs are: straights, bends and slopes.</summary>
internal sealed class Roads
{
    private readonly List<Vector3> points = [Vector3.Zero];
    private Vector3 position;
    private float heading;

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>A level road along +Z.</summary>
    public static IReadOnlyList<Vector3> Straight(float length = 200f) => new Roads().Line(length, 0f, 20).Points;

    /// <summary>A straight, a bend of the given radius and angle (positive turns right), and a straight.</summary>
    public static IReadOnlyList<Vector3> Bend(float degrees, float radius = 20f) =>
        new Roads().Line(40f, 0f, 4).Arc(radius, degrees, 12).Line(60f, 0f, 6).Points;

    /// <summary>A level run-in, then a straight slope of the given angle (positive climbs), then level road.</summary>
    public static IReadOnlyList<Vector3> Slope(float degrees, float slopeLength = 120f)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Roads().Line(12f, 0f, 2)
            .Line(slopeLength * MathF.Cos(radians), slopeLength * MathF.Sin(radians), 12)
            .Line(60f, 0f, 6).Points;
    }

    private static Vector3 Direction(float degrees) => new(MathF.Sin(degrees * MathF.PI / 180f), 0f, MathF.Cos(degrees * MathF.PI / 180f));

    private Roads Line(float length, float rise, int pieces)
    {
        for (int i = 0; i < pieces; i++)
        {
            position += (Direction(heading) * (length / pieces)) + (Vector3.UnitY * (rise / pieces));
            points.Add(position);
        }

        return this;
    }

    private Roads Arc(float radius, float degrees, int pieces)
    {
        float sign = MathF.Sign(degrees);
        Vector3 right = Direction(heading + 90f);
        Vector3 centre = position + (right * radius * sign);
        for (int i = 0; i < pieces; i++)
        {
            heading += degrees / pieces;
            position = centre - (Direction(heading + 90f) * radius * sign);
            points.Add(position);
        }

        return this;
    }
}
