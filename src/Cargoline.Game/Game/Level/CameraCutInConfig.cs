using Cargoline.Platform.Cameras;

namespace Game.Level;

/// <summary>One cut-in camera of a level: a virtual camera riding the camera track, live from <see cref="cutInPosition"/> on.</summary>
public sealed class CameraCutInConfig
{
    /// <summary>A virtual camera with a dolly body on the same object.</summary>
    public VirtualCamera? virtualCamera;

    /// <summary>Metres along the camera track from which this camera is live.</summary>
    public float cutInPosition;
}
