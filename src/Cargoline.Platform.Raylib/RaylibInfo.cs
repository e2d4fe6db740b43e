namespace Cargoline.Platform.Raylib;

/// <summary>The native backend in use.</summary>
public static class RaylibInfo
{
    public const string BackendName = "raylib";
}
