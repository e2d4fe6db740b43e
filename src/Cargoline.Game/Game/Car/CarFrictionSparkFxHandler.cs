using Game.Entity;

namespace Game.Car;

/// <summary>Sparks along the side a rolled-over car slides on, while it slides.</summary>
public sealed class CarFrictionSparkFxHandler : SpecificEntityComponentBase<CarBase>
{
    private bool isFxPlaying;

    public override int ID => EntityComponentID.CarFrictionSparkFxHandler;

    public bool IsFxPlaying => isFxPlaying;

    public override void OnComponentDetach()
    {
        StopFxs();
        base.OnComponentDetach();
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (GetComponent<CarHeadRollOverHandler>(EntityComponentID.CarHeadRollOverHandler) is CarHeadRollOverHandler head)
        {
            if (head.IsFrictionOnGround)
            {
                PlayFxs(head.RollDirection > 0f);
            }
            else
            {
                StopFxs();
            }
        }
        else if (GetComponent<ContainerCarRollOverHandler>(EntityComponentID.ContainerCarRollOverHandler) is { IsFrictionOnGround: true } car)
        {
            PlayFxs(car.RollDirection > 0f);
        }
        else
        {
            StopFxs();
        }
    }

    /// <summary>A car lying on its left side (a positive roll) sparks on the left.</summary>
    public void PlayFxs(bool isLeft)
    {
        if (isFxPlaying)
        {
            return;
        }

        isFxPlaying = true;
        CarBase car = specificOwner!;
        CarEffects.Play(isLeft ? car.LeftGroundFrictionFxs : car.RightGroundFrictionFxs);
    }

    /// <summary>Both sides, and the sparks already out vanish at once.</summary>
    public void StopFxs()
    {
        if (!isFxPlaying)
        {
            return;
        }

        isFxPlaying = false;
        CarBase car = specificOwner!;
        CarEffects.StopAndClear(car.LeftGroundFrictionFxs);
        CarEffects.StopAndClear(car.RightGroundFrictionFxs);
    }
}
