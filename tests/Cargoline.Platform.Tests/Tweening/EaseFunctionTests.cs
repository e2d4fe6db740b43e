/*
 * Checks the easing curves through properties they share and a few fixed values. Theories feed
 * Ease values into EaseFunctions.Evaluate, which the tests call directly without an engine or
 * frames. Shared ends, symmetry and mirroring tie the curves to one another, the known values fix
 * their actual shape, and the last two tests cover how far a curve may leave the range from 0 to
 * 1.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Tweening;

namespace Cargoline.Platform.Tests.Tweening;

public class EaseFunctionTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so an ease added later is tested without a change here. The pairs
        // below are listed by hand and need a new entry.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    public static TheoryData<Ease, Ease> InOutPairs() => new()
    {
        { Ease.InSine, Ease.OutSine },
        { Ease.InQuad, Ease.OutQuad },
        { Ease.InCubic, Ease.OutCubic },
        { Ease.InQuart, Ease.OutQuart },
        { Ease.InQuint, Ease.OutQuint },
        { Ease.InExpo, Ease.OutExpo },
        { Ease.InCirc, Ease.OutCirc },
        { Ease.InBack, Ease.OutBack },
        { Ease.InElastic, Ease.OutElastic },
        { Ease.InBounce, Ease.OutBounce },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_joins_its_ends_smoothly(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Looks for a jump between the exact end value and the curve beside it. The bound must
        // leave room for steep starts: a circular ease-out is already near 0.014 at 1e-4.
        Assert.InRange(EaseFunctions.Evaluate(ease, 1e-4f), -0.02f, 0.02f);
        Assert.InRange(EaseFunctions.Evaluate(ease, 1f - 1e-4f), 0.98f, 1.02f);
        for (int i = 1; i < 100; i++)
        {
            Assert.True(float.IsFinite(EaseFunctions.Evaluate(ease, i / 100f)), $"{ease} at {i / 100f}");
        }
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_eases_pass_the_middle_and_are_point_symmetric(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 4);
        foreach (float t in new[] { 0.1f, 0.25f, 0.4f })
        {
            // Point symmetry about (0.5, 0.5): InOutCubic gives 0.0625 at 0.25, so it must give
            // 0.9375 at 0.75.
            Assert.Equal(1f - EaseFunctions.Evaluate(ease, t), EaseFunctions.Evaluate(ease, 1f - t), 4);
        }
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void Out_ease_is_the_in_ease_played_backwards(Ease inEase, Ease outEase)
    {
        foreach (float t in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
        {
            // For example, OutQuad at 0.3 is 1 minus InQuad at 0.7, so 1 - 0.49 = 0.51.
            Assert.Equal(1f - EaseFunctions.Evaluate(inEase, 1f - t), EaseFunctions.Evaluate(outEase, t), 4);
        }
    }

    /// <summary>
    /// Mirror tests would pass with a wrong power used on both sides, so these rows pin the
    /// formulas: InOutCubic at 0.25 is 4 · 0.25³ = 0.0625, and InSine at 0.5 is 1 - cos 45°, about
    /// 0.29289.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Fact]
    public void Out_back_overshoots_by_its_overshoot_and_settles_on_one()
    {
        // Finds the highest value over 1001 samples. The last sample is the end value 1, so the
        // result can't be lower than that.
        float Peak(float overshoot)
        {
            float peak = 0f;
            for (int i = 0; i <= 1000; i++)
            {
                peak = MathF.Max(peak, EaseFunctions.Evaluate(Ease.OutBack, i / 1000f, overshoot));
            }

            return peak;
        }

        float standard = Peak(EaseFunctions.DefaultOvershoot);
        // The default overshoot peaks about 10 percent above the target.
        Assert.InRange(standard, 1.09f, 1.11f);
        Assert.True(Peak(3f) > standard);
        // Without overshoot the curve doesn't rise past 1, so the peak is the end value itself.
        Assert.Equal(1f, Peak(0f), 4);
    }

    [Fact]
    public void Power_and_sine_eases_never_leave_the_unit_range()
    {
        // Back and elastic eases are left out because they swing past the ends by design. The
        // range check has no tolerance, so even a rounding error above 1 would fail.
        var shapes = new List<Ease> { Ease.InSine, Ease.OutQuad, Ease.InOutCubic, Ease.OutQuint, Ease.InOutExpo, Ease.OutCirc, Ease.InOutBounce };
        foreach (Ease ease in shapes)
        {
            for (int i = 0; i <= 200; i++)
            {
                Assert.InRange(EaseFunctions.Evaluate(ease, i / 200f), 0f, 1f);
            }
        }
    }
}
