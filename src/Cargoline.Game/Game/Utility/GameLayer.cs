namespace Game.Utility;

/// <summary>The physics layers the game uses.</summary>
public static class GameLayer
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Car = 8;
    public const int Cargo = 9;
    public const int DroppedCargo = 10;
    public const int TutorialTrigger = 11;
    public const int NpcCar = 12;
    public const int RoadBlock = 13;
    public const int CarPhysicShape = 14;

    /// <summary>Solid scenery beside the road: wrecks and thrown cargo stop against it, the ground probes never see it.</summary>
    public const int Scenery = 15;
}
