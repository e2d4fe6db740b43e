using Cargoline.Platform.Physics;
using Game.Car;

namespace Game.LevelObstacle;

/// <summary>
/// The truck head behind a car-layer collider. A container car's collider stands for the head that tows it: the
/// one-collider queries of traffic and road blocks often find a trailer first, and the train is one vehicle.
/// </summary>
public static class TrainHeadLookup
{
    /// <summary>The head on or above the collider, or the head of the train whose container car it belongs to; null for neither.</summary>
    public static CarHead? Find(Collider collider)
    {
        System.ArgumentNullException.ThrowIfNull(collider);
        return collider.GetComponentInParent<CarBase>() switch
        {
            CarHead head => head,
            ContainerCar car => car.CarHead,
            _ => null,
        };
    }
}
