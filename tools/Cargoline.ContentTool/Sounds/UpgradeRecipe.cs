/*
 * Starts four notes 80 ms apart and lets each ring to the end of the buffer, so they overlap and
 * add up to a chord. The last one decays more slowly and carries the vibrato.
 */
using System;
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>A quick rising major arpeggio with a held, gently shimmering top note.</summary>
internal sealed class UpgradeRecipe : ISoundRecipe
{
    private static readonly double[] Notes = [523.25, 659.26, 783.99, 1046.50];

    public string FileName => "upgrade.wav";

    public bool IsLoop => false;

    public double[] Render(int sampleRate)
    {
        var signal = new double[Samples(0.85, sampleRate)];
        for (int n = 0; n < Notes.Length; n++)
        {
            bool last = n == Notes.Length - 1;
            double start = n * 0.08;
            double decay = last ? 0.28 : 0.12;
            double phase = 0;
            int first = (int)(start * sampleRate);
            for (int i = first; i < signal.Length; i++)
            {
                // The cast above rounds down, so t may begin slightly below zero, where Strike
                // returns 0.
                double t = ((double)i / sampleRate) - start;
                double vibrato = last ? 1 + (0.004 * Math.Sin(TwoPi * 6 * t)) : 1;
                // Summing the phase turns the vibrato, 0.4% either way six times a second, into a
                // smooth pitch change.
                phase += TwoPi * Notes[n] * vibrato / sampleRate;

                // A soft square: odd harmonics falling fast.
                double tone = Math.Sin(phase) + (Math.Sin(3 * phase) / 6) + (Math.Sin(5 * phase) / 18);
                signal[i] += 0.8 * tone * Strike(t, 0.004, decay);
            }
        }

        FadeOutTail(signal, sampleRate, 0.05);
        return signal;
    }
}
