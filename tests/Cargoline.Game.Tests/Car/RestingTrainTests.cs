/*
 * Drives a truck with four container cars through a stand, a first press and the pull away. It
 * compares pose stamps and positions across 60 idle frames, then checks that each car has moved
 * and that neighbouring hooks still meet. The press is part of the scripted drive, so the frame
 * counts decide what is tested: both idle stretches must end before it.
 */
using System.Linq;
using System.Numerics;
using Cargoline.Game.Tests.Drive;
using Cargoline.Platform.Core;
using Game.Car;
using Game.Entity;

namespace Cargoline.Game.Tests.Car;

/// <summary>A train standing ready stops rewriting its poses; the first press sets every car moving again, still coupled.</summary>
public sealed class RestingTrainTests
{
    private const int ContainerCars = 4;

    [Fact]
    public void A_standing_train_keeps_its_poses_until_the_first_press()
    {
        using var run = new ShippedTrainDrive(2, ContainerCars, "3:down");
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                run.RunFrame();
            }
        }

        CarHead head = Assert.IsType<CarHead>(run.Drive.Head);
        var train = (CarContainerTruckController)head.GetComponent(EntityComponentID.CarContainerTruckController)!;
        Assert.Equal(ContainerCars, train.AllContainerCars.Count);
        Transform[] cars = [head.CachedTransform, .. train.AllContainerCars.Select(c => c.CachedTransform)];

        // Settled well before the press at 3 s.
        Run(60);
        int[] stamps = Stamps(cars);
        Vector3[] positions = cars.Select(c => c.Position).ToArray();
        Run(60);
        // Equal positions alone would also pass if the same pose were written again each frame;
        // the stamps reveal such writes.
        Assert.Equal(stamps, Stamps(cars));
        Assert.Equal(positions, cars.Select(c => c.Position).ToArray());

        // Runs past the scripted press and leaves time for the last car to travel more than 1
        // unit.
        Run(180);
        for (int i = 0; i < cars.Length; i++)
        {
            Assert.True(Vector3.Distance(positions[i], cars[i].Position) > 1f, $"car {i} still stands at {cars[i].Position} after the press");
        }

        for (int i = 0; i < train.AllContainerCars.Count; i++)
        {
            // The first container hangs on the head and each later one on the container before it,
            // so the list must be in coupling order.
            CarBase front = i == 0 ? head : train.AllContainerCars[i - 1];
            float gap = Vector3.Distance(front.RearHook!.Position, train.AllContainerCars[i].FrontHook!.Position);
            Assert.True(gap < 0.01f, $"car {i} hangs {gap} m behind the car ahead");
        }
    }

    private static int[] Stamps(Transform[] cars) => cars.Select(c => c.PoseStamp).ToArray();
}
