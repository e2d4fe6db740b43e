using System.Collections.Generic;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// A cut-in camera: live from <see cref="At"/> metres along the camera track, standing at
/// <see cref="Offset"/> from its track point (right, up, ahead along the track), aiming at <see cref="Look"/>
/// in the truck's heading frame (right, up, ahead of it), with a vertical field of view of <see cref="Fov"/>
/// degrees; <see cref="Blend"/> seconds of eased blend from the camera before it.
/// </summary>
internal sealed class CutInDesign
{
    public float At { get; set; }

    public List<float> Offset { get; set; } = [0f, 0f, -12f];

    public List<float> Look { get; set; } = [0f, 0f, 6f];

    public float Fov { get; set; } = 55f;

    public float Blend { get; set; } = 1.2f;
}
