/*
 * Steps an AdLoader by hand through its Update method and checks when it calls the load callback
 * and with how many retries. TryLoad starts a countdown, Update runs it down, and the reported
 * success or failure sets the length of the next one. No ad network or real clock is involved.
 */
using System.Collections.Generic;
using Game.Advertisement;

namespace Cargoline.Game.Tests.Advertisement;

public sealed class AdLoaderTests
{
    /// <summary>
    /// A quarter is exact in binary floating point, so the summed times can be compared without a
    /// tolerance.
    /// </summary>
    private const float Step = 0.25f;

    [Fact]
    public void Failures_in_a_row_double_the_wait_and_a_success_brings_it_back_to_two_seconds()
    {
        var requests = new List<(float Time, int Retries)>();
        float now = 0f;
        var loader = new AdLoader(retries => requests.Add((now, retries)));

        loader.TryLoad();
        float armedAt = now;
        var waits = new List<float>();
        for (int attempt = 0; attempt < 5; attempt++)
        {
            // The clock moves before Update because the callback reads 'now' when it fires. The
            // loop ends only once a request has come.
            while (requests.Count == attempt)
            {
                now += Step;
                loader.Update(Step);
            }

            waits.Add(requests[^1].Time - armedAt);
            armedAt = now;
            // Attempts 0 to 2 fail and 3 and 4 succeed, so the waits grow from 2 to 16 and the
            // fifth is back at 2.
            if (attempt < 3)
            {
                loader.OnLoadFailure();
            }
            else
            {
                loader.OnLoadSuccess();
            }

            loader.TryLoad();
        }

        // The request comes in the first update after the countdown has run out.
        Assert.Equal([2f + Step, 4f + Step, 8f + Step, 16f + Step, 2f + Step], waits);
        Assert.Equal([0, 1, 2, 3, 0], requests.ConvertAll(r => r.Retries));
    }

    /// <summary>
    /// The wait is 2 to the power of failures + 1: one failure gives 4 and five give 64. Six would
    /// give 128 and are held at 64, and 1000 must not overflow on the way.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 4f)]
    [InlineData(4, 32f)]
    [InlineData(5, 64f)]
    [InlineData(6, 64f)]
    [InlineData(12, 64f)]
    [InlineData(1000, 64f)]
    public void The_wait_is_capped_at_a_minute_and_four_seconds(int failures, float wait) => Assert.Equal(wait, AdLoader.LoadDelaySeconds(failures));

    [Fact]
    public void A_new_try_before_the_wait_ends_starts_it_again_and_nothing_loads_unasked()
    {
        int loads = 0;
        var loader = new AdLoader(_ => loads++);
        for (int i = 0; i < 20; i++)
        {
            loader.Update(1f);
        }

        Assert.Equal(0, loads);
        loader.TryLoad();
        loader.Update(1.5f);
        loader.TryLoad();
        loader.Update(1.5f);
        // Three seconds have passed since the first try but only 1.5 since the second, which
        // started the countdown afresh.
        Assert.Equal(0, loads);
        loader.Update(1f);
        // The update before took the countdown past its end, at 2.5 of 2 seconds; the request
        // follows in this one, even though no time passes.
        loader.Update(0f);
        Assert.Equal(1, loads);
        loader.Update(10f);
        Assert.Equal(1, loads);
    }
}
