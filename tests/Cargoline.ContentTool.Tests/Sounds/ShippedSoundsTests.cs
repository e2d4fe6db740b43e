/*
 * Checks the committed WAV files in two ways: byte for byte against a fresh synthesis of their
 * recipes, and by measuring the decoded clips. SoundCatalog supplies the cases, and its IsLoop
 * flag sends each recipe to either the seam test or the near-silence test, while format and level
 * tests run on all of them. LoopSeam does the seam arithmetic, and one test feeds it a badly cut
 * wave to show that the check can fail.
 */
using System;
using System.IO;
using System.Linq;
using Cargoline.ContentTool.Sounds;
using Cargoline.Platform.Audio;

namespace Cargoline.ContentTool.Tests.Sounds;

public class ShippedSoundsTests
{
    public static TheoryData<string> FileNames => new(SoundCatalog.All.Select(recipe => recipe.FileName));

    public static TheoryData<string> LoopNames => new(SoundCatalog.All.Where(recipe => recipe.IsLoop).Select(recipe => recipe.FileName));

    public static TheoryData<string> OneShotNames => new(SoundCatalog.All.Where(recipe => !recipe.IsLoop).Select(recipe => recipe.FileName));

    private static string SoundPath(string fileName)
    {
        string root = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");
        return Path.Combine(root, "content", "Assets", "Game", "Sound", fileName);
    }

    private static AudioClip Committed(string fileName) => WavReader.ReadFile(SoundPath(fileName));

    /// <summary>
    /// Single throws if no recipe, or more than one, has this file name.
    /// </summary>
    private static SynthesizedSound Fresh(string fileName) => SoundSynthesizer.Synthesize(SoundCatalog.All.Single(r => r.FileName == fileName));

    [Theory]
    [MemberData(nameof(FileNames))]
    public void Committed_sounds_match_a_fresh_synthesis(string fileName)
    {
        byte[] committed = File.ReadAllBytes(SoundPath(fileName));

        // The whole file is compared, header included, so synthesis must give identical bytes
        // wherever this runs.
        Assert.True(Fresh(fileName).WavBytes.SequenceEqual(committed),
            $"Assets/Game/Sound/{fileName} is out of date with its recipe; run the content tool's sounds verb.");
    }

    [Theory]
    [MemberData(nameof(FileNames))]
    public void Sounds_are_short_22050_hz_mono_files(string fileName)
    {
        AudioClip clip = Committed(fileName);

        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.05f, 2.5f);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_run_from_their_end_into_their_start_without_a_click(string fileName)
    {
        short[] samples = Committed(fileName).Samples.ToArray();

        int jump = LoopSeam.Jump(samples);
        int typical = LoopSeam.TypicalStep(samples);

        // Playback goes from the last sample straight to the first, so that step may be no larger
        // than the one 95 % of the clip's own steps stay within.
        Assert.True(jump <= typical, $"{fileName}: the seam jumps {jump}, more than the typical step of {typical}");
    }

    [Fact]
    public void The_seam_check_catches_a_loop_cut_mid_cycle()
    {
        // Ten and a half cycles in 1000 samples end near a zero crossing while falling, but the
        // start rises. The last sample is about 659 and the first is 0, so the jump is 659,
        // against a typical step of about 657. The margin is only a few units, so other numbers
        // here can turn the result round.
        short[] cut = Enumerable.Range(0, 1000).Select(i => (short)(10000 * Math.Sin(2 * Math.PI * 10.5 * i / 1000))).ToArray();

        Assert.True(LoopSeam.Jump(cut) > LoopSeam.TypicalStep(cut));
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void One_shots_start_and_end_near_silence(string fileName)
    {
        ReadOnlySpan<short> samples = Committed(fileName).Samples;

        // The cast matters: Math.Abs on a short throws for -32768, while as an int it becomes
        // 32768 and simply fails the range. The limit of 330 is about 1 % of full scale.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 330);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 330);
    }

    [Theory]
    [MemberData(nameof(FileNames))]
    public void Levels_are_balanced_and_nothing_clips(string fileName)
    {
        // The rate is passed as a constant, which holds because the format test requires 22050 Hz
        // of the same files.
        SoundLevels levels = SoundLevels.Measure(Committed(fileName).Samples, 22050);

        // The upper limits follow the synthesizer's own constants plus 0.05 dB, so changing those
        // moves these limits too; the lower peak limit and the overall RMS range are fixed
        // numbers.
        Assert.InRange(levels.PeakDb, -10, SoundSynthesizer.PeakCeilingDb + 0.05);
        Assert.InRange(levels.LoudestWindowRmsDb, SoundSynthesizer.LoudnessDb - 3.5, SoundSynthesizer.LoudnessDb + 0.05);
        Assert.InRange(levels.RmsDb, -26, -12);
    }
}
