using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Table;

namespace Cargoline.Game.Tests.Drive;

/// <summary>A drive repeats body for body whether physics steps on one thread or on several.</summary>
public sealed class PhysicsRepeatTests
{
    public PhysicsRepeatTests() => LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));

    // Held on through the curve: the train tips over and its cargo flies, so contacts come and go in every step.
    [Fact]
    public void Two_multithreaded_drives_of_one_script_end_with_the_same_poses_as_a_single_threaded_one()
    {
        DriveResult first = Drive(multiThreaded: true);
        DriveResult second = Drive(multiThreaded: true);
        DriveResult single = Drive(multiThreaded: false);

        Assert.Equal(DriveOutcome.Crash, first.Outcome);
        Assert.True(first.Report.CargoPiecesOutside > 0, "no cargo left the train, so the drive proves little");
        Assert.Equal(first.PoseHash, second.PoseHash);
        Assert.Equal(single.PoseHash, first.PoseHash);
    }

    private static DriveResult Drive(bool multiThreaded) =>
        DriveSession.Run(ShippedContent.ContentRoot, DriveSetup.BalancedFor(4) with { ContainerCarAddition = 5 }, PressScript.Parse("0:down"), null,
            maxSeconds: 30f, settleSeconds: 1f, multiThreadedPhysics: multiThreaded);
}
