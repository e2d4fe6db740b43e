namespace Cargoline.ContentTool.Models;

/// <summary>The physics layers the models use (the game's layer numbers).</summary>
internal static class Layers
{
    public const int Default = 0;
    public const int Car = 8;
    public const int Cargo = 9;
    public const int CarPhysicShape = 14;
}
