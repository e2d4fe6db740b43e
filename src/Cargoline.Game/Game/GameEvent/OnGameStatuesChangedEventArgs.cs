using Cargoline.Platform.AppFramework;
using Game.Procedure;

namespace Game.GameEvent;

/// <summary>Fired when the game procedure changed its status.</summary>
public sealed class OnGameStatuesChangedEventArgs : BaseEventArgs
{
    public GameStatus status;

    public override int Id => GameEventID.OnGameStatuesChanged;

    public static OnGameStatuesChangedEventArgs Create(GameStatus status)
    {
        OnGameStatuesChangedEventArgs e = ReferencePool.Acquire<OnGameStatuesChangedEventArgs>();
        e.status = status;
        return e;
    }

    // The next Create overwrites every field.
    public override void Clear()
    {
    }
}
