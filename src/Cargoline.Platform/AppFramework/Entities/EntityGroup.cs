using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>
/// A named set of entities with a scene object that parents them and a pool of hidden instances. Pooled
/// instances beyond the capacity are destroyed once they have waited for the expiry time; the pool is checked
/// every release interval.
/// </summary>
public sealed class EntityGroup
{
    private readonly List<EntityInstance> instances = [];
    private float releaseTimer;

    internal EntityGroup(string name, float instanceAutoReleaseInterval, int instanceCapacity, float instanceExpireTime, int priority, GameObject groupObject)
    {
        Name = name;
        InstanceAutoReleaseInterval = instanceAutoReleaseInterval;
        InstanceCapacity = instanceCapacity;
        InstanceExpireTime = instanceExpireTime;
        Priority = priority;
        GroupObject = groupObject;
    }

    public string Name { get; }

    /// <summary>Seconds of real time between two checks of the pool.</summary>
    public float InstanceAutoReleaseInterval { get; set; }

    public int InstanceCapacity { get; set; }

    /// <summary>Seconds of real time a pooled instance beyond the capacity may wait before it is destroyed.</summary>
    public float InstanceExpireTime { get; set; }

    public int Priority { get; set; }

    /// <summary>The scene object under which the group's instances live.</summary>
    public GameObject GroupObject { get; }

    /// <summary>Entities of the group that are shown.</summary>
    public int EntityCount { get; private set; }

    /// <summary>Instances the group keeps, shown, reserved or pooled.</summary>
    public int InstanceCount => instances.Count;

    public int UnusedInstanceCount
    {
        get
        {
            int count = 0;
            foreach (EntityInstance instance in instances)
            {
                if (!instance.InUse)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal EntityInstance? Spawn(string assetName)
    {
        for (int i = instances.Count - 1; i >= 0; i--)
        {
            EntityInstance instance = instances[i];
            if (instance.InUse || instance.AssetName != assetName)
            {
                continue;
            }

            if (instance.GameObject.IsDestroyed || instance.GameObject.IsDestroyPending)
            {
                // Destroyed from outside the pool: nothing left to reuse.
                instances.RemoveAt(i);
                continue;
            }

            instance.InUse = true;
            return instance;
        }

        return null;
    }

    internal EntityInstance Register(string assetName, GameObject gameObject, Entity entity)
    {
        var instance = new EntityInstance(assetName, gameObject, entity, this);
        instances.Add(instance);
        return instance;
    }

    internal void Unspawn(EntityInstance instance, double now)
    {
        instance.InUse = false;
        instance.LastUseTime = now;
    }

    internal void Remove(EntityInstance instance) => instances.Remove(instance);

    internal void OnShown() => EntityCount++;

    internal void OnHidden() => EntityCount--;

    /// <summary>Advances the release timer; when it runs out, moves the instances to destroy into <paramref name="released"/>.</summary>
    internal void Tick(float realElapseSeconds, double now, List<EntityInstance> released)
    {
        releaseTimer += realElapseSeconds;
        if (releaseTimer < InstanceAutoReleaseInterval)
        {
            return;
        }

        releaseTimer = 0f;
        Release(now, released);
    }

    /// <summary>The oldest expired pooled instances, as many as the pool holds beyond its capacity.</summary>
    internal void Release(double now, List<EntityInstance> released)
    {
        int excess = instances.Count - InstanceCapacity;
        int first = released.Count;
        for (int i = 0; i < instances.Count && excess > 0; i++)
        {
            EntityInstance instance = instances[i];
            if (!instance.InUse && now - instance.LastUseTime >= InstanceExpireTime)
            {
                released.Add(instance);
            }
        }

        int candidates = released.Count - first;
        if (candidates <= 0)
        {
            return;
        }

        released.Sort(first, candidates, OldestFirst.Instance);
        if (candidates > excess)
        {
            released.RemoveRange(first + excess, candidates - excess);
        }

        for (int i = first; i < released.Count; i++)
        {
            instances.Remove(released[i]);
        }
    }

    private sealed class OldestFirst : IComparer<EntityInstance>
    {
        public static readonly OldestFirst Instance = new();

        public int Compare(EntityInstance? x, EntityInstance? y) =>
            (x?.LastUseTime ?? 0d).CompareTo(y?.LastUseTime ?? 0d);
    }
}
