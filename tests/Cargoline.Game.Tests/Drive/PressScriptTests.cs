/*
 * Pins down the text form of a press script and the random shifting of its steps. Parsing has to
 * accept alternating presses and releases in time order and reject anything else with a telling
 * message. Jittered has to return a script that keeps those same rules, so its result is parsed
 * again, and it has to depend only on the seed and the shift.
 */
using System;
using Cargoline.Drive;

namespace Cargoline.Game.Tests.Drive;

public class PressScriptTests
{
    [Fact]
    public void Reads_alternating_steps_and_writes_them_back()
    {
        // The doubled space before 4:down is deliberate: extra blanks are accepted on reading and
        // written back as one.
        PressScript script = PressScript.Parse("0:down 3.5:up  4:down 9.25:up");
        Assert.Equal([new PressStep(0, true), new PressStep(3.5, false), new PressStep(4, true), new PressStep(9.25, false)], script.Steps);
        Assert.Equal("0:down 3.5:up 4:down 9.25:up", script.ToString());
        Assert.Empty(PressScript.Parse("  ").Steps);
    }

    [Theory]
    [InlineData("0:up", "must alternate")]
    [InlineData("0:down 1:down", "must alternate")]
    [InlineData("2:down 1:up", "comes before")]
    [InlineData("down", "is not TIME:down")]
    [InlineData("-1:down", "is not TIME:down")]
    [InlineData("x:down", "is not TIME:down")]
    [InlineData("1:press", "must end in ':down' or ':up'")]
    public void Rejects_scripts_it_cannot_play(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => PressScript.Parse(text));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Jitter_moves_every_step_within_the_shift_to_the_millisecond_and_keeps_the_order()
    {
        PressScript script = PressScript.Parse("0:down 0.3:up 0.5:down 2.75:up 2.95:down 3.2:up");

        for (int seed = 1; seed <= 50; seed++)
        {
            PressScript moved = script.Jittered(seed, 0.08);

            Assert.Equal(script.Steps.Count, moved.Steps.Count);
            for (int i = 0; i < script.Steps.Count; i++)
            {
                Assert.Equal(script.Steps[i].Down, moved.Steps[i].Down);
                // Rounding to the millisecond can add 0.0005 s to the 0.08 s shift, hence 0.0805.
                // The step at 0 s can only move later, because times stay at or above zero.
                Assert.InRange(moved.Steps[i].Time, System.Math.Max(0, script.Steps[i].Time - 0.0805), script.Steps[i].Time + 0.0805);
                Assert.Equal(moved.Steps[i].Time, System.Math.Round(moved.Steps[i].Time, 3));
                // Equal times are allowed: steps 0.2 s apart may not swap places.
                Assert.True(i == 0 || moved.Steps[i].Time >= moved.Steps[i - 1].Time);
            }

            // It is still a script that parses.
            Assert.Equal(moved.Steps, PressScript.Parse(moved.ToString()).Steps);
        }
    }

    [Fact]
    public void Jitter_repeats_for_a_seed_and_differs_between_neighbouring_seeds()
    {
        PressScript script = PressScript.Parse("1:down 2:up 3:down 4:up 5:down 6:up 7:down 8:up");

        Assert.Equal(script.Jittered(7, 0.08).Steps, script.Jittered(7, 0.08).Steps);
        Assert.Equal(script.Steps, script.Jittered(7, 0).Steps);

        // Seeds side by side move the steps independently: the shifts of the first step spread over the range.
        var first = new System.Collections.Generic.List<double>();
        for (int seed = 100; seed < 140; seed++)
        {
            // The first step stands at 1 s, so subtracting 1 leaves its shift, between -0.08 and
            // 0.08.
            first.Add(script.Jittered(seed, 0.08).Steps[0].Time - 1);
        }

        // Forty neighbouring seeds must reach the outer half of the range on both sides; shifts
        // that barely changed from seed to seed would fail here.
        Assert.Contains(first, shift => shift < -0.04);
        Assert.Contains(first, shift => shift > 0.04);
        Assert.Throws<ArgumentOutOfRangeException>(() => script.Jittered(1, -0.01));
    }
}

