/*
 * Sums two sawtooth-like tones into one buffer, then shapes the mix with a band-pass and a
 * low-pass. Filtering after the sum lets one pair of filters serve both tones.
 */
using System;
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>A two-tone truck air horn that bends up into pitch as the air comes in.</summary>
internal sealed class StartRecipe : ISoundRecipe
{
    private static readonly double[] Tones = [233.08, 293.66];

    public string FileName => "start.wav";

    public bool IsLoop => false;

    public double[] Render(int sampleRate)
    {
        var signal = new double[Samples(0.8, sampleRate)];
        double holdEnd = 0.62;
        foreach (double tone in Tones)
        {
            double phase = 0;
            for (int i = 0; i < signal.Length; i++)
            {
                double t = (double)i / sampleRate;
                // Starts 4% flat and closes in on the pitch with a 30 ms time constant.
                double bend = 1 - (0.04 * Math.Exp(-t / 0.03));
                phase += TwoPi * tone * bend / sampleRate;
                double saw = 0;
                for (int h = 1; h <= 16; h++)
                {
                    // Sixteen harmonics of the higher tone reach 4699 Hz, well under half of 22050
                    // Hz, so none alias.
                    saw += Math.Sin(h * phase) / h;
                }

                // Rises over 30 ms, holds at 1 until 0.62 s, then decays from 1 without a step.
                double envelope = t < 0.03 ? t / 0.03 : t < holdEnd ? 1 : Math.Exp(-(t - holdEnd) / 0.04);
                signal[i] += 0.5 * saw * envelope;
            }
        }

        Biquad honk = Biquad.BandPass(850, 0.9, sampleRate);
        Biquad body = Biquad.LowPass(2400, 0.7, sampleRate);
        for (int i = 0; i < signal.Length; i++)
        {
            double x = signal[i];
            signal[i] = body.Process((0.7 * honk.Process(x)) + (0.3 * x));
        }

        FadeOutTail(signal, sampleRate, 0.04);
        return signal;
    }
}
