/*
 * Measures peak, overall RMS and the RMS of the loudest 0.1 s in one call. The 16-bit overload
 * scales its samples to doubles and passes them to the other, so both kinds of signal share one
 * scale.
 */
using System;

namespace Cargoline.ContentTool.Sounds;

/// <summary>Level figures of a sound, in dB relative to full scale (full scale = 1.0).</summary>
internal readonly record struct SoundLevels(double PeakDb, double RmsDb, double LoudestWindowRmsDb)
{
    /// <summary>The window of the loudness figure: about what an ear takes as one sound event.</summary>
    public const double WindowSeconds = 0.1;

    public static SoundLevels Measure(ReadOnlySpan<double> signal, int sampleRate)
    {
        double peak = 0;
        double sum = 0;
        foreach (double x in signal)
        {
            peak = Math.Max(peak, Math.Abs(x));
            sum += x * x;
        }

        // The divisor of at least 1 lets an empty signal through; it measures as negative infinity
        // on all three figures.
        return new SoundLevels(ToDb(peak), ToDb(Math.Sqrt(sum / Math.Max(1, signal.Length))), ToDb(LoudestWindowRms(signal, sampleRate)));
    }

    public static SoundLevels Measure(ReadOnlySpan<short> samples, int sampleRate)
    {
        var signal = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // Dividing by 32768 maps -32768 to exactly -1.0 and 32767 to just under 1.0.
            signal[i] = samples[i] / 32768.0;
        }

        return Measure(signal, sampleRate);
    }

    public static double ToDb(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    private static double LoudestWindowRms(ReadOnlySpan<double> signal, int sampleRate)
    {
        // A signal shorter than the window is measured whole, and a very low rate still gets one
        // sample.
        int window = Math.Min(signal.Length, Math.Max(1, (int)(WindowSeconds * sampleRate)));
        double sum = 0;
        for (int i = 0; i < window; i++)
        {
            sum += signal[i] * signal[i];
        }

        double loudest = sum;
        for (int i = window; i < signal.Length; i++)
        {
            // Slides the window by one sample, adding the new square and dropping the oldest, so
            // the cost does not grow with the window size.
            sum += (signal[i] * signal[i]) - (signal[i - window] * signal[i - window]);
            loudest = Math.Max(loudest, sum);
        }

        return window == 0 ? 0 : Math.Sqrt(Math.Max(0, loudest) / window);
    }
}
