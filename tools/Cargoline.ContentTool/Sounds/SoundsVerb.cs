/*
 * Runs in two passes: it synthesizes every recipe of the catalog in memory, then writes each WAV
 * file and prints a line of its levels. A recipe that throws therefore stops the run before any
 * file is touched.
 */
using System.Collections.Generic;
using System.IO;

namespace Cargoline.ContentTool.Sounds;

/// <summary>Synthesizes the game's sounds into Assets/Game/Sound.</summary>
internal sealed class SoundsVerb : IToolVerb
{
    public string Name => "sounds";

    public string Summary => "synthesize Assets/Game/Sound/*.wav (22050 Hz, 16-bit mono)";

    /// <summary>
    /// The names, count and format here are typed by hand; keep them in step with SoundCatalog and
    /// SoundSynthesizer.SampleRate.
    /// </summary>
    public string Help =>
        "usage: Cargoline.ContentTool sounds [--content DIR]\n" +
        "\n" +
        "Synthesizes the eleven game sounds (coins, click, crash, upgrade, start, fuel_out, engine_run,\n" +
        "engine_idle, finish, wind, break) into CONTENT/Assets/Game/Sound as 22050 Hz 16-bit mono WAV files\n" +
        "and prints the peak, RMS and loudest-window RMS of each in dBFS. The synthesis is seeded, so a\n" +
        "rebuild writes the same bytes. Loops are made of whole cycles and repeat without a seam.\n";

    public int Run(ToolContext context)
    {
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The sounds verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        var built = new List<SynthesizedSound>();
        foreach (ISoundRecipe recipe in SoundCatalog.All)
        {
            built.Add(SoundSynthesizer.Synthesize(recipe));
        }

        string directory = Path.Combine(context.AssetDirectory, "Sound");
        // Does nothing when the directory exists; the writes below replace files of the same name
        // and leave others alone.
        Directory.CreateDirectory(directory);
        foreach (SynthesizedSound sound in built)
        {
            File.WriteAllBytes(Path.Combine(directory, sound.FileName), sound.WavBytes);
            // Levels measures the samples again on each access, so it is read once. It covers the
            // final 16-bit samples, after the gain and rounding.
            SoundLevels levels = sound.Levels;
            float seconds = (float)sound.Samples.Length / sound.SampleRate;
            context.Output.WriteLine(
                $"Assets/Game/Sound/{sound.FileName,-16} {seconds,5:0.00} s{(sound.IsLoop ? " loop" : "     ")}  " +
                $"peak {levels.PeakDb,6:0.0} dBFS  rms {levels.RmsDb,6:0.0} dBFS  loudest 0.1 s {levels.LoudestWindowRmsDb,6:0.0} dBFS");
        }

        return VerbDispatcher.Success;
    }
}
