using System;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// The blob shadows' own shader: a soft rounded darkening and nothing else. On a software rasterizer a shadow's
/// cost is per pixel, so the patch is worked out rather than sampled from a texture, the fog is worked out per
/// vertex and the light not at all.
/// </summary>
internal sealed class ShadowShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPosition;
        uniform vec4 fogParams;
        out vec2 fragTexCoord;
        out float fragAlpha;
        void main()
        {
            // A shadow fades into the fog as the ground under it does.
            float fog = 1.0;
            if (fogParams.x > 0.5)
            {
                float d = length(vertexPosition - viewPosition);
                if (fogParams.x < 1.5) fog = clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
                else if (fogParams.x < 2.5) fog = exp(-fogParams.y * d);
                else fog = exp(-(fogParams.y * d) * (fogParams.y * d));
            }
            fragTexCoord = vertexTexCoord;
            fragAlpha = vertexColor.a * fog;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in float fragAlpha;
        out vec4 finalColor;
        void main()
        {
            // A rounded square worked out rather than sampled: dark over the middle half, half dark at three
            // quarters of the way out, gone at the edges and corners.
            vec2 p = abs(fragTexCoord * 2.0 - 1.0);
            float d = length(max(p - vec2(0.5), vec2(0.0))) * 2.0;
            float a = (1.0 - smoothstep(0.0, 1.0, d)) * fragAlpha;
            if (a < 0.01) discard;
            finalColor = vec4(0.0, 0.0, 0.0, a);
        }
        """;

    private readonly int viewPositionLoc;
    private readonly int fogParamsLoc;
    private RaylibMaterial material;

    public ShadowShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The shadow shader did not compile; OpenGL 3.3 is required.");
        }

        viewPositionLoc = GetShaderLocation(Shader, "viewPosition");
        fogParamsLoc = GetShaderLocation(Shader, "fogParams");
        material = LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Draws the shadow mesh, already in world space (raylib's), as seen from <paramref name="cameraPosition"/>.</summary>
    public void Draw(RaylibMesh mesh, Vector3 cameraPosition)
    {
        SetShaderValue(Shader, viewPositionLoc, RaylibSpace.Point(cameraPosition), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogParamsLoc, LitShader.FogParams(), ShaderUniformDataType.Vec4);
        DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public unsafe void Dispose()
    {
        MemFree(material.Maps);
        UnloadShader(Shader);
    }
}
