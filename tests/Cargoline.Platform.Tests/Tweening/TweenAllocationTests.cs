using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tweening;

namespace Cargoline.Platform.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void A_full_train_of_cargo_flying_at_once_in_a_fresh_engine_allocates_nothing()
    {
        // The first engine lets the code compile; the second is measured from its first tween.
        Flights();
        Assert.Equal(0, Flights());
    }

    // 120 pieces, each on a two-segment path and turning, all in the air together, then landing.
    private static long Flights()
    {
        using var engine = new Engine();
        var pieces = new Transform[120];
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new GameObject("Piece" + i).Transform;
        }

        int landed = 0;
        Action land = () => landed++;
        engine.RunFrame(1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < pieces.Length; i++)
        {
            Vector3 target = new(i % 10, 0f, i / 10);
            ReadOnlySpan<Vector3> path = [Vector3.UnitY, new(0f, 4f, 0f), new(1f, 4f, 1f), new(2f, 4f, 2f), target + Vector3.UnitY, target];
            pieces[i].TweenPath(path, 1.2f).SetEase(Ease.Linear).OnComplete(land);
            pieces[i].TweenRotation(Quaternion.CreateFromYawPitchRoll(i, i * 0.5f, i * 0.25f), 1.2f);
        }

        for (int f = 0; f < 90; f++)
        {
            engine.RunFrame(1f / 60f);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(pieces.Length, landed);
        return allocated;
    }
}
