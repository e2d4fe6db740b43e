using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the truck has come to a full stop at the terminal station.</summary>
public sealed class OnCarFullyStopAtTerminalStationEventArgs : BaseEventArgs
{
    public override int Id => GameEventID.OnCarFullyStopAtTerminalStation;

    public static OnCarFullyStopAtTerminalStationEventArgs Create() => ReferencePool.Acquire<OnCarFullyStopAtTerminalStationEventArgs>();

    public override void Clear()
    {
    }
}
