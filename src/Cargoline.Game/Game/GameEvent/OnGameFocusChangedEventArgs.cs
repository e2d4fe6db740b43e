using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the application gained or lost focus.</summary>
public sealed class OnGameFocusChangedEventArgs : BaseEventArgs
{
    private bool isFocused;

    public override int Id => GameEventID.OnGameFocusChanged;

    public bool IsFocused => isFocused;

    public static OnGameFocusChangedEventArgs Create(bool isFocused)
    {
        OnGameFocusChangedEventArgs e = ReferencePool.Acquire<OnGameFocusChangedEventArgs>();
        e.isFocused = isFocused;
        return e;
    }

    // The next Create overwrites every field.
    public override void Clear()
    {
    }
}
