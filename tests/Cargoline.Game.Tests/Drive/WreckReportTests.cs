using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.Hosting;
using Table;

namespace Cargoline.Game.Tests.Drive;

public sealed class WreckReportTests
{
    public WreckReportTests() => LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));

    [Fact]
    public void A_wreck_that_has_come_to_rest_reports_no_speed()
    {
        // Held on, level 4 rolls over into the trees outside its curve; long after, the wreck lies still.
        DriveResult result = DriveSession.Run(ShippedContent.ContentRoot, DriveSetup.BalancedFor(4), PressScript.Parse("0:down"), null, 60f, 15f, FrameTimes.Default);

        Assert.Equal(DriveOutcome.Crash, result.Outcome);
        Assert.Equal(0, result.Report.Speed);
    }
}
