/*
 * Turns each layer number into a bit mask by shifting 1 left by it, so UI, layer 5, becomes 32;
 * masks combine with |, and a bare layer number cannot stand in for one.
 */
namespace Game.Utility;

/// <summary>Single-layer masks of <see cref="GameLayer"/>.</summary>
public static class GameLayerMask
{
    public const int Default = 1 << GameLayer.Default;
    public const int UI = 1 << GameLayer.UI;
    public const int Car = 1 << GameLayer.Car;
    public const int Cargo = 1 << GameLayer.Cargo;
    public const int DroppedCargo = 1 << GameLayer.DroppedCargo;
    public const int TutorialTrigger = 1 << GameLayer.TutorialTrigger;
    public const int NpcCar = 1 << GameLayer.NpcCar;
    public const int RoadBlock = 1 << GameLayer.RoadBlock;
    public const int CarPhysicShape = 1 << GameLayer.CarPhysicShape;
    public const int Scenery = 1 << GameLayer.Scenery;
}
