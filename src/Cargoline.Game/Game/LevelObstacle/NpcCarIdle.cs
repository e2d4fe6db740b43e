using Cargoline.Platform.Mathematics;
using Game.Entity;

namespace Game.LevelObstacle;

/// <summary>Holds the NPC car parked on the road's centre line, facing the oncoming truck.</summary>
public sealed class NpcCarIdle : SpecificEntityComponentBase<NpcCarEntity>
{
    public override int ID => EntityComponentID.NpcCarIdle;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        NpcCarEntity car = specificOwner!;
        var road = GetComponentMustContain<NpcCarRoadInfoUpdater>(EntityComponentID.NpcCarRoadInfoUpdater);
        OwnerTransform.SetPositionAndRotation(road.RoadCenter, Rotation.LookRotation(road.RoadBackward, road.RoadUp));
        car.CurrentSpeed = 0f;
    }
}
