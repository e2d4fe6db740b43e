using Game.Entity;

namespace Game.Car;

/// <summary>Loading cargo at the start station; the train arrives loaded, so nothing attaches it.</summary>
public sealed class CarCargoLoadAtStartStation : SpecificEntityComponentBase<CarHead>
{
    public override int ID => EntityComponentID.CarCargoLoadAtStartStation;
}
