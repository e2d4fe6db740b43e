using System;

namespace Cargoline.Platform.Mathematics;

/// <summary>
/// A curve through keyframes, cubic Hermite between neighbouring keys and held flat before the first
/// and after the last key. Keys are kept in ascending time.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>The keys in ascending time; authored data fills this field directly.</summary>
    public Keyframe[] keys;

    public AnimationCurve()
    {
        keys = [];
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        Keyframe[] k = keys;
        if (k.Length == 0)
        {
            return 0f;
        }

        if (time <= k[0].time)
        {
            return k[0].value;
        }

        int last = k.Length - 1;
        if (time >= k[last].time)
        {
            return k[last].value;
        }

        int right = 1;
        while (k[right].time < time)
        {
            right++;
        }

        return Hermite(k[right - 1], k[right], time);
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        float span = to.time - from.time;
        float s = (time - from.time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = (2f * s3) - (3f * s2) + 1f;
        float h10 = s3 - (2f * s2) + s;
        float h01 = (-2f * s3) + (3f * s2);
        float h11 = s3 - s2;
        return (h00 * from.value) + (h10 * span * from.outTangent) + (h01 * to.value) + (h11 * span * to.inTangent);
    }
}
