using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Table;

namespace Cargoline.Game.Tests.Drive;

/// <summary>The human pilot on a real level: it gets through, and what it wrote down is a script a person can press.</summary>
public sealed class HumanPilotDriveTests
{
    public HumanPilotDriveTests() => LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Completes_a_level_with_a_script_a_person_can_press(int level)
    {
        DriveResult piloted = DriveSession.Run(ShippedContent.ContentRoot, DriveSetup.BalancedFor(level), null, new HumanPilot(new HumanPilotSettings(0.9f, 0.85f, 0.99f)), 45f, 0f);

        Assert.Equal(DriveOutcome.Complete, piloted.Outcome);
        PressScript script = PressScript.Parse(piloted.Script);
        Assert.Empty(HumanTiming.Problems(script, piloted.Report.Seconds));
        Assert.InRange(script.Steps[0].Time, HumanTiming.ReactionSeconds, HumanTiming.ReactionSeconds + 0.05);

        // Written down, the presses drive the same run on their own.
        DriveResult replayed = DriveSession.Run(ShippedContent.ContentRoot, DriveSetup.BalancedFor(level), script, null, 45f, 0f);
        Assert.Equal(DriveOutcome.Complete, replayed.Outcome);
        Assert.Equal(piloted.Report.FuelSecondsUsed, replayed.Report.FuelSecondsUsed, 3);
    }
}
