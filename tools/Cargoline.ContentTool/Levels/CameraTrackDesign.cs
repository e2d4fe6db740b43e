namespace Cargoline.ContentTool.Levels;

/// <summary>
/// The camera track: the road's line from the start point to its end, smoothed over <see cref="Smoothing"/>
/// metres so that sharp curves do not jerk the cameras, moved <see cref="Side"/> metres to the right (left
/// when negative) and raised <see cref="Height"/> metres.
/// </summary>
internal sealed class CameraTrackDesign
{
    public float Side { get; set; }

    public float Height { get; set; } = 8f;

    public float Smoothing { get; set; } = 12f;
}
