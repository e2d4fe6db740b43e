using Game.Entity;

namespace Game.Car;

/// <summary>Puffs exhaust smoke while the player throttles; a roll-over ends it for good.</summary>
public sealed class CarHeadThrottleSmokeFX : SpecificEntityComponentBase<CarHead>
{
    private bool fxEnabled;

    public override int ID => EntityComponentID.CarHeadThrottleSmokeFX;

    public bool FxEnabled => fxEnabled;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarHead head = specificOwner!;
        if (IsContainComponent(EntityComponentID.CarHeadRollOverHandler))
        {
            fxEnabled = false;
            CarEffects.Stop(head.ThrottleSmokeFxs);
            RemoveSelf();
            return;
        }

        if (!CarThrottle.CanTell(head))
        {
            return;
        }

        // Only on changes: playing again every frame would restart the effect.
        bool throttling = CarThrottle.IsThrottling(head);
        if (throttling && !fxEnabled)
        {
            fxEnabled = true;
            CarEffects.Play(head.ThrottleSmokeFxs);
        }
        else if (!throttling && fxEnabled)
        {
            fxEnabled = false;
            CarEffects.Stop(head.ThrottleSmokeFxs);
        }
    }
}
