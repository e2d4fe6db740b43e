/*
 * Adds two low partials at time zero, then a run of band-passed noise grains, into one buffer.
 * Each grain takes its level, pitch, length and gap from a single seeded generator, so an added or
 * moved draw changes the cracks after it.
 */
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>Something giving way: a dull knock and a quickly thinning burst of cracks.</summary>
internal sealed class BreakRecipe : ISoundRecipe
{
    public string FileName => "break.wav";

    public bool IsLoop => false;

    public double[] Render(int sampleRate)
    {
        var signal = new double[Samples(0.55, sampleRate)];
        AddPartial(signal, sampleRate, 0.0, 110, 0.9, 0.002, 0.045);
        AddPartial(signal, sampleRate, 0.0, 185, 0.5, 0.002, 0.03);
        var random = new NoiseGenerator(0xB4EA);
        double time = 0.0;
        while (time < 0.45)
        {
            double level = (1.0 - (time / 0.45)) * random.Range(0.4, 1.0);
            Biquad crack = Biquad.BandPass(random.Range(700, 3200), 1.5, sampleRate);
            double grain = random.Range(0.002, 0.009);
            int first = (int)(time * sampleRate);
            // Four decay constants leave about 2% of the grain's peak where it is cut off.
            int length = Samples(grain * 4, sampleRate);
            for (int i = 0; i < length && first + i < signal.Length; i++)
            {
                double t = (double)i / sampleRate;
                signal[first + i] += 1.6 * level * crack.Process(random.Next()) * Strike(t, 0.0005, grain);
            }

            // The time term stretches the gaps: at 0.3 s it adds 18 ms to the random 3 to 12 ms.
            time += random.Range(0.003, 0.012) + (time * 0.06);
        }

        FadeOutTail(signal, sampleRate, 0.04);
        return signal;
    }
}
