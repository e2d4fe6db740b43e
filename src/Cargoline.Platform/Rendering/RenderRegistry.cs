using System.Collections.Generic;
using Cargoline.Platform.Rendering.Particles;

namespace Cargoline.Platform.Rendering;

/// <summary>Everything the renderer draws this frame: the live (active and enabled) renderers, cameras, lights, particle systems and blob shadows.</summary>
public static class RenderRegistry
{
    private static readonly List<MeshRenderer> RendererList = [];
    private static readonly List<Camera> CameraList = [];
    private static readonly List<Light> LightList = [];
    private static readonly List<ParticleSystem> ParticleList = [];
    private static readonly List<BlobShadow> ShadowList = [];

    public static IReadOnlyList<MeshRenderer> Renderers => RendererList;

    /// <summary>In the order they were enabled; the renderer sorts them by depth.</summary>
    public static IReadOnlyList<Camera> Cameras => CameraList;

    public static IReadOnlyList<Light> Lights => LightList;

    public static IReadOnlyList<ParticleSystem> ParticleSystems => ParticleList;

    public static IReadOnlyList<BlobShadow> Shadows => ShadowList;

    /// <summary>The light the scene is lit by: the first enabled one, or null for ambient light only.</summary>
    public static Light? Sun => LightList.Count > 0 ? LightList[0] : null;

    internal static void Add(MeshRenderer renderer) => RendererList.Add(renderer);

    internal static void Remove(MeshRenderer renderer) => RendererList.Remove(renderer);

    internal static void Add(Camera camera) => CameraList.Add(camera);

    internal static void Remove(Camera camera) => CameraList.Remove(camera);

    internal static void Add(Light light) => LightList.Add(light);

    internal static void Remove(Light light) => LightList.Remove(light);

    internal static void Add(ParticleSystem system) => ParticleList.Add(system);

    internal static void Remove(ParticleSystem system) => ParticleList.Remove(system);

    internal static void Add(BlobShadow shadow) => ShadowList.Add(shadow);

    internal static void Remove(BlobShadow shadow) => ShadowList.Remove(shadow);

    internal static void Clear()
    {
        ShadowList.Clear();
        RendererList.Clear();
        CameraList.Clear();
        LightList.Clear();
        ParticleList.Clear();
    }
}
