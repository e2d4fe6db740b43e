/*
 * Lays ten tings 50 ms apart into one buffer, each a random note with two inharmonic partials
 * above it.
 */
using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>A cascade of bright metallic tings, falling a little in level, as coins pour in.</summary>
internal sealed class CoinsRecipe : ISoundRecipe
{
    private static readonly double[] Notes = [2093.0, 2349.3, 2637.0, 3136.0, 3520.0];

    public string FileName => "coins.wav";

    public bool IsLoop => false;

    public double[] Render(int sampleRate)
    {
        var signal = new double[Samples(0.8, sampleRate)];
        var random = new NoiseGenerator(0xC0125);
        for (int k = 0; k < 10; k++)
        {
            // The final 0.006 cancels the lowest jitter, so the first start falls between 0 and
            // 0.012 s and never below zero.
            double start = (k * 0.05) + random.Range(-0.006, 0.006) + 0.006;
            double frequency = Notes[(int)(random.NextUnit() * Notes.Length)];
            double level = 1.0 - (k * 0.06);
            AddPartial(signal, sampleRate, start, frequency, level, 0.002, 0.09);
            AddPartial(signal, sampleRate, start, frequency * 2.41, level * 0.45, 0.001, 0.05);
            // At 22050 Hz AddPartial drops 9922.5 Hz and above, so only the two lowest notes get
            // this partial.
            AddPartial(signal, sampleRate, start, frequency * 3.93, level * 0.2, 0.001, 0.03);
        }

        FadeOutTail(signal, sampleRate, 0.03);
        return signal;
    }
}
