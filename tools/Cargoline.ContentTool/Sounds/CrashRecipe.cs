/*
 * Sums three layers into one buffer: a sine thump of falling pitch, filtered noise, and three
 * clang hits built from shared partials. The layers only add, so each can be tuned alone; the
 * closing fade must come after them all.
 */
using System;
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>A truck on its side: a heavy thump, a rumble of noise, metal clangs and scraping crunches.</summary>
internal sealed class CrashRecipe : ISoundRecipe
{
    private static readonly double[] Clang = [310, 457, 789, 1123, 1570];

    public string FileName => "crash.wav";

    public bool IsLoop => false;

    public double[] Render(int sampleRate)
    {
        var signal = new double[Samples(1.4, sampleRate)];
        double phase = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            double t = (double)i / sampleRate;
            // The pitch slides from 95 Hz towards 40 Hz, so the phase is summed step by step to
            // stay continuous.
            phase += TwoPi * (40 + (55 * Math.Exp(-t / 0.12))) / sampleRate;
            signal[i] += 1.0 * Strike(t, 0.004, 0.22) * Math.Sin(phase);
        }

        var noise = new NoiseGenerator(0xC4A54);
        Biquad rumble = Biquad.LowPass(1400, 0.7, sampleRate);
        Biquad grit = Biquad.BandPass(2600, 1.2, sampleRate);
        for (int i = 0; i < signal.Length; i++)
        {
            double t = (double)i / sampleRate;
            double n = noise.Next();
            signal[i] += 0.9 * rumble.Process(n) * Strike(t, 0.003, 0.3);
            double scrape = 0.5 + (0.5 * Math.Sin(TwoPi * 23 * t));
            // Strike gives 0 for negative time, which holds the scrape back 80 ms while its filter
            // already runs on the noise.
            signal[i] += 0.8 * grit.Process(n) * scrape * Strike(t - 0.08, 0.02, 0.35);
        }

        double[] hits = [0.0, 0.13, 0.34];
        for (int h = 0; h < hits.Length; h++)
        {
            double level = 0.45 - (h * 0.1);
            for (int p = 0; p < Clang.Length; p++)
            {
                // Each hit is 3% sharper than the one before (310, 319.3, 328.6 Hz).
                AddPartial(signal, sampleRate, hits[h], Clang[p] * (1 + (h * 0.03)), level / (1 + (p * 0.6)), 0.001, 0.25 / (1 + (p * 0.5)), p);
            }
        }

        FadeOutTail(signal, sampleRate, 0.1);
        return signal;
    }
}
