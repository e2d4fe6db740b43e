using System;
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>
/// Rushing air: noise shaped by two resonances with slow gusts. The loop lasts two seconds; the gusts make
/// whole cycles in it and the filters run over it circularly, so it repeats without a seam.
/// </summary>
internal sealed class WindRecipe : ISoundRecipe
{
    public const double LoopSeconds = 2.0;

    public string FileName => "wind.wav";

    public bool IsLoop => true;

    public double[] Render(int sampleRate)
    {
        int length = Samples(LoopSeconds, sampleRate);
        var noise = new NoiseGenerator(0x317D);
        var low = new double[length];
        var high = new double[length];
        for (int i = 0; i < length; i++)
        {
            double n = noise.Next();
            low[i] = n;
            high[i] = n;
        }

        Biquad.BandPass(420, 0.8, sampleRate).ProcessLoop(low);
        Biquad.BandPass(1300, 2.5, sampleRate).ProcessLoop(high);
        Biquad.LowPass(3000, 0.7, sampleRate).ProcessLoop(high);
        var signal = new double[length];
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / sampleRate;
            double gust = 0.75 + (0.2 * Math.Sin((TwoPi * t / LoopSeconds) + 0.4)) + (0.08 * Math.Sin((3 * TwoPi * t / LoopSeconds) + 1.9));
            double whistle = 0.6 + (0.4 * Math.Sin((2 * TwoPi * t / LoopSeconds) + 2.5));
            signal[i] = gust * (low[i] + (0.5 * whistle * high[i]));
        }

        Biquad.LowPass(1800, 0.7, sampleRate).ProcessLoop(signal);
        return signal;
    }
}
