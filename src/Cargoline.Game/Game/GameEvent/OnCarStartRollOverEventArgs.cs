using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when a roll-over of the truck head began.</summary>
public sealed class OnCarStartRollOverEventArgs : BaseEventArgs
{
    public override int Id => GameEventID.OnCarStartRollOver;

    public static OnCarStartRollOverEventArgs Create() => ReferencePool.Acquire<OnCarStartRollOverEventArgs>();

    public override void Clear()
    {
    }
}
