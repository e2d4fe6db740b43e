using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the truck reached the finish line.</summary>
public sealed class OnCarReachFinishLineEventArgs : BaseEventArgs
{
    public override int Id => GameEventID.OnCarReachFinishLine;

    public static OnCarReachFinishLineEventArgs Create() => ReferencePool.Acquire<OnCarReachFinishLineEventArgs>();

    public override void Clear()
    {
    }
}
