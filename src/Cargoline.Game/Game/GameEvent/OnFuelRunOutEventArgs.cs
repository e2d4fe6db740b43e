using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the fuel is used up.</summary>
public sealed class OnFuelRunOutEventArgs : BaseEventArgs
{
    public override int Id => GameEventID.OnFuelRunOut;

    public static OnFuelRunOutEventArgs Create() => ReferencePool.Acquire<OnFuelRunOutEventArgs>();

    public override void Clear()
    {
    }
}
