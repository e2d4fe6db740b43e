/*
 * Times the projection of points near a winding road onto its spline. Setup builds the road from
 * the points of Road, then fills the query array by evaluating the spline at random places and
 * shifting the results off the centre line. Project10000 only reads that array, so the preparation
 * stays outside the measured time, and both random seeds are fixed so that runs can be compared.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cargoline.Platform.Core;
using Cargoline.Platform.Splines;

namespace Cargoline.Bench;

/// <summary>10,000 projections onto a road of 40 control points, as the cars do every frame.</summary>
[MemoryDiagnoser]
public class SplineProjectionBenchmark
{
    private const int Queries = 10_000;

    private readonly Vector3[] queries = new Vector3[Queries];
    /// <summary>
    /// Reused for each projection, so the memory figures do not include a new sample per query.
    /// </summary>
    private readonly SplineSample sample = new();
    private Engine? engine;
    private SplinePath? road;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Headless = true, RandomSeed = 1 });
        road = new GameObject("road").AddComponent<SplinePath>();
        road.SetPointPositions(Road());
        var random = new Random(7);
        var evaluated = new SplineSample();
        for (int i = 0; i < Queries; i++)
        {
            road.Evaluate(random.NextDouble(), evaluated);
            // The sideways shift lies in [-3, 3) along the road's own right vector, and the point
            // is lifted 0.5 along its up vector, so queries lie beside and above the curve.
            queries[i] = evaluated.Position + (evaluated.Right * (float)((random.NextDouble() * 6d) - 3d)) + (evaluated.Up * 0.5f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine?.Dispose();

    [Benchmark]
    public double Project10000()
    {
        SplinePath path = road!;
        double sum = 0d;
        for (int i = 0; i < Queries; i++)
        {
            path.Project(queries[i], sample);
            sum += sample.Percent;
        }

        // Returning the sum gives the projections a used result, which keeps the JIT from dropping
        // the work.
        return sum;
    }

    // Straights and alternating bends of 12 to 30 m radius with climbs, 40 control points.
    private static List<Vector3> Road()
    {
        var points = new List<Vector3> { Vector3.Zero };
        var position = Vector3.Zero;
        float heading = 0f;
        int bend = 0;
        // A full round adds 2 straight and 5 bend points. From the single start point, five rounds
        // reach 36; the sixth adds 2 and 2, and the inner count checks stop it at exactly 40.
        while (points.Count < 40)
        {
            for (int i = 0; i < 2 && points.Count < 40; i++)
            {
                position += (Direction(heading) * 12f) + (Vector3.UnitY * (bend % 3 == 1 ? 1.5f : 0f));
                points.Add(position);
            }

            // The remainder runs from 0 to 18, hence radii of 12 to 30: bend 0 gives 12, bend 1
            // gives 19, bend 2 gives 26.
            float radius = 12f + (bend * 7 % 19);
            float turn = bend % 2 == 0 ? 90f : -75f;
            float side = MathF.Sign(turn);
            // The centre lies to the right for a positive turn and to the left for a negative one.
            // Stepping the heading and going back out from this fixed centre keeps the points on
            // one arc that starts in the straight's direction.
            Vector3 centre = position + (Right(heading) * radius * side);
            for (int i = 0; i < 5 && points.Count < 40; i++)
            {
                heading += turn / 5f;
                position = centre - (Right(heading) * radius * side);
                points.Add(position);
            }

            bend++;
        }

        return points;
    }

    private static Vector3 Direction(float degrees) => new(MathF.Sin(degrees * MathF.PI / 180f), 0f, MathF.Cos(degrees * MathF.PI / 180f));

    private static Vector3 Right(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), 0f, -MathF.Sin(degrees * MathF.PI / 180f));
}
