using System;

namespace Cargoline.ContentTool.Sounds;

/// <summary>
/// Renders a recipe and sets its level: the loudest tenth of a second is brought to the common loudness, unless
/// that would push the peak over the ceiling, so no sound drowns the others and none clips.
/// </summary>
internal static class SoundSynthesizer
{
    public const int SampleRate = 22050;
    public const double LoudnessDb = -15;
    public const double PeakCeilingDb = -1;

    public static SynthesizedSound Synthesize(ISoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        double[] signal = recipe.Render(SampleRate);
        RemoveOffset(signal);
        SoundLevels levels = SoundLevels.Measure(signal, SampleRate);
        double gainDb = Math.Min(LoudnessDb - levels.LoudestWindowRmsDb, PeakCeilingDb - levels.PeakDb);
        double gain = SoundLevels.FromDb(gainDb) * 32767.0;
        var samples = new short[signal.Length];
        for (int i = 0; i < signal.Length; i++)
        {
            samples[i] = (short)Math.Clamp(Math.Round(signal[i] * gain, MidpointRounding.ToEven), -32767, 32767);
        }

        return new SynthesizedSound(recipe.FileName, recipe.IsLoop, SampleRate, samples, WavWriter.Write(samples, SampleRate));
    }

    // A DC offset would be an inaudible waste of headroom and a step at the start of a one-shot.
    private static void RemoveOffset(double[] signal)
    {
        double mean = 0;
        foreach (double x in signal)
        {
            mean += x;
        }

        mean /= Math.Max(1, signal.Length);
        for (int i = 0; i < signal.Length; i++)
        {
            signal[i] -= mean;
        }
    }
}
