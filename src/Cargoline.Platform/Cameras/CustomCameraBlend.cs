namespace Cargoline.Platform.Cameras;

/// <summary>An authored blend for one change of live camera, from the camera named <see cref="from"/> to the one named <see cref="to"/>.</summary>
public sealed class CustomCameraBlend
{
    public string from = string.Empty;

    public string to = string.Empty;

    public CameraBlendStyle style = CameraBlendStyle.EaseInOut;

    /// <summary>Seconds.</summary>
    public float duration = 1f;

    public CameraBlend Blend => new(style, duration);
}
