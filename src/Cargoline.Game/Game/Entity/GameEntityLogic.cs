using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Entities;
using Game.GameEvent;
using Game.GameSystem;

namespace Game.Entity;

/// <summary>
/// The game's entity logic: owns the entity components and ticks them in ascending priority. Attaching and
/// detaching never change the list being walked: attachments wait in a pending map until the next tick,
/// detachments only clear <see cref="EntityComponentBase.Available"/> and the next tick drops them. The late
/// and fixed-step ticks come from <see cref="Framework"/> while some component needs them.
/// </summary>
public abstract class GameEntityLogic : EntityLogic
{
    private const int ComponentCapacity = 32;

    private static readonly Comparison<EntityComponentBase> Comparer = ComponentCompare;

    /// <summary>Sorted by descending priority; ticks walk it from the end.</summary>
    protected List<EntityComponentBase>? reverseSortedComponentList;

    /// <summary>Attached since the last tick, not yet ticked.</summary>
    protected Dictionary<int, EntityComponentBase>? newAttachComponentsDic;

    protected Dictionary<int, EntityComponentBase>? componentDic;

    protected bool lateUpdateEnabled;

    protected bool fixedUpdateEnabled;

    private readonly EventPool<BaseEventArgs> componentEventPool = new(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler);

    /// <summary>False for a logic without components; every component operation is then ignored.</summary>
    public virtual bool NeedEntityComponent => true;

    /// <summary>Handlers subscribed on the entity's own event pool.</summary>
    public int ComponentEventHandlerCount => componentEventPool.EventHandlerCount;

    private bool CanChangeComponents => NeedEntityComponent && Available && componentDic is not null;

    public static int ComponentCompare(EntityComponentBase x, EntityComponentBase y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return y.Priority - x.Priority;
    }

    /// <summary>Attaches at once (the component's attach work runs inside this call); it is first ticked at the next tick.</summary>
    /// <exception cref="ArgumentException">A component with the same id is already pending.</exception>
    public void AddComponent(EntityComponentBase component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!CanChangeComponents)
        {
            return;
        }

        newAttachComponentsDic!.Add(component.ID, component);
        component.SetEntityLogic(this);
        component.OnComponentAttach();
    }

    public void RemoveComponent(EntityComponentBase component)
    {
        ArgumentNullException.ThrowIfNull(component);
        RemoveComponent(component.ID);
    }

    /// <summary>Detaches the pending and the active component under the id; the next tick drops the active one.</summary>
    public void RemoveComponent(int componentID)
    {
        if (!CanChangeComponents)
        {
            return;
        }

        if (newAttachComponentsDic!.Remove(componentID, out EntityComponentBase? pending))
        {
            pending.OnComponentDetach();
        }

        if (componentDic!.TryGetValue(componentID, out EntityComponentBase? active) && active.Available)
        {
            active.OnComponentDetach();
            active.SetEntityLogic(null);
        }
    }

    public bool ContainComponent(int componentID)
    {
        if (!NeedEntityComponent || componentDic is null)
        {
            return false;
        }

        return (componentDic.TryGetValue(componentID, out EntityComponentBase? active) && active.Available)
            || newAttachComponentsDic!.ContainsKey(componentID);
    }

    /// <summary>The attached component under the id, active or pending; null when there is none.</summary>
    public EntityComponentBase? GetComponent(int componentID)
    {
        if (!NeedEntityComponent || componentDic is null)
        {
            return null;
        }

        if (componentDic.TryGetValue(componentID, out EntityComponentBase? active) && active.Available)
        {
            return active;
        }

        if (newAttachComponentsDic!.TryGetValue(componentID, out EntityComponentBase? pending) && pending.Available)
        {
            return pending;
        }

        return null;
    }

    /// <summary>Delivers the record at once to the entity's own handlers.</summary>
    public void FireComponentInnerEvent(EntityComponentBase sender, BaseEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(sender);
        componentEventPool.FireNow(sender, e);
    }

    public void SubscribeComponentInnerEvent(int eventId, EventHandler<BaseEventArgs> handler) => componentEventPool.Subscribe(eventId, handler);

    public void UnSubscribeComponentInnerEvent(int eventId, EventHandler<BaseEventArgs> handler) => componentEventPool.Unsubscribe(eventId, handler);

    public void SortComponents() => reverseSortedComponentList?.Sort(Comparer);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (NeedEntityComponent)
        {
            // Room for a whole truck's components, so attaching them mid-run does not grow the tables.
            reverseSortedComponentList = new(ComponentCapacity);
            newAttachComponentsDic = new(ComponentCapacity);
            componentDic = new(ComponentCapacity);
        }
    }

    /// <summary>Detaches every component, drops the tick registrations and empties the entity's event pool.</summary>
    public override void OnHide(bool isShutdown, object? userData)
    {
        // Nothing to hide before the first initialisation, and nothing to undo while the framework shuts down.
        if (isShutdown || !IsInitialised)
        {
            return;
        }

        Visible = false;
        Available = false;
        CachedTransform.SetParent(HomeParent, worldPositionStays: true);
        if (NeedEntityComponent)
        {
            DetachAll();
            componentEventPool.Shutdown();
        }

        if (lateUpdateEnabled)
        {
            Framework.RemoveLateUpdateEntity(this);
            lateUpdateEnabled = false;
        }

        if (fixedUpdateEnabled)
        {
            Framework.RemoveFixedUpdateEntity(this);
            fixedUpdateEnabled = false;
        }
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!NeedEntityComponent || !Available || reverseSortedComponentList is null)
        {
            return;
        }

        List<EntityComponentBase> list = reverseSortedComponentList;
        bool changed = false;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            EntityComponentBase component = list[i];
            if (component.Available)
            {
                component.OnEntityUpdate(elapseSeconds, realElapseSeconds);
            }
            else
            {
                list.RemoveAt(i);
                componentDic!.Remove(component.ID);
                changed = true;
            }
        }

        if (newAttachComponentsDic!.Count > 0)
        {
            foreach (EntityComponentBase component in newAttachComponentsDic.Values)
            {
                componentDic!.Add(component.ID, component);
                list.Add(component);
            }

            newAttachComponentsDic.Clear();
        }
        else if (!changed)
        {
            return;
        }

        SortComponents();
        UpdateTickRegistrations();
    }

    public virtual void OnLateUpdate(float elapseSeconds, float realElapseSeconds)
    {
        List<EntityComponentBase>? list = reverseSortedComponentList;
        if (list is null)
        {
            return;
        }

        for (int i = list.Count - 1; i >= 0; i--)
        {
            EntityComponentBase component = list[i];
            if (component.Available && component.NeedLateUpdate)
            {
                component.OnEntityLateUpdate(elapseSeconds, realElapseSeconds);
            }
        }
    }

    public virtual void OnFixedUpdate(float elapseSeconds, float realElapseSeconds)
    {
        List<EntityComponentBase>? list = reverseSortedComponentList;
        if (list is null)
        {
            return;
        }

        for (int i = list.Count - 1; i >= 0; i--)
        {
            EntityComponentBase component = list[i];
            if (component.Available && component.NeedFixedUpdate)
            {
                component.OnEntityFixedUpdate(elapseSeconds, realElapseSeconds);
            }
        }
    }

    private void DetachAll()
    {
        List<EntityComponentBase> list = reverseSortedComponentList!;
        componentDic!.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            EntityComponentBase component = list[i];
            if (component.Available)
            {
                component.OnComponentDetach();
                component.SetEntityLogic(null);
            }
        }

        list.Clear();
        foreach (EntityComponentBase component in newAttachComponentsDic!.Values)
        {
            component.OnComponentDetach();
            component.SetEntityLogic(null);
        }

        newAttachComponentsDic.Clear();
    }

    private void UpdateTickRegistrations()
    {
        bool late = false;
        bool fixedStep = false;
        foreach (EntityComponentBase component in reverseSortedComponentList!)
        {
            late |= component.NeedLateUpdate;
            fixedStep |= component.NeedFixedUpdate;
        }

        if (late != lateUpdateEnabled)
        {
            lateUpdateEnabled = late;
            if (late)
            {
                Framework.AddLateUpdateEntity(this);
            }
            else
            {
                Framework.RemoveLateUpdateEntity(this);
            }
        }

        if (fixedStep != fixedUpdateEnabled)
        {
            fixedUpdateEnabled = fixedStep;
            if (fixedStep)
            {
                Framework.AddFixedUpdateEntity(this);
            }
            else
            {
                Framework.RemoveFixedUpdateEntity(this);
            }
        }
    }
}
