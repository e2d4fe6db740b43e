namespace Cargoline.Platform.Core;

/// <summary>The graphics API the frames are drawn with.</summary>
public enum GraphicsDeviceType
{
    /// <summary>Nothing is drawn: the headless host.</summary>
    Null = 0,
    OpenGL2 = 1,
    OpenGLCore = 2,
    OpenGLES2 = 3,
    OpenGLES3 = 4,
}
