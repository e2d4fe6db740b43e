using Game.Entity;

namespace Game.Car;

/// <summary>What the effects call throttling: the player holds the screen and the tank is not empty.</summary>
public static class CarThrottle
{
    /// <summary>False when the head has no touch receiver or no fuel handler to tell.</summary>
    public static bool CanTell(GameEntityLogic head)
    {
        System.ArgumentNullException.ThrowIfNull(head);
        return head.ContainComponent(EntityComponentID.CarPlayerControlReceiver) && head.ContainComponent(EntityComponentID.CarHeadFuelHandler);
    }

    public static bool IsThrottling(GameEntityLogic head)
    {
        System.ArgumentNullException.ThrowIfNull(head);
        return head.GetComponent(EntityComponentID.CarPlayerControlReceiver) is CarPlayerControlReceiver { IsTouching: true }
            && head.GetComponent(EntityComponentID.CarHeadFuelHandler) is CarHeadFuelHandler { HaveFuelRemained: true };
    }
}
