using System;
using System.Collections.Generic;

namespace Cargoline.Platform.AppFramework;

/// <summary>
/// Free lists of short-lived objects, one per concrete type. The last object released is the next one handed
/// out, so a warm pool allocates nothing.
/// </summary>
public static class ReferencePool
{
    private static readonly Dictionary<Type, ReferenceCollection> Collections = [];

    /// <summary>A released instance of T if there is one, else a new one.</summary>
    public static T Acquire<T>() where T : class, IReference, new()
    {
        ReferenceCollection collection = GetCollection(typeof(T));
        lock (collection)
        {
            collection.AcquireCount++;
            collection.UsingCount++;
            if (collection.Free.Count > 0)
            {
                return (T)collection.Free.Pop();
            }

            collection.AddCount++;
        }

        return new T();
    }

    /// <summary>Clears the object and keeps it for the next <see cref="Acquire{T}"/> of its type.</summary>
    public static void Release(IReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        reference.Clear();
        ReferenceCollection collection = GetCollection(reference.GetType());
        lock (collection)
        {
            collection.Free.Push(reference);
            collection.ReleaseCount++;
            collection.UsingCount--;
        }
    }

    /// <summary>Released instances of the type waiting for reuse.</summary>
    public static int GetUnusedCount(Type type) => Read(type, static c => c.Free.Count);

    /// <summary>Instances of the type acquired and not released.</summary>
    public static int GetUsingCount(Type type) => Read(type, static c => c.UsingCount);

    /// <summary>Instances of the type the pool had to create.</summary>
    public static int GetAddCount(Type type) => Read(type, static c => c.AddCount);

    public static int GetAcquireCount(Type type) => Read(type, static c => c.AcquireCount);

    public static int GetReleaseCount(Type type) => Read(type, static c => c.ReleaseCount);

    private static int Read(Type type, Func<ReferenceCollection, int> value)
    {
        ArgumentNullException.ThrowIfNull(type);
        ReferenceCollection collection = GetCollection(type);
        lock (collection)
        {
            return value(collection);
        }
    }

    private static ReferenceCollection GetCollection(Type type)
    {
        lock (Collections)
        {
            if (!Collections.TryGetValue(type, out ReferenceCollection? collection))
            {
                collection = new ReferenceCollection();
                Collections.Add(type, collection);
            }

            return collection;
        }
    }

    private sealed class ReferenceCollection
    {
        public Stack<IReference> Free { get; } = new();

        public int UsingCount { get; set; }

        public int AcquireCount { get; set; }

        public int ReleaseCount { get; set; }

        public int AddCount { get; set; }
    }
}
