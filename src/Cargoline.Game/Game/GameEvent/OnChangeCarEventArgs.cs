using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when the player's truck was exchanged; IsTry when it is only being tried.</summary>
public sealed class OnChangeCarEventArgs : BaseEventArgs
{
    private int carId;
    private bool isTry;

    public override int Id => GameEventID.OnChangeCar;

    public int CarId => carId;

    public bool IsTry => isTry;

    public static OnChangeCarEventArgs Create(int carId, bool isTry)
    {
        OnChangeCarEventArgs e = ReferencePool.Acquire<OnChangeCarEventArgs>();
        e.carId = carId;
        e.isTry = isTry;
        return e;
    }

    // The next Create overwrites every field.
    public override void Clear()
    {
    }
}
