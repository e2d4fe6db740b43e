/*
 * Waits for the roll-over event between attach and detach, plays the head's engine smoke and
 * removes itself. Stopping the smoke is left to CarHead.OnShow.
 */
using System;
using Cargoline.Platform.AppFramework;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;

namespace Game.Car;

/// <summary>Smoke from the wrecked engine once the roll-over is complete; it keeps going until the head is shown again.</summary>
public sealed class CarEngineSmokeFxHandler : SpecificEntityComponentBase<CarHead>
{
    /// <summary>
    /// One delegate serves both Subscribe and Unsubscribe, so attaching again allocates nothing.
    /// </summary>
    private readonly EventHandler<BaseEventArgs> onCompleteRollOver;

    public CarEngineSmokeFxHandler() => onCompleteRollOver = OnCarCompleteRollOver;

    public override int ID => EntityComponentID.CarEngineSmokeFxHandler;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        Framework.EventComponent?.Subscribe(GameEventID.OnCarCompleteRollOver, onCompleteRollOver);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        Framework.EventComponent?.Unsubscribe(GameEventID.OnCarCompleteRollOver, onCompleteRollOver);
    }

    private void OnCarCompleteRollOver(object? sender, BaseEventArgs e)
    {
        // A missing owner yields a null array, which CarEffects.Play ignores.
        CarEffects.Play(specificOwner?.EngineSmokeFxs);
        RemoveSelf();
    }
}
