using System;
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>
/// A diesel loop of one second: a harmonic series on the firing frequency, a half-order rumble and a noise
/// puff on every firing. Every frequency is a whole number of hertz and every puff lands on a firing of the
/// loop, so the loop repeats without a seam.
/// </summary>
internal sealed class EngineLoop
{
    public const double LoopSeconds = 1.0;

    public required int FiringHz { get; init; }

    public required int Harmonics { get; init; }

    /// <summary>How much each harmonic falls: amplitude = 1 / h^rolloff.</summary>
    public required double Rolloff { get; init; }

    public required double PuffLevel { get; init; }

    public required double PuffDecay { get; init; }

    public required double LowPassHz { get; init; }

    public required ulong Seed { get; init; }

    public double[] Render(int sampleRate)
    {
        int length = Samples(LoopSeconds, sampleRate);
        var signal = new double[length];
        var random = new NoiseGenerator(Seed);
        for (int h = 1; h <= Harmonics; h++)
        {
            double amplitude = 1.0 / Math.Pow(h, Rolloff);
            double phase = random.Range(0, TwoPi);
            double frequency = FiringHz * h;
            for (int i = 0; i < length; i++)
            {
                signal[i] += amplitude * Math.Sin((TwoPi * frequency * i / sampleRate) + phase);
            }
        }

        // Four-stroke unevenness: every other firing is a little stronger.
        double half = FiringHz / 2.0;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / sampleRate;
            signal[i] += 0.5 * Math.Sin(TwoPi * half * t);
            signal[i] *= 0.85 + (0.15 * Math.Sin(TwoPi * half * t));
        }

        int firings = (int)(FiringHz * LoopSeconds);
        int puffLength = Samples(PuffDecay * 6, sampleRate);
        for (int f = 0; f < firings; f++)
        {
            int start = (int)Math.Round((double)f * length / firings);
            double level = PuffLevel * random.Range(0.7, 1.0);
            for (int i = 0; i < puffLength; i++)
            {
                double t = (double)i / sampleRate;
                signal[(start + i) % length] += level * random.Next() * Strike(t, 0.0015, PuffDecay);
            }
        }

        Biquad.LowPass(LowPassHz, 0.7, sampleRate).ProcessLoop(signal);
        Biquad.HighPass(25, 0.7, sampleRate).ProcessLoop(signal);
        return signal;
    }
}
