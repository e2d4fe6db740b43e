using System.Collections.Generic;

namespace Cargoline.ContentTool.Levels;

/// <summary>The level's camera: a track beside and above the road, and the cut-in cameras that ride it.</summary>
internal sealed class CameraDesign
{
    public CameraTrackDesign Track { get; set; } = new();

    public List<CutInDesign> CutIns { get; set; } = [];
}
