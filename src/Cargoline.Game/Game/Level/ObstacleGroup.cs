using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.Entity;
using Game.Utility;

namespace Game.Level;

/// <summary>One set of a level's traffic and road blocks, switched on and off as a whole.</summary>
public sealed class ObstacleGroup : Behaviour
{
    [SerializeField]
    private List<MonoEntity>? npcCars;

    [SerializeField]
    private List<MonoEntity>? roadBlocks;

    [SerializeField]
    private List<GameObject>? npcCarTriggers;

    public IReadOnlyList<MonoEntity>? NpcCars => npcCars;

    public IReadOnlyList<MonoEntity>? RoadBlocks => roadBlocks;

    public IReadOnlyList<GameObject>? NpcCarTriggers => npcCarTriggers;

    public void EnableGroup(bool isEnable)
    {
        if (npcCars is not null)
        {
            foreach (MonoEntity npcCar in npcCars)
            {
                npcCar.GameObject.SetActive(isEnable);
            }
        }

        if (roadBlocks is not null)
        {
            foreach (MonoEntity roadBlock in roadBlocks)
            {
                roadBlock.GameObject.SetActive(isEnable);
            }
        }

        npcCarTriggers.SetActive(isEnable);
    }

    /// <summary>Every member runs its disable and enable handling and so returns to its initial state.</summary>
    public void ResetGroup()
    {
        EnableGroup(false);
        EnableGroup(true);
    }
}
