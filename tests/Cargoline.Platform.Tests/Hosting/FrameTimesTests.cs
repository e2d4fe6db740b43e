/*
 * Checks the three sources of frame times: fixed, jittered from a seed, and a repeating sequence.
 * Each gives the time for a frame number through Of, so frames can be asked for in isolation. The
 * last two tests pin down which inputs are refused and with which exception.
 */
using System;
using System.Linq;
using Cargoline.Platform.Hosting;

namespace Cargoline.Platform.Tests.Hosting;

public class FrameTimesTests
{
    [Fact]
    public void A_fixed_frame_time_is_the_same_every_frame()
    {
        FrameTimes times = FrameTimes.Fixed(1f / 144f);
        Assert.All(Enumerable.Range(0, 100), frame => Assert.Equal(1f / 144f, times.Of(frame)));
        Assert.Equal(1f / 60f, FrameTimes.Default.Of(12345));
    }

    [Fact]
    public void Jitter_stays_within_its_bounds_spreads_over_them_and_repeats_for_a_seed()
    {
        FrameTimes times = FrameTimes.Jittered(0.016f, 0.006f, seed: 9);
        float[] frames = Enumerable.Range(0, 4000).Select(frame => times.Of(frame)).ToArray();

        // The bounds are the mean plus and minus the jitter: 0.016 - 0.006 = 0.010 and 0.016 +
        // 0.006 = 0.022.
        Assert.All(frames, time => Assert.InRange(time, 0.010f, 0.022f));
        Assert.True(frames.Min() < 0.0105f && frames.Max() > 0.0215f, $"frame times {frames.Min()}..{frames.Max()}");
        Assert.InRange(frames.Average(), 0.0158, 0.0162);
        // A new instance is made for each frame here, so the match shows that a time depends on
        // the seed and frame number, not on earlier calls.
        Assert.Equal(frames, Enumerable.Range(0, 4000).Select(frame => FrameTimes.Jittered(0.016f, 0.006f, seed: 9).Of(frame)));
        Assert.NotEqual(frames, Enumerable.Range(0, 4000).Select(frame => FrameTimes.Jittered(0.016f, 0.006f, seed: 10).Of(frame)));
    }

    [Fact]
    public void A_sequence_repeats_from_its_first_time()
    {
        FrameTimes times = FrameTimes.Sequence([0.01f, 0.03f, 0.02f]);
        // The frame number wraps at the length of the sequence, so frame 3 takes the first time
        // again.
        Assert.Equal([0.01f, 0.03f, 0.02f, 0.01f, 0.03f], Enumerable.Range(0, 5).Select(frame => times.Of(frame)));
        Assert.Equal(0.02f, times.Mean, 6);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.01f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0.01f, -0.001f)]
    [InlineData(0.01f, 0.01f)]
    [InlineData(0.01f, float.NaN)]
    public void Refuses_frame_times_that_are_not_a_positive_span(float seconds, float jitter)
    {
        // A jitter as large as the frame time is refused because the shortest frame would be 0.01
        // - 0.01 = 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameTimes.Jittered(seconds, jitter, seed: 1));
    }

    [Fact]
    public void Refuses_an_empty_sequence_a_negative_time_or_one_that_never_moves()
    {
        Assert.Throws<ArgumentException>(() => FrameTimes.Sequence([]));
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameTimes.Sequence([0.016f, -0.001f]));
        Assert.Throws<ArgumentException>(() => FrameTimes.Sequence([0f, 0f]));
        // A single zero frame is allowed as long as the sequence as a whole moves time forward;
        // only a sequence of nothing but zeros is refused.
        Assert.Equal(0f, FrameTimes.Sequence([0f, 0.016f]).Of(0));
    }
}
