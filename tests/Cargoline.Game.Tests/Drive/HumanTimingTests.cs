/*
 * Checks which press scripts HumanTiming accepts as something a hand could play, and how it
 * averages presses over a drive. Each script goes through PressScript.Parse first, so these tests
 * also depend on the parser. An empty problem list means the script passes.
 */
using Cargoline.Drive;

namespace Cargoline.Game.Tests.Drive;

public class HumanTimingTests
{
    /// <summary>
    /// A press of 0.2495 s passes the 0.25 s minimum, so half a millisecond is tolerated. A last
    /// press with no release, such as 5.3:down, is not judged.
    /// </summary>
    [Theory]
    [InlineData("0.2:down 3:up 3.5:down 4:up", 10, "")]
    [InlineData("0:down 0.25:up 0.45:down 0.7:up", 10, "")]
    [InlineData("0:down 0.2495:up", 10, "")]
    [InlineData("0:down 0.2:up 1:down 2:up", 10, "the press at 0.000 s lasts 0.200 s, less than 0.25 s")]
    [InlineData("0:down 1:up 1.1:down 2:up", 10, "the release at 1.000 s lasts 0.100 s, less than 0.20 s")]
    [InlineData("0:down 0.016:up 0.3:down 0.316:up", 10, "the press at 0.000 s lasts 0.016 s|the press at 0.300 s lasts 0.016 s")]
    [InlineData("0:down 0.25:up 0.45:down 0.7:up 0.9:down 1.15:up 1.35:down 1.6:up 1.8:down 2.05:up", 2.05, "5 presses in ")]
    [InlineData("0:down 5:up 5.3:down", 5.35, "")]
    [InlineData("0.2:down", 0.3, "")]
    public void Finds_what_a_person_cannot_press(string script, double driveSeconds, string expected)
    {
        string[] problems = [.. HumanTiming.Problems(PressScript.Parse(script), driveSeconds)];

        string[] wanted = expected.Length == 0 ? [] : expected.Split('|');
        Assert.Equal(wanted.Length, problems.Length);
        for (int i = 0; i < wanted.Length; i++)
        {
            Assert.StartsWith(wanted[i], problems[i], System.StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Two presses over 10 s give 0.2. With a drive of 0 s the last step, at 3 s, is the divisor,
    /// giving 2/3.
    /// </summary>
    [Theory]
    [InlineData("0:down 1:up 2:down 3:up", 10, 0.2)]
    [InlineData("0:down 1:up 2:down 3:up", 0, 2 / 3d)]
    [InlineData("0:down", 0.5, 1)]
    public void Averages_the_presses_over_the_drive_or_at_least_a_second(string script, double driveSeconds, double expected)
    {
        Assert.Equal(expected, HumanTiming.PressesPerSecond(PressScript.Parse(script), driveSeconds), 6);
    }
}
