using System;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework;

/// <summary>
/// The global event bus. The game installs its dispatcher at start-up; queued events are delivered once per
/// frame, before the game's registry and the procedures update.
/// </summary>
[ExecutionOrder(-3000)]
public sealed class EventComponent : FrameworkComponent
{
    private IEventDispatcher<BaseEventArgs>? dispatcher;

    public bool IsInstalled => dispatcher is not null;

    public int EventHandlerCount => Dispatcher.EventHandlerCount;

    public int EventCount => Dispatcher.EventCount;

    private IEventDispatcher<BaseEventArgs> Dispatcher =>
        dispatcher ?? throw new FrameworkException("The event component has no event dispatcher installed.");

    /// <summary>Hands the component the dispatcher it delivers through; once, before anything subscribes.</summary>
    public void Install(IEventDispatcher<BaseEventArgs> eventDispatcher)
    {
        ArgumentNullException.ThrowIfNull(eventDispatcher);
        if (dispatcher is not null)
        {
            throw new FrameworkException("The event component already has an event dispatcher.");
        }

        dispatcher = eventDispatcher;
    }

    public int Count(int id) => Dispatcher.Count(id);

    public bool Check(int id, EventHandler<BaseEventArgs> handler) => Dispatcher.Check(id, handler);

    public void Subscribe(int id, EventHandler<BaseEventArgs> handler) => Dispatcher.Subscribe(id, handler);

    public void Unsubscribe(int id, EventHandler<BaseEventArgs> handler) => Dispatcher.Unsubscribe(id, handler);

    public void SetDefaultHandler(EventHandler<BaseEventArgs>? handler) => Dispatcher.SetDefaultHandler(handler);

    public void Fire(object sender, BaseEventArgs e) => Dispatcher.Fire(sender, e);

    public void FireNow(object sender, BaseEventArgs e) => Dispatcher.FireNow(sender, e);

    protected internal override void Update() => dispatcher?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        dispatcher?.Shutdown();
        base.OnDestroy();
    }
}
