/*
 * Keeps a count of touches in progress, raised and lowered by the touch events it listens to while
 * attached. Fuel use and the roll-over check read IsTouching through a component lookup, so
 * removing this component, as a roll-over does, counts as no throttle for them.
 */
using System;
using Cargoline.Platform.AppFramework;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;

namespace Game.Car;

/// <summary>Counts the player's touches in progress; holding any of them is throttle.</summary>
public sealed class CarPlayerControlReceiver : SpecificEntityComponentBase<CarBase>
{
    /// <summary>
    /// Held in fields so that attaching and detaching pass the same delegate objects to the event
    /// component.
    /// </summary>
    private readonly EventHandler<BaseEventArgs> onTouchDown;
    private readonly EventHandler<BaseEventArgs> onTouchUp;
    private int touchingCount;

    public CarPlayerControlReceiver()
    {
        onTouchDown = OnPlayerTouchDown;
        onTouchUp = OnPlayerTouchUp;
    }

    public override int ID => EntityComponentID.CarPlayerControlReceiver;

    public override int Priority => EntityComponentPriority.CarPlayerControlReceiver;

    public int TouchingCount => touchingCount;

    public bool IsTouching => touchingCount > 0;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        EventComponent? events = Framework.EventComponent;
        events?.Subscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Subscribe(GameEventID.OnPlayerTouchUp, onTouchUp);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        EventComponent? events = Framework.EventComponent;
        events?.Unsubscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Unsubscribe(GameEventID.OnPlayerTouchUp, onTouchUp);
    }

    private void OnPlayerTouchDown(object? sender, BaseEventArgs e) => touchingCount++;

    /// <summary>
    /// Stops at zero because a touch begun before attaching can end afterwards; at -1, the next
    /// press would only reach 0 and not count as touching.
    /// </summary>
    private void OnPlayerTouchUp(object? sender, BaseEventArgs e) => touchingCount = Math.Max(0, touchingCount - 1);
}
