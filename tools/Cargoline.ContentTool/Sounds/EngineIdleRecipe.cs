/*
 * Renders an EngineLoop with 26 firings a second; the even number gives a half-order tone of 13
 * Hz, which closes in whole cycles over one second.
 */
namespace Cargoline.ContentTool.Sounds;

/// <summary>The engine ticking over: a slow, lower, softer loop.</summary>
internal sealed class EngineIdleRecipe : ISoundRecipe
{
    public string FileName => "engine_idle.wav";

    public bool IsLoop => true;

    public double[] Render(int sampleRate) => new EngineLoop
    {
        FiringHz = 26,
        Harmonics = 24,
        Rolloff = 1.1,
        PuffLevel = 2.6,
        PuffDecay = 0.007,
        LowPassHz = 1100,
        Seed = 0x1D1E,
    }.Render(sampleRate);
}
