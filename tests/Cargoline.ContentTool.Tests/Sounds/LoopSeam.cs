using System;
using System.Linq;

namespace Cargoline.ContentTool.Tests.Sounds;

/// <summary>How a loop's end meets its start, against the steps between its own neighbouring samples.</summary>
internal static class LoopSeam
{
    public static int Jump(short[] samples) => Math.Abs(samples[0] - samples[^1]);

    /// <summary>The neighbour step that 95 % of the clip's steps do not exceed.</summary>
    public static int TypicalStep(short[] samples)
    {
        int[] steps = new int[samples.Length - 1];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        }

        return steps.Order().ElementAt((int)(steps.Length * 0.95));
    }
}
