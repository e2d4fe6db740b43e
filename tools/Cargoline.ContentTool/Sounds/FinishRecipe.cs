using static Cargoline.ContentTool.Sounds.SignalMath;

namespace Cargoline.ContentTool.Sounds;

/// <summary>A three-note bell chime rising to the tonic: the finish line is crossed.</summary>
internal sealed class FinishRecipe : ISoundRecipe
{
    private static readonly double[] Notes = [783.99, 987.77, 1174.66];

    // Bell partials: the hum, the prime, the minor third and two upper ones, each dying faster.
    private static readonly (double Ratio, double Level, double Decay)[] Partials =
    [
        (0.5, 0.35, 0.9),
        (1.0, 1.0, 0.7),
        (1.19, 0.4, 0.5),
        (2.0, 0.45, 0.35),
        (2.76, 0.25, 0.2),
        (5.4, 0.1, 0.08),
    ];

    public string FileName => "finish.wav";

    public bool IsLoop => false;

    public double[] Render(int sampleRate)
    {
        var signal = new double[Samples(1.6, sampleRate)];
        for (int n = 0; n < Notes.Length; n++)
        {
            double start = n * 0.16;
            double level = n == Notes.Length - 1 ? 1.0 : 0.8;
            foreach ((double ratio, double partLevel, double decay) in Partials)
            {
                AddPartial(signal, sampleRate, start, Notes[n] * ratio, level * partLevel, 0.002, decay);
            }
        }

        FadeOutTail(signal, sampleRate, 0.2);
        return signal;
    }
}
