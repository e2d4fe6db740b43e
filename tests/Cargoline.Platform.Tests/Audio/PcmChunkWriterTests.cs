/*
 * Tests how PcmChunkWriter cuts a clip into fixed-size chunks of samples. Reset sets the clip and
 * rewinds; each Fill then goes on where the last one ended, wrapping at the end when looping and
 * writing zeros when not. Ramp numbers its samples from 1, so a chunk shows which part of the clip
 * it holds and 0 can only be silence.
 */
using System;
using System.Linq;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Raylib.Audio;

namespace Cargoline.Platform.Tests.Audio;

public class PcmChunkWriterTests
{
    private static AudioClip Ramp(int frames, int channels = 1) =>
        new("ramp", 1000, channels, Enumerable.Range(1, frames * channels).Select(i => (short)i).ToArray());

    [Fact]
    public void A_loop_runs_from_its_last_frame_straight_into_its_first_across_chunks()
    {
        var writer = new PcmChunkWriter();
        writer.Reset(Ramp(5));
        var first = new short[4];
        var second = new short[4];
        var third = new short[4];

        // Three chunks of 4 take 12 samples from a clip of 5, so the end is crossed once in the
        // second chunk and once in the third.
        writer.Fill(first, loop: true);
        writer.Fill(second, loop: true);
        writer.Fill(third, loop: true);

        Assert.Equal(new short[] { 1, 2, 3, 4 }, first);
        Assert.Equal(new short[] { 5, 1, 2, 3 }, second);
        Assert.Equal(new short[] { 4, 5, 1, 2 }, third);
        Assert.False(writer.Exhausted);
    }

    [Fact]
    public void A_loop_shorter_than_a_chunk_repeats_inside_it()
    {
        var writer = new PcmChunkWriter();
        writer.Reset(Ramp(2, channels: 2));
        var chunk = new short[10];

        writer.Fill(chunk, loop: true);

        // Ten samples hold two full passes of the four-sample clip and then its first stereo
        // frame.
        Assert.Equal(new short[] { 1, 2, 3, 4, 1, 2, 3, 4, 1, 2 }, chunk);
    }

    [Fact]
    public void A_clip_that_does_not_loop_is_followed_by_silence()
    {
        var writer = new PcmChunkWriter();
        writer.Reset(Ramp(6));
        var chunk = new short[4];

        writer.Fill(chunk, loop: false);
        Assert.Equal(new short[] { 1, 2, 3, 4 }, chunk);
        Assert.False(writer.Exhausted);

        writer.Fill(chunk, loop: false);
        Assert.Equal(new short[] { 5, 6, 0, 0 }, chunk);
        // Set by the very Fill that runs out of samples, not by the next one.
        Assert.True(writer.Exhausted);

        // Old values are put in first, to prove that Fill writes the silence itself.
        Array.Fill(chunk, (short)9);
        writer.Fill(chunk, loop: false);
        Assert.Equal(new short[4], chunk);
    }

    [Fact]
    public void Resetting_starts_the_clip_over()
    {
        var writer = new PcmChunkWriter();
        writer.Reset(Ramp(3));
        var chunk = new short[4];
        writer.Fill(chunk, loop: false);

        writer.Reset(Ramp(3));
        writer.Fill(chunk, loop: false);

        Assert.Equal(new short[] { 1, 2, 3, 0 }, chunk);
    }
}
