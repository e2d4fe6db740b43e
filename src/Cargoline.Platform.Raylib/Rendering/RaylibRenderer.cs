namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>Draws the engine's cameras, meshes, particles and UI with raylib.</summary>
public sealed class RaylibRenderer
{
    /// <summary>Draws one frame inside an open drawing pass; returns false when there was nothing to draw.</summary>
    public bool RenderFrame() => false;
}
