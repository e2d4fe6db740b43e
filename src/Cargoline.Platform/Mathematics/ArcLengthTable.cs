using System;

namespace Cargoline.Platform.Mathematics;

/// <summary>
/// Distances along a curve measured at its samples, from 0 at the first sample: turns a distance along the
/// curve into a sample position (index and fraction towards the next sample) and back.
/// </summary>
internal sealed class ArcLengthTable
{
    private double[] distances;

    public ArcLengthTable(int capacity = 0) => distances = capacity > 0 ? new double[capacity] : [];

    public int Count { get; private set; }

    /// <summary>The distance at the last sample; 0 for an empty table.</summary>
    public double Total => Count > 0 ? distances[Count - 1] : 0d;

    public double this[int index] => distances[index];

    public void Clear() => Count = 0;

    /// <summary>Makes room for <paramref name="capacity"/> samples, so that adding them allocates nothing.</summary>
    public void Reserve(int capacity)
    {
        if (distances.Length < capacity)
        {
            Array.Resize(ref distances, capacity);
        }
    }

    public void Add(double distance)
    {
        if (Count == distances.Length)
        {
            Array.Resize(ref distances, Math.Max(4, distances.Length * 2));
        }

        distances[Count++] = distance;
    }

    /// <summary>
    /// The sample position at which the curve has covered <paramref name="distance"/>: the last sample at or
    /// before it plus the fraction of the way to the next; clamped to the table's ends.
    /// </summary>
    public double Locate(double distance)
    {
        if (Count < 2)
        {
            return 0d;
        }

        int low = 0;
        int high = Count - 2;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (distances[mid] <= distance)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        double span = distances[low + 1] - distances[low];
        double fraction = span > 0d ? Math.Clamp((distance - distances[low]) / span, 0d, 1d) : 0d;
        return low + fraction;
    }

    /// <summary>The distance covered at a sample position: the inverse of <see cref="Locate"/>.</summary>
    public double DistanceAt(double position)
    {
        if (Count < 2)
        {
            return 0d;
        }

        int k = Math.Clamp((int)position, 0, Count - 2);
        double fraction = Math.Clamp(position - k, 0d, 1d);
        return distances[k] + (fraction * (distances[k + 1] - distances[k]));
    }
}
