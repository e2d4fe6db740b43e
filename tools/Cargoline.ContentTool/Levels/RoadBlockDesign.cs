namespace Cargoline.ContentTool.Levels;

/// <summary>A road block of a <see cref="Kind"/> across the road <see cref="At"/> metres along from the start point.</summary>
internal sealed class RoadBlockDesign
{
    public string Kind { get; set; } = string.Empty;

    public float At { get; set; }
}
