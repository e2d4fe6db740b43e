using Cargoline.Platform.AppFramework;
using Game.GameSystem;

namespace Game.GameEvent;

/// <summary>Fired when a truck property was upgraded; carries its level after the upgrade.</summary>
public sealed class OnPropertyUpgradeEventArgs : BaseEventArgs
{
    private PlayerPropertyType propertyType;
    private int level;

    public override int Id => GameEventID.OnPropertyUpgrade;

    public PlayerPropertyType PropertyType => propertyType;

    public int Level => level;

    public static OnPropertyUpgradeEventArgs Create(PlayerPropertyType propertyType, int level)
    {
        OnPropertyUpgradeEventArgs e = ReferencePool.Acquire<OnPropertyUpgradeEventArgs>();
        e.propertyType = propertyType;
        e.level = level;
        return e;
    }

    // The next Create overwrites every field.
    public override void Clear()
    {
    }
}
