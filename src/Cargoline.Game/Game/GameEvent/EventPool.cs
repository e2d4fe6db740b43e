/*
 * Delivers event records to subscribers by integer id, either queued or at once. Fire wraps a
 * record and queues it until Update is called, which passes each one to HandleEvent; FireNow goes
 * there directly and so overtakes whatever is queued. HandleEvent walks the id's handler list with
 * a cursor kept in m_CachedNodes, which Unsubscribe moves forward and Shutdown wipes, and then
 * releases the record. A record that has been dispatched therefore belongs to the reference pool
 * and must not be kept or read afterwards.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>
/// Handlers by event id and a queue of fired events. Handlers of one id run in subscription order; a running
/// dispatch remembers, per record, which handler comes next, so handlers may unsubscribe themselves or others
/// while it runs. Records and wrappers go back to the reference pool after their dispatch.
/// </summary>
public sealed class EventPool<T> : IEventDispatcher<T> where T : BaseEventArgs
{
    private readonly Dictionary<int, LinkedList<EventHandler<T>>> m_EventHandlers = [];
    /// <summary>
    /// Also the lock object that guards the queue itself.
    /// </summary>
    private readonly Queue<Event> m_Events = new();
    /// <summary>
    /// Keyed by the record in dispatch; the value is the node to run next. A null value means the
    /// last handler is running, while a missing key means the dispatch was cut off by Shutdown.
    /// Keys compare by reference, so two records with equal content keep separate cursors.
    /// </summary>
    private readonly Dictionary<T, LinkedListNode<EventHandler<T>>?> m_CachedNodes = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Scratch space for Unsubscribe, empty between calls.
    /// </summary>
    private readonly Dictionary<T, LinkedListNode<EventHandler<T>>?> m_TempNodes = new(ReferenceEqualityComparer.Instance);
    private readonly EventPoolMode m_EventPoolMode;
    private EventHandler<T>? m_DefaultHandler;
    private int handlerCount;

    public EventPool(EventPoolMode mode)
    {
        m_EventPoolMode = mode;
    }

    public int EventHandlerCount => handlerCount;

    public int EventCount
    {
        get
        {
            lock (m_Events)
            {
                return m_Events.Count;
            }
        }
    }

    public int Count(int id) => m_EventHandlers.TryGetValue(id, out LinkedList<EventHandler<T>>? handlers) ? handlers.Count : 0;

    public bool Check(int id, EventHandler<T> handler)
    {
        ThrowIfInvalid(handler);
        return m_EventHandlers.TryGetValue(id, out LinkedList<EventHandler<T>>? handlers) && handlers.Contains(handler);
    }

    public void Subscribe(int id, EventHandler<T> handler)
    {
        ThrowIfInvalid(handler);
        if (!m_EventHandlers.TryGetValue(id, out LinkedList<EventHandler<T>>? handlers))
        {
            handlers = new LinkedList<EventHandler<T>>();
            m_EventHandlers.Add(id, handlers);
        }

        // The first handler of an id passes in every mode. With AllowMultiHandler alone, A and
        // then B are accepted and a second A throws; AllowDuplicateHandler without
        // AllowMultiHandler still rejects any second handler.
        if (handlers.Count > 0)
        {
            if (!Allows(EventPoolMode.AllowMultiHandler))
            {
                throw new FrameworkException($"Event '{id}' not allow multi handler.");
            }

            if (!Allows(EventPoolMode.AllowDuplicateHandler) && handlers.Contains(handler))
            {
                throw new FrameworkException($"Event '{id}' not allow duplicate handler.");
            }
        }

        handlers.AddLast(handler);
        handlerCount++;
    }

    public void Unsubscribe(int id, EventHandler<T> handler)
    {
        ThrowIfInvalid(handler);
        m_EventHandlers.TryGetValue(id, out LinkedList<EventHandler<T>>? handlers);
        // The cursors have to move before the removal below, because a removed node loses its Next
        // link. With handlers A, B, C and A running, the cursor is B; when A unsubscribes B, it
        // moves to C and C runs next.
        if (handlers is not null && m_CachedNodes.Count > 0)
        {
            // A running dispatch of this id whose next handler is the one leaving skips past it.
            foreach (KeyValuePair<T, LinkedListNode<EventHandler<T>>?> cached in m_CachedNodes)
            {
                LinkedListNode<EventHandler<T>>? next = cached.Value;
                if (next is not null && next.List == handlers && next.Value.Equals(handler))
                {
                    // Collected here and written back after the loop, so m_CachedNodes is not
                    // modified while it is being enumerated.
                    m_TempNodes.Add(cached.Key, next.Next);
                }
            }

            if (m_TempNodes.Count > 0)
            {
                foreach (KeyValuePair<T, LinkedListNode<EventHandler<T>>?> temp in m_TempNodes)
                {
                    m_CachedNodes[temp.Key] = temp.Value;
                }

                m_TempNodes.Clear();
            }
        }

        // Takes out the first equal handler. An emptied list stays in the table, and HandleEvent
        // treats it like an unknown id.
        if (handlers is null || !handlers.Remove(handler))
        {
            throw new FrameworkException($"Event '{id}' not exists specified handler.");
        }

        handlerCount--;
    }

    public void SetDefaultHandler(EventHandler<T>? handler) => m_DefaultHandler = handler;

    public void Fire(object sender, T e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Event wrapper = Event.Create(sender, e);
        lock (m_Events)
        {
            m_Events.Enqueue(wrapper);
        }
    }

    /// <summary>
    /// Runs the handlers on the caller's thread before returning, without touching the queue or its
    /// lock.
    /// </summary>
    public void FireNow(object sender, T e)
    {
        ArgumentNullException.ThrowIfNull(e);
        HandleEvent(sender, e);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // The lock is re-entrant: a handler may fire on this pool, and its event is delivered in this update.
        lock (m_Events)
        {
            while (m_Events.Count > 0)
            {
                Event wrapper = m_Events.Dequeue();
                HandleEvent(wrapper.Sender!, wrapper.EventArgs!);
                // Returns only the wrapper; HandleEvent has already released the record inside it.
                ReferencePool.Release(wrapper);
            }
        }
    }

    /// <summary>Drops every queued event; the dropped records are not returned to the pool.</summary>
    public void Clear()
    {
        lock (m_Events)
        {
            m_Events.Clear();
        }
    }

    /// <summary>
    /// Keeps the mode, so the pool accepts new subscriptions afterwards; GameEntityLogic relies on
    /// this when it shuts its pool down at every hide.
    /// </summary>
    public void Shutdown()
    {
        Clear();
        m_EventHandlers.Clear();
        handlerCount = 0;
        m_CachedNodes.Clear();
        m_TempNodes.Clear();
        m_DefaultHandler = null;
    }

    private static void ThrowIfInvalid(EventHandler<T>? handler)
    {
        if (handler is null)
        {
            throw new FrameworkException("Event handler is invalid.");
        }
    }

    /// <summary>
    /// For example, a mode of 3 (no handler and multi handler) masked with AllowDuplicateHandler,
    /// 4, gives 0, so duplicates are refused.
    /// </summary>
    private bool Allows(EventPoolMode flag) => (m_EventPoolMode & flag) == flag;

    private void HandleEvent(object sender, T e)
    {
        // Read up front because the exception at the end still needs it after the record has been
        // released.
        int id = e.Id;
        bool noHandler = false;
        if (m_EventHandlers.TryGetValue(id, out LinkedList<EventHandler<T>>? handlers) && handlers.Count > 0)
        {
            try
            {
                LinkedListNode<EventHandler<T>>? current = handlers.First;
                // A node taken out of its list has a null List, so the walk stops instead of
                // following a detached node.
                while (current is not null && current.List == handlers)
                {
                    // Stored before the call, so a handler can unsubscribe itself without losing
                    // the place. A handler added by the last one is not reached in this dispatch,
                    // since the stored next is already null; one added earlier is.
                    m_CachedNodes[e] = current.Next;
                    current.Value(sender, e);
                    // Shutdown inside a handler clears the cursors but leaves the list's nodes
                    // linked, so the missing key is what ends the loop.
                    if (!m_CachedNodes.TryGetValue(e, out current))
                    {
                        break;
                    }
                }
            }
            finally
            {
                // Runs even when a handler throws, so no stale cursor is left for the record.
                m_CachedNodes.Remove(e);
            }
        }
        else if (m_DefaultHandler is not null)
        {
            // Reached only when the id has no handlers of its own.
            m_DefaultHandler(sender, e);
        }
        else if (!Allows(EventPoolMode.AllowNoHandler))
        {
            // Only noted here, so that the record is released before the exception is thrown.
            noHandler = true;
        }

        ReferencePool.Release(e);
        if (noHandler)
        {
            throw new FrameworkException($"Event '{id}' not allow no handler.");
        }
    }

    private sealed class Event : IReference
    {
        public object? Sender { get; private set; }

        public T? EventArgs { get; private set; }

        public static Event Create(object sender, T e)
        {
            Event wrapper = ReferencePool.Acquire<Event>();
            wrapper.Sender = sender;
            wrapper.EventArgs = e;
            return wrapper;
        }

        public void Clear()
        {
            Sender = null;
            EventArgs = null;
        }
    }
}
