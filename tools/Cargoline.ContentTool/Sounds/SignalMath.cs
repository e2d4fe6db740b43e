using System;

namespace Cargoline.ContentTool.Sounds;

/// <summary>Small helpers the recipes share.</summary>
internal static class SignalMath
{
    public const double TwoPi = 2 * Math.PI;

    public static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    /// <summary>A struck partial: a short linear attack, then an exponential decay.</summary>
    public static double Strike(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Adds a decaying sine partial starting at <paramref name="start"/> seconds; one too high to be sampled would alias, so it is left out.</summary>
    public static void AddPartial(double[] signal, int sampleRate, double start, double frequency, double amplitude, double attack, double decay, double phase = 0)
    {
        if (frequency >= sampleRate * 0.45)
        {
            return;
        }

        int first = Math.Max(0, (int)(start * sampleRate));
        for (int i = first; i < signal.Length; i++)
        {
            double t = ((double)i / sampleRate) - start;
            double envelope = Strike(t, attack, decay);
            if (t > attack && envelope < 1e-5)
            {
                break;
            }

            signal[i] += amplitude * envelope * Math.Sin((TwoPi * frequency * t) + phase);
        }
    }

    /// <summary>Ramps the last <paramref name="seconds"/> down to silence so a one-shot ends without a click.</summary>
    public static void FadeOutTail(double[] signal, int sampleRate, double seconds)
    {
        int count = Math.Min(signal.Length, Samples(seconds, sampleRate));
        for (int i = 0; i < count; i++)
        {
            signal[signal.Length - 1 - i] *= (double)i / count;
        }
    }

    /// <summary>Ramps the first samples up from silence.</summary>
    public static void FadeInHead(double[] signal, int sampleRate, double seconds)
    {
        int count = Math.Min(signal.Length, Samples(seconds, sampleRate));
        for (int i = 0; i < count; i++)
        {
            signal[i] *= (double)i / count;
        }
    }
}
