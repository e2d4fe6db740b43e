namespace Game.GameSystem;

/// <summary>The upgradable truck properties.</summary>
public enum PlayerPropertyType
{
    Fuel = 0,
    Power = 1,
    Earning = 2,
}
