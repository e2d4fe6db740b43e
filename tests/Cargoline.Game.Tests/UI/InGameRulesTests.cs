/*
 * Tests the low-fuel hint and the too-fast warning as plain rules, passing in fuel, speed and
 * frame times directly, so no game or form has to run.
 */
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

public class InGameRulesTests
{
    /// <summary>
    /// The rule reports only transitions, so a hint already in the right state gives None. The
    /// limit 0.15 itself counts as low, and an empty tank does not.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, LowFuelHintRule.Change.None)]
    [InlineData(false, 0.15f, LowFuelHintRule.Change.TurnOn)]
    [InlineData(false, 0.01f, LowFuelHintRule.Change.TurnOn)]
    [InlineData(true, 0.1f, LowFuelHintRule.Change.None)]
    [InlineData(true, 0.151f, LowFuelHintRule.Change.TurnOff)]
    [InlineData(true, 0f, LowFuelHintRule.Change.TurnOff)]
    [InlineData(false, 0f, LowFuelHintRule.Change.None)]
    public void Low_fuel_is_at_or_below_the_hint_fraction_and_not_empty(bool isLow, float fuel, LowFuelHintRule.Change expected) =>
        Assert.Equal(expected, LowFuelHintRule.Next(isLow, fuel, 0.15f));

    [Theory]
    [InlineData(0.95f, true, true, true)]
    [InlineData(0.9f, true, true, true)]
    [InlineData(0.89f, true, true, false)]
    [InlineData(0.95f, false, true, false)]
    [InlineData(0.95f, true, false, false)]
    public void Danger_is_speed_near_roll_over_while_throttling_with_fuel(float speedPercent, bool touching, bool fuel, bool expected) =>
        Assert.Equal(expected, TooFastWarningTimer.IsInDanger(speedPercent, 0.9f, touching, fuel));

    [Fact]
    public void A_warning_shown_for_one_frame_stays_the_minimum_time_after_the_danger_ends()
    {
        var warning = new TooFastWarningTimer();
        const float frame = 1f / 60f;
        Assert.True(warning.Update(true, 0.5f, frame));

        float shownFor = 0f;
        while (warning.Update(false, 0.5f, frame))
        {
            shownFor += frame;
            Assert.True(shownFor < 1f, "the warning never hid");
        }

        // The frame that hid the warning is not counted in the loop, so it is added here. The
        // result may exceed the minimum by at most one frame.
        Assert.InRange(shownFor + frame, 0.5f - 0.001f, 0.5f + frame);
    }

    [Fact]
    public void Danger_again_before_the_warning_hides_starts_its_minimum_time_over()
    {
        var warning = new TooFastWarningTimer();
        warning.Update(true, 0.5f, 0.1f);
        warning.Update(false, 0.5f, 0.4f);
        warning.Update(true, 0.5f, 0.1f);

        // Without a restart the calm time would be 0.4 + 0.4 = 0.8 and the warning gone.
        // Restarted, it stands at 0.4, and 0.11 more passes 0.5.
        Assert.True(warning.Update(false, 0.5f, 0.4f));
        Assert.False(warning.Update(false, 0.5f, 0.11f));
    }
}
