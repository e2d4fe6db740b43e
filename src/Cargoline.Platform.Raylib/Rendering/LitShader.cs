using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Raylib_cs;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// The one shading model every mesh and particle is drawn with: instanced transforms, Lambert light from the sun,
/// a sky-to-ground ambient blend so low-poly faces read apart, and distance fog. It is compiled once per use of a
/// texture and per kind of fog, as each is needed: a software rasterizer runs both sides of a branch for every
/// pixel, so a branch on a uniform costs as much as the work it means to skip.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly LitShaderVariant?[] variants = new LitShaderVariant?[2 * 4];
    private LitShaderVariant current;
    private SceneLighting scene;
    private int sceneVersion;

    public LitShader()
    {
        // Compile the common case now, so a context without OpenGL 3.3 fails at start-up rather than mid-frame.
        current = Variant(textured: false, fog: 0);
    }

    /// <summary>Sets the light, ambient and fog of the scene as seen from a camera at <paramref name="cameraPosition"/>.</summary>
    public void SetScene(Vector3 cameraPosition, Light? sun)
    {
        Vector3 direction = sun is null ? -Vector3.UnitY : RaylibSpace.Point(sun.Direction);
        Vector4 fogParams = FogParams();
        int fog = (int)fogParams.X;
        scene = new SceneLighting(
            VectorMath.Normalized(direction),
            sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity,
            Rgb(RenderSettings.AmbientColor),
            Rgb(RenderSettings.AmbientGroundColor),
            RaylibSpace.Point(cameraPosition),
            Rgb(RenderSettings.FogColor),
            fog,
            fogParams);
        sceneVersion++;
    }

    /// <summary>The scene's fog as the shaders take it: mode (0 none, 1 linear, 2 exponential, 3 squared), density, start, end.</summary>
    public static Vector4 FogParams()
    {
        float mode = !RenderSettings.FogEnabled ? 0f : RenderSettings.FogMode switch
        {
            FogMode.Linear => 1f,
            FogMode.Exponential => 2f,
            _ => 3f,
        };
        return new Vector4(mode, RenderSettings.FogDensity, RenderSettings.FogStart, RenderSettings.FogEnd);
    }

    /// <summary>
    /// The program for the next draws, with the scene's light and fog on it: one that samples the material's
    /// texture, or one for a flat colour that skips the fetch.
    /// </summary>
    public Shader Select(bool textured)
    {
        current = Variant(textured, scene.Fog);
        current.Apply(scene, sceneVersion);
        return current.Shader;
    }

    /// <summary>Whether the next draws of the selected program ignore the light (signs, particles).</summary>
    public void SetUnlit(bool unlit) => current.SetUnlit(unlit);

    public void Dispose()
    {
        foreach (LitShaderVariant? variant in variants)
        {
            variant?.Dispose();
        }
    }

    private static Vector3 Rgb(Mathematics.Color c) => new(c.R, c.G, c.B);

    private LitShaderVariant Variant(bool textured, int fog)
    {
        int index = (textured ? 4 : 0) + fog;
        return variants[index] ??= new LitShaderVariant(textured, fog);
    }
}
