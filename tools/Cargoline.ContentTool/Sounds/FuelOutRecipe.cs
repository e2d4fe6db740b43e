/*
 * Lays a decaying three-harmonic hum first, then adds pops over it until 1.15 s. Each pop is a low
 * partial plus 50 ms of low-passed noise, and the gap and level carried from pop to pop make the
 * engine falter.
 */
using System;
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>An engine starving of fuel: firing pops that come ever further apart and weaker, over a dying hum.</summary>
internal sealed class FuelOutRecipe : ISoundRecipe
{
    public string FileName => "fuel_out.wav";

    public bool IsLoop => false;

    public double[] Render(int sampleRate)
    {
        var signal = new double[Samples(1.3, sampleRate)];
        double phase = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            double t = (double)i / sampleRate;
            // Falls from 55 Hz to 25 Hz over 0.9 s and then holds; summing the phase avoids jumps
            // as the pitch moves.
            phase += TwoPi * (55 - (30 * Math.Min(1, t / 0.9))) / sampleRate;
            double hum = Math.Sin(phase) + (0.5 * Math.Sin(2 * phase)) + (0.25 * Math.Sin(3 * phase));
            signal[i] += 0.25 * hum * Math.Exp(-t / 0.35);
        }

        var random = new NoiseGenerator(0xF0E1);
        Biquad pop = Biquad.LowPass(900, 0.8, sampleRate);
        double time = 0.01;
        double gap = 0.06;
        double level = 1.0;
        while (time < 1.15)
        {
            AddPartial(signal, sampleRate, time, 70 + random.Range(-8, 8), level, 0.002, 0.03);
            int first = (int)(time * sampleRate);
            int length = Samples(0.05, sampleRate);
            for (int i = 0; i < length && first + i < signal.Length; i++)
            {
                double t = (double)i / sampleRate;
                signal[first + i] += 0.9 * level * pop.Process(random.Next()) * Strike(t, 0.001, 0.015);
            }

            // Growing the gap before using it makes the first step about 0.072 s and the next
            // about 0.086 s; the factor stays between 1.15 and 1.25, so the loop ends.
            gap *= 1.2 + random.Range(-0.05, 0.05);
            time += gap;
            level *= 0.86;
        }

        FadeOutTail(signal, sampleRate, 0.08);
        return signal;
    }
}
