namespace Cargoline.Platform.Core;

/// <summary>What the machine draws with, as the host found it when it opened its window.</summary>
public static class SystemInfo
{
    public static GraphicsDeviceType GraphicsDeviceType { get; private set; }

    /// <summary>The shader capability: the shading language version times ten (35 for GLSL 3.30), 0 headless.</summary>
    public static int GraphicsShaderLevel { get; private set; }

    /// <summary>Called by the host once its graphics context exists.</summary>
    public static void SetGraphicsDevice(GraphicsDeviceType deviceType, int shaderLevel)
    {
        GraphicsDeviceType = deviceType;
        GraphicsShaderLevel = shaderLevel;
    }

    internal static void Reset() => SetGraphicsDevice(GraphicsDeviceType.Null, 0);
}
