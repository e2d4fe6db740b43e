/*
 * Holds one 32-bit mask per layer, where bit b of masks[a] is set while layers a and b collide,
 * and writes each change into both masks so that either argument order reads the same answer.
 */
using System;

namespace Cargoline.Platform.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs do until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] masks = new uint[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(masks, uint.MaxValue);

    public bool Collide(int a, int b) => (masks[a] & (1u << b)) != 0;

    public bool IsIgnored(int a, int b)
    {
        Check(a);
        Check(b);
        return !Collide(a, b);
    }

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        else
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
    }

    private static void Check(int layer)
    {
        // The cast makes a negative layer huge, so one comparison rejects both ends: -1 becomes
        // 4294967295.
        if ((uint)layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
    }
}
