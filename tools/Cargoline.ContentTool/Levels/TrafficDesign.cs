namespace Cargoline.ContentTool.Levels;

/// <summary>
/// An oncoming car of a <see cref="Kind"/> parked <see cref="At"/> metres along the road from the start point; it
/// starts towards the truck when the truck reaches its trigger <see cref="TriggerAt"/> metres along.
/// </summary>
internal sealed class TrafficDesign
{
    public string Kind { get; set; } = string.Empty;

    public float At { get; set; }

    public float TriggerAt { get; set; }
}
