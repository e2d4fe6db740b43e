using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when a truck model was unlocked.</summary>
public sealed class OnNewCarUnlockedEventArgs : BaseEventArgs
{
    private int unlockedCarId;

    public override int Id => GameEventID.OnNewCarUnlocked;

    public int UnlockedCarId => unlockedCarId;

    public static OnNewCarUnlockedEventArgs Create(int carId)
    {
        OnNewCarUnlockedEventArgs e = ReferencePool.Acquire<OnNewCarUnlockedEventArgs>();
        e.unlockedCarId = carId;
        return e;
    }

    // The next Create overwrites every field.
    public override void Clear()
    {
    }
}
