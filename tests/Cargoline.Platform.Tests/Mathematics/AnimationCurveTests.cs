/*
 * Pins down how AnimationCurve evaluates its keys: cubic Hermite segments between neighbours, end
 * values held outside them, and keys sorted by time. A Keyframe takes time, value, incoming
 * tangent and outgoing tangent, and the tangents are flat when left out. Most comparisons are
 * rounded to five decimals.
 */
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Tests.Mathematics;

public class AnimationCurveTests
{
    // A straight line from (0, 0) to (2, 4): Hermite with matching tangents reproduces it exactly.
    private static readonly AnimationCurve Line = new(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(2f, 4f, 2f, 2f));

    // Flat tangents: the classic smooth step from 0 to 1 over one second.
    private static readonly AnimationCurve Ease = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    public void Tangents_that_match_the_slope_give_a_straight_line(float time, float expected)
    {
        Assert.Equal(expected, Line.Evaluate(time), 5);
    }

    /// <summary>
    /// With flat tangents the curve is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_ease_in_and_out(float time, float expected)
    {
        Assert.Equal(expected, Ease.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(-10f, 0f)]
    [InlineData(-0.001f, 0f)]
    [InlineData(2.001f, 4f)]
    [InlineData(1000f, 4f)]
    public void Holds_the_end_values_outside_the_keys(float time, float expected)
    {
        Assert.Equal(expected, Line.Evaluate(time), 5);
    }

    [Fact]
    public void Each_segment_uses_its_own_pair_of_keys()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(3f, -2f));
        Assert.Equal(10f, curve.Evaluate(1f), 5);
        // With flat tangents a segment's midpoint is the mean of its two values: (0 + 10) / 2 = 5
        // here, and (10 - 2) / 2 = 4 at time 2.
        Assert.Equal(5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(4f, curve.Evaluate(2f), 5);
    }

    [Fact]
    public void Outgoing_and_incoming_tangents_shape_their_own_ends()
    {
        // Steep start, flat finish: the value runs ahead of a straight line early on and meets it at the end.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        Assert.True(curve.Evaluate(0.25f) > 0.25f);
        // Close to the key, value over time approximates the outgoing slope: about 2.997, which
        // rounds to 3.0 at one decimal.
        Assert.Equal(3f, curve.Evaluate(0.001f) / 0.001f, 1);
        Assert.Equal(1f, curve.Evaluate(1f), 5);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_by_time()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve.keys[0].time);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void A_curve_without_keys_is_zero_and_a_single_key_is_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        // The tangents of 3 must have no effect, since a single key has no segment to shape.
        var single = new AnimationCurve(new Keyframe(0.5f, 7f, 3f, 3f));
        Assert.Equal(7f, single.Evaluate(-1f));
        Assert.Equal(7f, single.Evaluate(0.5f));
        Assert.Equal(7f, single.Evaluate(9f));
    }

    [Fact]
    public void Two_keys_at_the_same_time_jump_to_the_later_value()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(1f, 5f), new Keyframe(2f, 5f));
        Assert.Equal(5f, curve.Evaluate(1.5f), 5);
        // The two keys at time 1 form a segment of zero length, where dividing by the length could
        // give NaN. Only a real number is required here, not a particular side of the jump.
        Assert.False(float.IsNaN(curve.Evaluate(1f)));
    }
}
