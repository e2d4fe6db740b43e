using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the coin total changed; carries the total after the change.</summary>
public sealed class OnCoinCountChangedEventArgs : BaseEventArgs
{
    private int currentCoinCount;

    public override int Id => GameEventID.OnCoinCountChanged;

    public int CurrentCoinCount => currentCoinCount;

    public static OnCoinCountChangedEventArgs Create(int count)
    {
        OnCoinCountChangedEventArgs e = ReferencePool.Acquire<OnCoinCountChangedEventArgs>();
        e.currentCoinCount = count;
        return e;
    }

    // The next Create overwrites every field.
    public override void Clear()
    {
    }
}
