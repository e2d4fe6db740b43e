using System;
using System.Linq;
using Cargoline.Autoplay;
using Cargoline.Drive;

namespace Cargoline.Game.Tests.Autoplay;

public class AutoplayPolicyTests
{
    private static readonly AttemptStyle Careful = new(0.9f, TapsInCurves: true);
    private static readonly AttemptStyle Reckless = new(1.2f, TapsInCurves: false);

    // A view of a road whose cap is 20 m/s; an aim under the cap means a curve ahead allows only that much.
    private static PilotView View(float speed, float aim = float.MaxValue, bool inCurve = false, bool downhill = false, bool pastFinish = false) =>
        new(0, speed, 20f, aim, inCurve, downhill, pastFinish);

    [Theory]
    [InlineData(10f, float.MaxValue, false, false, false, true)] // a straight below the cap: press
    [InlineData(18f, float.MaxValue, false, false, false, true)] // under 0.92 of the cap on a straight: press
    [InlineData(12f, 15f, false, false, false, true)] // a curve ahead allows 15, the careful style aims for 13.5: press
    [InlineData(13f, 15f, false, false, false, false)] // already over 0.92 of the careful aim: wait
    [InlineData(10f, float.MaxValue, false, true, false, false)] // rolling downhill: coast
    [InlineData(0f, float.MaxValue, false, true, true, true)] // past the finish line: hold on into the station
    public void Presses_on_straights_and_climbs_and_waits_before_curves(float speed, float aim, bool inCurve, bool downhill, bool pastFinish, bool pressed)
    {
        var policy = new AutoplayPolicy(Careful);

        Assert.Equal(pressed, policy.Decide(View(speed, aim, inCurve, downhill, pastFinish), 1.0));
    }

    [Theory]
    [InlineData(false, 14f, 15f, false)] // the careful aim of 13.5 is reached before the curve: let go
    [InlineData(false, 19f, float.MaxValue, true)] // a straight at speed: hold on
    [InlineData(true, 10f, 15f, false)] // in a curve for longer than a tap: let go
    public void A_careful_attempt_lets_go_before_and_in_curves(bool inCurve, float speed, float aim, bool stillPressed)
    {
        var policy = new AutoplayPolicy(Careful);
        policy.Pressed(0);

        Assert.Equal(stillPressed, policy.Decide(View(speed, aim, inCurve), 0.5));
    }

    [Fact]
    public void A_reckless_attempt_goes_faster_into_the_curve_and_holds_on_through_it()
    {
        var policy = new AutoplayPolicy(Reckless);
        policy.Pressed(0);

        // 16 m/s is past the curve's 15 but under the 18 this style dares.
        Assert.True(policy.Decide(View(16f, 15f), 0.5));
        Assert.True(policy.Decide(View(19f, 15f, inCurve: true), 1.5));
        Assert.False(policy.Decide(View(19f, 15f), 2.5));
    }

    [Fact]
    public void Keeps_to_a_persons_shortest_press_and_release()
    {
        var policy = new AutoplayPolicy(Careful);
        policy.Pressed(0);

        Assert.True(policy.Decide(View(19f, 10f), 0.2));
        Assert.False(policy.Decide(View(19f, 10f), 0.26));
        Assert.False(policy.Decide(View(5f), 0.4));
        Assert.True(policy.Decide(View(5f), 0.47));
    }

    [Fact]
    public void Styles_repeat_with_the_seed_and_grow_careful_after_failures()
    {
        AttemptStyle[] Draw(int seed, int failures)
        {
            var random = new Random(seed);
            return Enumerable.Range(0, 2000).Select(_ => AttemptStyle.Draw(random, failures)).ToArray();
        }

        Assert.Equal(Draw(5, 0), Draw(5, 0));
        double BoldShare(int failures) => Draw(5, failures).Count(s => s.Boldness > 1f) / 2000.0;
        Assert.InRange(BoldShare(0), 0.40, 0.50);
        Assert.InRange(BoldShare(2), 0.08, 0.15);
        Assert.All(Draw(5, 0), s => Assert.True(s.Boldness > 1f || s.TapsInCurves, $"a careful style taps through curves: {s}"));
    }
}
