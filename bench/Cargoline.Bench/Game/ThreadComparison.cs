using System;
using System.Globalization;
using Cargoline.Platform.Physics;

namespace Cargoline.Bench.Game;

/// <summary>
/// Physics steps of one drive taken in turn on one thread and on many. The poses come out the same either way, so
/// the two halves time the same work, and a machine that slows down mid-run slows both alike.
/// </summary>
internal sealed class ThreadComparison
{
    private readonly double[] single;
    private readonly double[] multi;
    private int singleCount;
    private int multiCount;

    public ThreadComparison(int capacity)
    {
        single = new double[capacity];
        multi = new double[capacity];
    }

    /// <summary>Whether the next step runs on worker threads too.</summary>
    public bool NextMultiThreaded { get; private set; }

    /// <summary>Takes a frame's step time (zero when the frame took no step) and turns for the next step.</summary>
    public void Add(double physicsMs)
    {
        if (physicsMs <= 0)
        {
            return;
        }

        if (NextMultiThreaded)
        {
            if (multiCount < multi.Length)
            {
                multi[multiCount++] = physicsMs;
            }
        }
        else if (singleCount < single.Length)
        {
            single[singleCount++] = physicsMs;
        }

        NextMultiThreaded = !NextMultiThreaded;
    }

    public string Describe()
    {
        double one = Median(single, singleCount);
        double many = Median(multi, multiCount);
        return string.Create(CultureInfo.InvariantCulture,
            $"physics steps in turn: one thread median {one:0.000} ms over {singleCount} steps, {PhysicsWorld.WorkerThreads} threads median {many:0.000} ms over {multiCount} steps: {(one > 0 ? many / one : 0):0.00}x");
    }

    private static double Median(double[] values, int count)
    {
        if (count == 0)
        {
            return 0;
        }

        double[] sorted = values[..count];
        Array.Sort(sorted);
        return sorted[count / 2];
    }
}
