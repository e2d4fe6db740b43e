/*
 * Stores event handlers in one list per event id and calls them in the order they subscribed. Fire
 * only queues an event; Update empties the queue through FireNow, which calls the handlers and
 * then releases the args to ReferencePool, so nobody may use them afterwards.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;

namespace Cargoline.Platform.Tests.AppFramework;

/// <summary>A plain dispatcher for the event component: handlers by id, queued events delivered on update.</summary>
internal sealed class TestEventDispatcher : IEventDispatcher<BaseEventArgs>
{
    private readonly Dictionary<int, List<EventHandler<BaseEventArgs>>> handlers = [];
    private readonly Queue<(object Sender, BaseEventArgs Args)> queue = new();

    /// <summary>
    /// Counts event ids and not handlers; an id whose last handler was removed still counts,
    /// because its empty list stays.
    /// </summary>
    public int EventHandlerCount => handlers.Count;

    public int EventCount => queue.Count;

    public int Count(int id) => handlers.TryGetValue(id, out var list) ? list.Count : 0;

    public bool Check(int id, EventHandler<BaseEventArgs> handler) => handlers.TryGetValue(id, out var list) && list.Contains(handler);

    public void Subscribe(int id, EventHandler<BaseEventArgs> handler)
    {
        if (!handlers.TryGetValue(id, out var list))
        {
            handlers[id] = list = [];
        }

        list.Add(handler);
    }

    /// <summary>
    /// The id must have been subscribed at some time, as the indexer throws for an unknown key; an
    /// unknown handler is ignored.
    /// </summary>
    public void Unsubscribe(int id, EventHandler<BaseEventArgs> handler) => handlers[id].Remove(handler);

    public void SetDefaultHandler(EventHandler<BaseEventArgs>? handler)
    {
    }

    public void Fire(object sender, BaseEventArgs e) => queue.Enqueue((sender, e));

    public void FireNow(object sender, BaseEventArgs e)
    {
        if (handlers.TryGetValue(e.Id, out var list))
        {
            // Iterates over a copy, so a handler may subscribe or unsubscribe while it runs; the
            // change counts from the next event.
            foreach (EventHandler<BaseEventArgs> handler in list.ToArray())
            {
                handler(sender, e);
            }
        }

        ReferencePool.Release(e);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // The count is read again on each pass, so events that handlers fire during the update are
        // delivered in the same update.
        while (queue.Count > 0)
        {
            (object sender, BaseEventArgs e) = queue.Dequeue();
            FireNow(sender, e);
        }
    }

    public void Shutdown() => handlers.Clear();
}
