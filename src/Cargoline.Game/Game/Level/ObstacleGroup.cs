using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.LevelObstacle;

namespace Game.Level;

/// <summary>One set of a level's traffic and road blocks, switched on and off as a whole.</summary>
public sealed class ObstacleGroup : Behaviour
{
    [SerializeField]
    private List<NpcCarEntity>? npcCars;

    [SerializeField]
    private List<RoadBlockEntity>? roadBlocks;

    [SerializeField]
    private List<NpcCarTrigger>? npcCarTriggers;

    public IReadOnlyList<NpcCarEntity>? NpcCars => npcCars;

    public IReadOnlyList<RoadBlockEntity>? RoadBlocks => roadBlocks;

    public IReadOnlyList<NpcCarTrigger>? NpcCarTriggers => npcCarTriggers;

    public void EnableGroup(bool isEnable)
    {
        if (npcCars is not null)
        {
            foreach (NpcCarEntity npcCar in npcCars)
            {
                npcCar.GameObject.SetActive(isEnable);
            }
        }

        if (roadBlocks is not null)
        {
            foreach (RoadBlockEntity roadBlock in roadBlocks)
            {
                roadBlock.GameObject.SetActive(isEnable);
            }
        }

        if (npcCarTriggers is not null)
        {
            foreach (NpcCarTrigger trigger in npcCarTriggers)
            {
                trigger.GameObject.SetActive(isEnable);
            }
        }
    }

    /// <summary>Every member runs its disable and enable handling and so returns to its initial state.</summary>
    public void ResetGroup()
    {
        EnableGroup(false);
        EnableGroup(true);
    }
}
