/*
 * Mixes two fast-decaying partials with 4 ms of high-passed noise in a 60 ms buffer, then ramps
 * both ends to zero.
 */
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>A short, soft tick for buttons: a damped tone with a tiny noise edge.</summary>
internal sealed class ClickRecipe : ISoundRecipe
{
    public string FileName => "click.wav";

    public bool IsLoop => false;

    public double[] Render(int sampleRate)
    {
        var signal = new double[Samples(0.06, sampleRate)];
        AddPartial(signal, sampleRate, 0, 1400, 1.0, 0.0006, 0.008);
        AddPartial(signal, sampleRate, 0, 2900, 0.35, 0.0004, 0.004);
        var noise = new NoiseGenerator(0xC11C);
        Biquad edge = Biquad.HighPass(3000, 0.7, sampleRate);
        int edgeLength = Samples(0.004, sampleRate);
        for (int i = 0; i < edgeLength; i++)
        {
            // The weight falls in a straight line from 1 to 1/edgeLength, so the noise stops
            // without a step.
            signal[i] += 0.4 * edge.Process(noise.Next()) * (1.0 - ((double)i / edgeLength));
        }

        // The noise enters at full weight on sample 0, hence this ramp.
        FadeInHead(signal, sampleRate, 0.0005);
        FadeOutTail(signal, sampleRate, 0.01);
        return signal;
    }
}
