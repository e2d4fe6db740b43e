using Game.Entity;

namespace Game.Car;

/// <summary>Marks a head that is rolling or has rolled over.</summary>
public sealed class CarHeadRollOveredFlag : SpecificEntityComponentBase<CarHead>
{
    public override int ID => EntityComponentID.CarHeadRollOveredFlag;
}
