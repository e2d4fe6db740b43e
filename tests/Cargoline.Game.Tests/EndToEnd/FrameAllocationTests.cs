using Cargoline.Game.Tests.Drive;

namespace Cargoline.Game.Tests.EndToEnd;

public sealed class FrameAllocationTests
{
    private const int ContainerCars = 10;

    // The warm-up drives the train into the level, lets go and waits until it and its cargo have come to rest on the road.
    [Fact]
    public void A_warm_frame_of_a_full_train_allocates_nothing()
    {
        using var run = new ShippedTrainDrive(2, ContainerCars, "0:down 5:up");
        Assert.NotNull(run.Drive.Head);
        for (int i = 0; i < 700; i++)
        {
            run.RunFrame();
        }

        Assert.Equal(ContainerCars, run.Drive.Recorder!.BuildReport().ContainerCars);
        FrameAllocations.AssertNone(300, _ => run.RunFrame());
    }
}
