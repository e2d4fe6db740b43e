using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;
using Game.Sound;

namespace Game.Car;

/// <summary>Notices the head crossing the finish line and hands the speed over to the braking towards the stop point.</summary>
public sealed class CarFinishLineDetector : SpecificEntityComponentBase<CarHead>
{
    private const int FinishLineSoundId = 8;

    public override int ID => EntityComponentID.CarFinishLineDetector;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        if (LevelScene.Current is not LevelScene level || road.CurrentRoadPercent < level.EndPositionPercent)
        {
            return;
        }

        Framework.EventComponent?.Fire(this, OnCarReachFinishLineEventArgs.Create());
        AddComponent(new CarFinishSpeedUpdater());
        SoundUtility.PlaySound(FinishLineSoundId);
        RemoveSelf();
    }
}
