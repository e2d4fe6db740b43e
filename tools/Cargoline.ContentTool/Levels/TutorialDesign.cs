namespace Cargoline.ContentTool.Levels;

/// <summary>A tutorial trigger, <see cref="At"/> metres along the road from the start point.</summary>
internal sealed class TutorialDesign
{
    public float At { get; set; }

    public string Step { get; set; } = string.Empty;
}
