using System;
using Cargoline.Platform.Core;

namespace Game.Entity;

/// <summary>
/// A small behaviour object owned by one entity logic, which ticks it in priority order. Attach and detach work
/// runs at once; ticks start and stop at the owner's next tick. Overrides of the attach and detach operations
/// call the base, so that <see cref="Available"/> follows attachment.
/// </summary>
public abstract class EntityComponentBase
{
    /// <summary>True while the component is attached to an entity logic.</summary>
    public bool Available { get; set; }

    /// <summary>The component's <see cref="EntityComponentID"/>.</summary>
    public abstract int ID { get; }

    /// <summary>An <see cref="EntityComponentPriority"/>; lower ticks earlier.</summary>
    public virtual int Priority => EntityComponentPriority.Common;

    public virtual bool NeedLateUpdate => false;

    public virtual bool NeedFixedUpdate => false;

    public abstract GameEntityLogic? OwnerEntity { get; set; }

    public Transform OwnerTransform =>
        (OwnerEntity ?? throw new InvalidOperationException($"{GetType().FullName} is not attached to an entity.")).CachedTransform;

    public virtual void OnComponentAttach() => Available = true;

    public virtual void OnComponentDetach() => Available = false;

    public virtual void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void OnEntityLateUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void OnEntityFixedUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void SetEntityLogic(GameEntityLogic? e) => OwnerEntity = e;

    public void RemoveSelf() => OwnerEntity?.RemoveComponent(this);

    public void AddComponent(EntityComponentBase component) => OwnerEntity?.AddComponent(component);

    public void RemoveComponent(EntityComponentBase component) => OwnerEntity?.RemoveComponent(component);

    public void RemoveComponent(int componentID) => OwnerEntity?.RemoveComponent(componentID);

    public bool IsContainComponent(int componentID) => OwnerEntity?.ContainComponent(componentID) ?? false;

    /// <summary>The owner's component under the id if it is a K, else null.</summary>
    public K? GetComponent<K>(int componentID) where K : class => OwnerEntity?.GetComponent(componentID) as K;

    /// <summary>The owner's component under the id; a sibling this component cannot work without.</summary>
    /// <exception cref="InvalidOperationException">The owner has no such component.</exception>
    public K GetComponentMustContain<K>(int componentID) where K : class =>
        OwnerEntity?.GetComponent(componentID) as K
        ?? throw new InvalidOperationException(
            "组件" + GetType().FullName + "尝试在entity" + OwnerEntity?.Name + "获取组件" + typeof(K).FullName + "失败");
}
