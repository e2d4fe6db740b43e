/*
 * Tests WavReader against files built in memory by WavBytes. Valid 16-bit mono and stereo files
 * must keep their rate, channels and samples, and unknown chunks must be passed over. Faulty files
 * must raise InvalidDataException with the file name and the reason in the message. The last test
 * goes through ReadFile and real files on disk.
 */
using System;
using System.IO;
using Cargoline.Platform.Audio;

namespace Cargoline.Platform.Tests.Audio;

public class WavReaderTests
{
    [Fact]
    public void Mono_pcm_reads_its_rate_samples_and_length()
    {
        // Includes both ends of the 16-bit range, so lost signs or clipped values would show.
        byte[] bytes = WavBytes.Pcm16(1, 8000, 0, 1000, -1000, short.MaxValue, short.MinValue).Build();

        AudioClip clip = WavReader.Read(bytes, "tone.wav");

        Assert.Equal("tone.wav", clip.Name);
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(new short[] { 0, 1000, -1000, short.MaxValue, short.MinValue }, clip.Samples.ToArray());
        Assert.Equal(5, clip.FrameCount);
        Assert.Equal(5f / 8000f, clip.Length);
    }

    [Fact]
    public void Stereo_keeps_samples_interleaved_and_counts_frames()
    {
        byte[] bytes = WavBytes.Pcm16(2, 22050, 1, -1, 2, -2).Build();

        AudioClip clip = WavReader.Read(bytes, "stereo.wav");

        Assert.Equal(2, clip.Channels);
        // Four samples over two channels make two frames.
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(new short[] { 1, -1, 2, -2 }, clip.Samples.ToArray());
    }

    /// <summary>
    /// Both unknown chunks have odd bodies, of 3 and 1 bytes, one before the format chunk and one
    /// between format and data. A reader that did not skip the pad byte would look for the next
    /// chunk id one byte too early.
    /// </summary>
    [Fact]
    public void Chunks_it_does_not_know_are_skipped_with_their_odd_padding()
    {
        byte[] bytes = new WavBytes()
            .Chunk("LIST", [1, 2, 3])
            .Format(1, 1, 11025, 16)
            .Chunk("fact", [9])
            .Data(7, 8, 9)
            .Build();

        AudioClip clip = WavReader.Read(bytes, "tagged.wav");

        Assert.Equal(new short[] { 7, 8, 9 }, clip.Samples.ToArray());
    }

    /// <summary>
    /// Each row gives a name, the file bytes and a part of the expected reason. Some numbers behind
    /// the rows: two 16-bit channels need a block align of 4, not 2; the truncated chunk holds 2
    /// bytes but claims 400; 6 bytes are one and a half stereo frames of 4 bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> Faulty() => new()
    {
        { "empty", [], "not a RIFF WAVE file" },
        { "not riff", WavBytes.Pcm16(1, 8000, 1).Build(riff: "RIFX"), "not a RIFF WAVE file" },
        { "not wave", WavBytes.Pcm16(1, 8000, 1).Build(wave: "AVI "), "not a RIFF WAVE file" },
        { "float", new WavBytes().Format(3, 1, 8000, 32).Data(0, 0).Build(), "IEEE float" },
        { "8-bit", new WavBytes().Format(1, 1, 8000, 8).Data(0).Build(), "8-bit" },
        { "24-bit", new WavBytes().Format(1, 1, 8000, 24).Data(0, 0, 0).Build(), "24-bit" },
        { "surround", new WavBytes().Format(1, 6, 8000, 16).Data(0, 0, 0, 0, 0, 0).Build(), "6 channels" },
        { "bad block align", new WavBytes().Format(1, 2, 8000, 16, blockAlign: 2).Data(0, 0).Build(), "block align" },
        { "no data", new WavBytes().Format(1, 1, 8000, 16).Build(), "no data chunk" },
        { "no format", new WavBytes().Chunk("LIST", [0, 0]).Build(), "no format chunk" },
        { "data first", new WavBytes().Data(1).Format(1, 1, 8000, 16).Build(), "before the format chunk" },
        { "truncated", new WavBytes().Format(1, 1, 8000, 16).Chunk("data", [0, 0], declaredSize: 400).Build(), "claims 400 bytes" },
        { "half frame", new WavBytes().Format(1, 2, 8000, 16).Chunk("data", [0, 0, 0, 0, 0, 0]).Build(), "whole frames" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Anything_but_16_bit_pcm_mono_or_stereo_is_refused_naming_the_file(string name, byte[] bytes, string reason)
    {
        // The row's name becomes the file name, so the message can be checked for the name that
        // was passed in.
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(bytes, name + ".wav"));

        Assert.Contains($"'{name}.wav'", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_is_read_under_its_file_name()
    {
        using var folder = new TempDirectory();
        string path = System.IO.Path.Combine(folder.Path, "beep.wav");
        File.WriteAllBytes(path, WavBytes.Pcm16(1, 8000, 5).Build());
        // Three bytes are too few for a RIFF header, so this file must be refused.
        File.WriteAllBytes(path + ".bad", [1, 2, 3]);

        // The clip takes the bare file name and not the full path, and the error for the bad file
        // quotes its name in the same way.
        Assert.Equal("beep.wav", WavReader.ReadFile(path).Name);
        Assert.Contains("'beep.wav.bad'", Assert.Throws<InvalidDataException>(() => WavReader.ReadFile(path + ".bad")).Message, StringComparison.Ordinal);
    }
}
