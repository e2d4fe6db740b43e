using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the player pressed the control area.</summary>
public sealed class OnPlayerTouchDownEventArgs : BaseEventArgs
{
    public override int Id => GameEventID.OnPlayerTouchDown;

    public static OnPlayerTouchDownEventArgs Create() => ReferencePool.Acquire<OnPlayerTouchDownEventArgs>();

    public override void Clear()
    {
    }
}
