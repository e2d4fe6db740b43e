namespace Cargoline.Platform.Rendering;

/// <summary>What a camera paints its viewport with before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky of <see cref="RenderSettings"/>.</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Keeps the colours, forgets the depth: the camera draws over what is there.</summary>
    Depth,

    /// <summary>Keeps colours and depth.</summary>
    Nothing,
}
