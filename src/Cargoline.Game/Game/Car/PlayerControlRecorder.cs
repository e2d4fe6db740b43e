/*
 * Keeps a running tally fed by four game events, which reach it only between attach and detach.
 * Touch events move a count of held fingers, and a touch-down that finds that count at zero raises
 * the tally. Attaching resets neither the counts nor the stop flag, so a fresh tally needs a new
 * instance.
 */
using System;
using Cargoline.Platform.AppFramework;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;

namespace Game.Car;

/// <summary>
/// Counts the separate presses of a run for analytics: a second finger while one is down is not a new press,
/// and presses stop counting once the truck starts to roll over or reaches the finish line.
/// </summary>
public sealed class PlayerControlRecorder : SpecificEntityComponentBase<CarHead>
{
    /// <summary>
    /// Each handler's delegate is made once in the constructor, so detach unsubscribes the very
    /// instance that attach subscribed.
    /// </summary>
    private readonly EventHandler<BaseEventArgs> onTouchDown;
    private readonly EventHandler<BaseEventArgs> onTouchUp;
    private readonly EventHandler<BaseEventArgs> onStopCounting;
    private int validTouchDownTimes;
    /// <summary>
    /// Goes one way: once set, nothing here clears it.
    /// </summary>
    private bool stopUpdateValidTouchDownTimes;
    private int touchingCount;

    public PlayerControlRecorder()
    {
        onTouchDown = OnPlayerTouchDown;
        onTouchUp = OnPlayerTouchUp;
        onStopCounting = OnStopCounting;
    }

    public override int ID => EntityComponentID.PlayerControlRecorder;

    public int ValidTouchDownTimes => validTouchDownTimes;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        EventComponent? events = Framework.EventComponent;
        events?.Subscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Subscribe(GameEventID.OnPlayerTouchUp, onTouchUp);
        events?.Subscribe(GameEventID.OnCarStartRollOver, onStopCounting);
        events?.Subscribe(GameEventID.OnCarReachFinishLine, onStopCounting);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        EventComponent? events = Framework.EventComponent;
        events?.Unsubscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Unsubscribe(GameEventID.OnPlayerTouchUp, onTouchUp);
        events?.Unsubscribe(GameEventID.OnCarStartRollOver, onStopCounting);
        events?.Unsubscribe(GameEventID.OnCarReachFinishLine, onStopCounting);
    }

    private void OnPlayerTouchDown(object? sender, BaseEventArgs e)
    {
        // Down, down, up, up, down moves the finger count 1, 2, 1, 0, 1 and leaves the tally at 2.
        if (touchingCount == 0 && !stopUpdateValidTouchDownTimes)
        {
            validTouchDownTimes++;
        }

        touchingCount++;
    }

    /// <summary>
    /// The floor at zero covers a finger already down at attach: its lone release would give -1,
    /// and the next press would then go uncounted.
    /// </summary>
    private void OnPlayerTouchUp(object? sender, BaseEventArgs e) => touchingCount = Math.Max(0, touchingCount - 1);

    private void OnStopCounting(object? sender, BaseEventArgs e) => stopUpdateValidTouchDownTimes = true;
}
