using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// The one shader every mesh and particle is drawn with: instanced transforms, Lambert light from the sun,
/// a sky-to-ground ambient blend so low-poly faces read apart, and distance fog.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Light is worked out per vertex: the low-poly meshes carry one normal per face, so that is the same picture
    // as per pixel, and on a software rasterizer the per-pixel work is what a frame costs. Both sides are lit, for
    // double-sided faces seen from behind.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float unlit;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLightFront;
        out vec3 fragLightBack;
        vec3 lightFor(vec3 n)
        {
            // A little wrap keeps the shadowed sides from going flat.
            float diffuse = max(dot(n, -lightDirection) * 0.85 + 0.15, 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return mix(ambient + lightColor * diffuse, vec3(1.0), unlit);
        }
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // The inverse transpose up to scale: the cofactors, three cross products rather than an inverse.
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = normalize(sign(dot(m[0], c0)) * (c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z));
            fragLightFront = lightFor(n);
            fragLightBack = lightFor(-n);
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLightFront;
        in vec3 fragLightBack;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform float textured;
        out vec4 finalColor;
        void main()
        {
            // Most materials are flat colours and skip the texture fetch.
            vec4 base = colDiffuse * fragColor;
            if (textured > 0.5) base *= texture(texture0, fragTexCoord);
            if (base.a < 0.004) discard;
            vec3 color = base.rgb * (gl_FrontFacing ? fragLightFront : fragLightBack);
            float fog = 1.0;
            if (fogParams.x > 0.5)
            {
                float d = length(fragPosition - viewPosition);
                if (fogParams.x < 1.5) fog = clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
                else if (fogParams.x < 2.5) fog = exp(-fogParams.y * d);
                else fog = exp(-(fogParams.y * d) * (fogParams.y * d));
            }
            finalColor = vec4(mix(fogColor, color, fog), base.a);
        }
        """;

    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int ambientSkyLoc;
    private readonly int ambientGroundLoc;
    private readonly int viewPositionLoc;
    private readonly int fogColorLoc;
    private readonly int fogParamsLoc;
    private readonly int unlitLoc;
    private readonly int texturedLoc;
    private float currentUnlit = -1f;
    private float currentTextured = -1f;

    public unsafe LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lit shader did not compile; OpenGL 3.3 is required.");
        }

        // Raylib feeds per-instance transforms to the attribute at the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        lightDirectionLoc = GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = GetShaderLocation(Shader, "lightColor");
        ambientSkyLoc = GetShaderLocation(Shader, "ambientSky");
        ambientGroundLoc = GetShaderLocation(Shader, "ambientGround");
        viewPositionLoc = GetShaderLocation(Shader, "viewPosition");
        fogColorLoc = GetShaderLocation(Shader, "fogColor");
        fogParamsLoc = GetShaderLocation(Shader, "fogParams");
        unlitLoc = GetShaderLocation(Shader, "unlit");
        texturedLoc = GetShaderLocation(Shader, "textured");
    }

    public Shader Shader { get; }

    /// <summary>Sets the light, ambient and fog of the scene as seen from a camera at <paramref name="cameraPosition"/>.</summary>
    public void SetScene(Vector3 cameraPosition, Light? sun)
    {
        Vector3 direction = sun is null ? -Vector3.UnitY : RaylibSpace.Point(sun.Direction);
        Vector3 lightColor = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        SetVector(lightDirectionLoc, VectorMath.Normalized(direction));
        SetVector(lightColorLoc, lightColor);
        SetVector(ambientSkyLoc, Rgb(RenderSettings.AmbientColor));
        SetVector(ambientGroundLoc, Rgb(RenderSettings.AmbientGroundColor));
        SetVector(viewPositionLoc, RaylibSpace.Point(cameraPosition));
        SetVector(fogColorLoc, Rgb(RenderSettings.FogColor));
        SetShaderValue(Shader, fogParamsLoc, FogParams(), ShaderUniformDataType.Vec4);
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

    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        if (value == currentUnlit)
        {
            return;
        }

        currentUnlit = value;
        SetShaderValue(Shader, unlitLoc, value, ShaderUniformDataType.Float);
    }

    /// <summary>Whether the next draws sample their texture; an untextured material draws its colour alone.</summary>
    public void SetTextured(bool textured)
    {
        float value = textured ? 1f : 0f;
        if (value == currentTextured)
        {
            return;
        }

        currentTextured = value;
        SetShaderValue(Shader, texturedLoc, value, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);

    private static Vector3 Rgb(Mathematics.Color c) => new(c.R, c.G, c.B);

    private void SetVector(int location, Vector3 value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
