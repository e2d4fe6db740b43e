/*
 * Lends out objects and takes them back, calling onInstantiate only when no free one is left.
 * Spawn moves an object from the free list to the obtained set and Release moves it back, with the
 * optional callbacks run along the way. Dispose hands both groups to onDispose and then forgets
 * them.
 */
using System;
using System.Collections.Generic;

namespace Game.Utility;

/// <summary>A pool that reuses the last released object first.</summary>
public sealed class SimpleObjectPool<T> : IDisposable
{
    private readonly List<T> freeObjectList = [];
    /// <summary>
    /// Membership follows T's own equality, so two equal objects count as one here.
    /// </summary>
    private readonly HashSet<T> obtainedObjectSet = [];
    private readonly Func<T> onInstantiate;
    private readonly Action<T>? onGet;
    private readonly Action<T>? onRelease;
    private readonly Action<T>? onDispose;

    public SimpleObjectPool(Func<T> onInstantiate, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDispose = null)
    {
        ArgumentNullException.ThrowIfNull(onInstantiate);
        this.onInstantiate = onInstantiate;
        this.onGet = onGet;
        this.onRelease = onRelease;
        this.onDispose = onDispose;
    }

    public int FreeCount => freeObjectList.Count;

    public int ObtainedCount => obtainedObjectSet.Count;

    public T Spawn()
    {
        if (freeObjectList.Count > 0)
        {
            // Taking from the end shifts no other item: with 3 free, index 2 goes out and
            // FreeCount becomes 2.
            int last = freeObjectList.Count - 1;
            T reused = freeObjectList[last];
            freeObjectList.RemoveAt(last);
            obtainedObjectSet.Add(reused);
            onGet?.Invoke(reused);
            return reused;
        }

        T created = onInstantiate();
        onGet?.Invoke(created);
        obtainedObjectSet.Add(created);
        return created;
    }

    public void Release(T o)
    {
        onRelease?.Invoke(o);
        obtainedObjectSet.Remove(o);
        freeObjectList.Add(o);
    }

    public void ReleaseAllObtainedObjects()
    {
        foreach (T o in obtainedObjectSet)
        {
            onRelease?.Invoke(o);
            freeObjectList.Add(o);
        }

        // Cleared only after the loop; onRelease must not spawn from this pool, because adding to
        // the set during its enumeration makes the loop throw.
        obtainedObjectSet.Clear();
    }

    /// <summary>
    /// Objects still lent out are disposed too, so their holders must be done with them.
    /// </summary>
    public void Dispose()
    {
        if (onDispose is not null)
        {
            foreach (T o in freeObjectList)
            {
                onDispose(o);
            }

            foreach (T o in obtainedObjectSet)
            {
                onDispose(o);
            }
        }

        freeObjectList.Clear();
        obtainedObjectSet.Clear();
    }
}
