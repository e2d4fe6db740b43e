using System;

namespace Cargoline.Platform.AppFramework;

/// <summary>Subscribes handlers by event id and delivers records to them, queued or at once.</summary>
public interface IEventDispatcher<T> where T : BaseEventArgs
{
    int EventHandlerCount { get; }

    int EventCount { get; }

    int Count(int id);

    bool Check(int id, EventHandler<T> handler);

    void Subscribe(int id, EventHandler<T> handler);

    void Unsubscribe(int id, EventHandler<T> handler);

    void SetDefaultHandler(EventHandler<T>? handler);

    /// <summary>Queues the event for the next <see cref="Update"/>.</summary>
    void Fire(object sender, T e);

    /// <summary>Delivers the event at once.</summary>
    void FireNow(object sender, T e);

    /// <summary>Delivers everything queued, in firing order.</summary>
    void Update(float elapseSeconds, float realElapseSeconds);

    void Shutdown();
}
