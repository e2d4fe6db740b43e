using System;

namespace Cargoline.ContentTool.Sounds;

/// <summary>A second-order filter (the usual cookbook low-pass, high-pass and band-pass shapes).</summary>
internal sealed class Biquad
{
    private readonly double b0;
    private readonly double b1;
    private readonly double b2;
    private readonly double a1;
    private readonly double a2;
    private double x1;
    private double x2;
    private double y1;
    private double y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    public static Biquad LowPass(double frequency, double q, int sampleRate)
    {
        (double cos, double alpha) = Prepare(frequency, q, sampleRate);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double frequency, double q, int sampleRate)
    {
        (double cos, double alpha) = Prepare(frequency, q, sampleRate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with a peak gain of 1.</summary>
    public static Biquad BandPass(double frequency, double q, int sampleRate)
    {
        (double cos, double alpha) = Prepare(frequency, q, sampleRate);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    public void Process(double[] signal)
    {
        for (int i = 0; i < signal.Length; i++)
        {
            signal[i] = Process(signal[i]);
        }
    }

    /// <summary>
    /// Filters a loop as if it repeated for ever: one pass settles the filter on the loop's own end, the second
    /// keeps its output, so the seam carries no start-up transient.
    /// </summary>
    public void ProcessLoop(double[] signal)
    {
        for (int i = 0; i < signal.Length; i++)
        {
            Process(signal[i]);
        }

        Process(signal);
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q, int sampleRate)
    {
        double w = 2 * Math.PI * frequency / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
