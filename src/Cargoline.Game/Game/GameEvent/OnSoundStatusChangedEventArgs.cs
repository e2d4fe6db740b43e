using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the sound switch was set.</summary>
public sealed class OnSoundStatusChangedEventArgs : BaseEventArgs
{
    private bool isEnabled;

    public override int Id => GameEventID.OnSoundStatusChanged;

    public bool IsEnabled => isEnabled;

    public static OnSoundStatusChangedEventArgs Create(bool isEnabled)
    {
        OnSoundStatusChangedEventArgs e = ReferencePool.Acquire<OnSoundStatusChangedEventArgs>();
        e.isEnabled = isEnabled;
        return e;
    }

    // The next Create overwrites every field.
    public override void Clear()
    {
    }
}
