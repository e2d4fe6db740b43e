/*
 * Renders an EngineLoop with 52 firings a second; its 30 harmonics reach 1560 Hz, below the 2600
 * Hz low-pass, and its half-order tone is 26 Hz.
 */
namespace Cargoline.ContentTool.Sounds;

/// <summary>The engine under throttle: a fast, rich, bright loop.</summary>
internal sealed class EngineRunRecipe : ISoundRecipe
{
    public string FileName => "engine_run.wav";

    public bool IsLoop => true;

    public double[] Render(int sampleRate) => new EngineLoop
    {
        FiringHz = 52,
        Harmonics = 30,
        Rolloff = 0.85,
        PuffLevel = 2.2,
        PuffDecay = 0.004,
        LowPassHz = 2600,
        Seed = 0xE61,
    }.Render(sampleRate);
}
