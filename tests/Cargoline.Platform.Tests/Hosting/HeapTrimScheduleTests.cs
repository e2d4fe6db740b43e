/*
 * Checks that HeapTrimSchedule.Tick, called once a frame with the number of loaded scenes, asks
 * for a trim once that number has settled. Each case is replayed frame by frame and the frames
 * that asked are collected.
 */
using System.Collections.Generic;
using System.Linq;
using Cargoline.Platform.Raylib.Hosting;

namespace Cargoline.Platform.Tests.Hosting;

public sealed class HeapTrimScheduleTests
{
    private const int Settle = HeapTrimSchedule.SettleFrames;

    /// <summary>
    /// The frame that first sees a count starts the wait, and the trim falls Settle frames later,
    /// on Settle + 1. A change on frame 2 × Settle + 1 therefore trims on 3 × Settle + 1. Runs of
    /// Settle - 1 frames end too soon.
    /// </summary>
    public static TheoryData<string, int[], int[]> Cases => new()
    {
        // Scene counts as (count, frames) runs; the frames (from 1) on which a trim is due.
        { "once after start-up settles", [1, Settle * 3], [Settle + 1] },
        { "again after a scene load", [1, Settle * 2, 2, Settle * 2], [Settle + 1, (Settle * 3) + 1] },
        { "a load before the settle postpones it", [1, Settle / 2, 2, Settle * 2], [(Settle / 2) + Settle + 1] },
        { "never while loads keep coming", [1, Settle - 1, 2, Settle - 1, 1, Settle - 1], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Trims_once_the_loaded_scenes_have_stayed_the_same_for_a_while(string name, int[] runs, int[] expected)
    {
        var schedule = new HeapTrimSchedule();
        var trims = new List<int>();
        int frame = 0;
        for (int i = 0; i < runs.Length; i += 2)
        {
            for (int n = 0; n < runs[i + 1]; n++)
            {
                // Counted before Tick so that frames are numbered from 1, as in the expected
                // lists.
                frame++;
                if (schedule.Tick(runs[i]))
                {
                    trims.Add(frame);
                }
            }
        }

        Assert.True(trims.SequenceEqual(expected), $"{name}: trimmed on frames [{string.Join(", ", trims)}]");
    }
}
