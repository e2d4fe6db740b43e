/*
 * Carries no data, so Clear has nothing to reset; Create draws the instance from the reference
 * pool.
 */
using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the roll-over has completed.</summary>
public sealed class OnCarCompleteRollOverEventArgs : BaseEventArgs
{
    public override int Id => GameEventID.OnCarCompleteRollOver;

    public static OnCarCompleteRollOverEventArgs Create() => ReferencePool.Acquire<OnCarCompleteRollOverEventArgs>();

    public override void Clear()
    {
    }
}
