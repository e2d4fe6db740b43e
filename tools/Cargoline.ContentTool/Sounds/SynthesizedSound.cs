namespace Cargoline.ContentTool.Sounds;

/// <summary>One built sound: its file name, its samples at their final level, and the file's bytes.</summary>
internal sealed record SynthesizedSound(string FileName, bool IsLoop, int SampleRate, short[] Samples, byte[] WavBytes)
{
    public SoundLevels Levels => SoundLevels.Measure(Samples, SampleRate);
}
