namespace Cargoline.Platform.Rendering;

/// <summary>What the renderer did in the last frame it drew.</summary>
public static class RenderStats
{
    /// <summary>Draw calls of the 3D passes (meshes, instanced batches, particles, sky).</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Mesh renderers drawn, counting each camera that drew them.</summary>
    public static int RenderersDrawn { get; private set; }

    /// <summary>Mesh renderers skipped because they were outside a camera's view.</summary>
    public static int RenderersCulled { get; private set; }

    public static int ParticlesDrawn { get; private set; }

    /// <summary>Blob shadows drawn, counting each camera that drew them.</summary>
    public static int ShadowsDrawn { get; private set; }

    public static int CamerasDrawn { get; private set; }

    /// <summary>Draw calls of the UI over the 3D passes.</summary>
    public static int UIDrawCalls { get; private set; }

    public static int FramesDrawn { get; private set; }

    internal static void BeginFrame()
    {
        DrawCalls = 0;
        RenderersDrawn = 0;
        RenderersCulled = 0;
        ParticlesDrawn = 0;
        ShadowsDrawn = 0;
        CamerasDrawn = 0;
        UIDrawCalls = 0;
        FramesDrawn++;
    }

    internal static void CountDrawCall() => DrawCalls++;

    internal static void CountRenderers(int drawn, int culled)
    {
        RenderersDrawn += drawn;
        RenderersCulled += culled;
    }

    internal static void CountParticles(int count) => ParticlesDrawn += count;

    internal static void CountShadows(int count) => ShadowsDrawn += count;

    internal static void CountCamera() => CamerasDrawn++;

    internal static void CountUIDrawCalls(int count) => UIDrawCalls += count;
}
