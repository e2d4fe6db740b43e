using System;
using System.Collections.Generic;
using System.Reflection;
using System.Threading;
using Jitter2;

namespace Cargoline.Platform.Physics.Jitter;

/// <summary>
/// The queues in which a world's solver puts off a contact or constraint whose two bodies another thread holds
/// locked. They are per world and per thread, made empty on first use and grown by the first contention, which
/// depends on thread timing alone: on a busy machine a frame at random then allocated on the stepping thread.
/// Reserved up front on each thread that steps the world.
/// </summary>
internal sealed class DeferredSolverQueues
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly string[] FieldNames = ["deferredContacts", "deferredConstraints", "deferredSmallConstraints"];

    private readonly ThreadLocal<Queue<int>>[] queues;
    private readonly int capacity;

    private DeferredSolverQueues(ThreadLocal<Queue<int>>[] queues, int capacity)
    {
        this.queues = queues;
        this.capacity = capacity;
    }

    /// <summary>Whether this Jitter2 has the queues by these names; without them a contended step may allocate, as before.</summary>
    public static bool Supported =>
        Array.TrueForAll(FieldNames, name => typeof(World).GetField(name, Instance)?.FieldType == typeof(ThreadLocal<Queue<int>>));

    /// <summary>The world's queues, or none when this Jitter2 keeps them otherwise.</summary>
    public static DeferredSolverQueues? Of(World world, int capacity)
    {
        ThreadLocal<Queue<int>>[]? found = Find(world);
        return found is null ? null : new DeferredSolverQueues(found, capacity);
    }

    /// <summary>Gives the calling thread its queues with room to spare, unless it has them already.</summary>
    public void Reserve()
    {
        foreach (ThreadLocal<Queue<int>> queue in queues)
        {
            if (!queue.IsValueCreated)
            {
                queue.Value!.EnsureCapacity(capacity);
            }
        }
    }

    private static ThreadLocal<Queue<int>>[]? Find(World world)
    {
        var found = new ThreadLocal<Queue<int>>[FieldNames.Length];
        for (int i = 0; i < FieldNames.Length; i++)
        {
            if (typeof(World).GetField(FieldNames[i], Instance)?.GetValue(world) is not ThreadLocal<Queue<int>> queue)
            {
                return null;
            }

            found[i] = queue;
        }

        return found;
    }
}
