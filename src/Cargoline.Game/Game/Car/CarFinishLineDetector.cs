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

    // Made with the detector, so crossing the line mid-drive allocates nothing; it sets itself up when attached.
    private readonly CarFinishSpeedUpdater finishSpeedUpdater = new();

    public override int ID => EntityComponentID.CarFinishLineDetector;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        if (LevelScene.Current is not LevelScene level || road.CurrentRoadPercent < level.EndPositionPercent)
        {
            return;
        }

        Framework.EventComponent?.Fire(this, OnCarReachFinishLineEventArgs.Create());
        AddComponent(finishSpeedUpdater);
        SoundUtility.PlaySound(FinishLineSoundId);
        RemoveSelf();
    }
}
