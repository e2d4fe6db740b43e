using Game.Entity;

namespace Game.Car;

/// <summary>The head's motion record, written by the speed updaters and read by everything that follows the head.</summary>
public sealed class CarHeadProperties : SpecificEntityComponentBase<CarHead>
{
    public override int ID => EntityComponentID.CarHeadProperties;

    public override int Priority => EntityComponentPriority.Common;

    /// <summary>Signed speed along the road; positive is forward.</summary>
    public float CurrentSpeed { get; set; }

    /// <summary>The speed cap in force this frame.</summary>
    public float CurrentMaxSpeed { get; set; }

    /// <summary>The acceleration applied this frame.</summary>
    public float CurrentAcceleration { get; set; }

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        CurrentMaxSpeed = specificOwner!.RequireLevelCarSetting().MaxSpeedMinValue;
    }
}
