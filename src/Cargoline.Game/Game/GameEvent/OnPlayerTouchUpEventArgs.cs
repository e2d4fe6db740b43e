/*
 * A bare signal: handlers get only the id and the sender, and Create reuses pooled instances.
 */
using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the player's press ended.</summary>
public sealed class OnPlayerTouchUpEventArgs : BaseEventArgs
{
    public override int Id => GameEventID.OnPlayerTouchUp;

    public static OnPlayerTouchUpEventArgs Create() => ReferencePool.Acquire<OnPlayerTouchUpEventArgs>();

    public override void Clear()
    {
    }
}
