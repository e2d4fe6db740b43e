namespace Game.Entity;

/// <summary>Names of the entity groups created at start-up.</summary>
public static class EntityGroupName
{
    public const string Car = "Car";
    public const string ContainerCarAtTerminal = "ContainerCarAtTerminal";

    /// <summary>Has a group; no show request uses it.</summary>
    public const string CargoShowModel = "CargoShowModel";
    public const string CargoItemGroup = "CargoItemGroup";
}
