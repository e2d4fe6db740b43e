using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>
/// A box across the road (the unit cube placed, turned and scaled by its transform) that starts its NPC cars when the
/// truck enters it, then switches itself off until its group is reset.
/// </summary>
public sealed class NpcCarTrigger : Behaviour
{
    private static readonly Collider[] cacheCollider = new Collider[1];

    [SerializeField]
    private List<NpcCarEntity>? triggerNpcCars;

    private Transform? cacheTransform;

    public IReadOnlyList<NpcCarEntity>? TriggerNpcCars => triggerNpcCars;

    protected override void Awake()
    {
        base.Awake();
        cacheTransform = Transform;
    }

    protected override void Update()
    {
        Transform box = cacheTransform!;
        int found = Physics.OverlapBoxNonAlloc(box.Position, box.LossyScale * 0.5f, cacheCollider, box.Rotation, GameLayerMask.Car);
        if (found == 0)
        {
            return;
        }

        cacheCollider[0] = null!;
        if (triggerNpcCars is not null)
        {
            for (int i = 0; i < triggerNpcCars.Count; i++)
            {
                triggerNpcCars[i].OnPlayerCarEnterTrigger();
            }
        }

        GameObject.SetActive(false);
    }
}
