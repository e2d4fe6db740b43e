using System;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>One compiled program of the lit shading: with or without a texture, with one kind of fog.</summary>
internal sealed class LitShaderVariant : IDisposable
{
    // Light is worked out per vertex: the low-poly meshes carry one normal per face, so that is the same picture
    // as per pixel, and on a software rasterizer the per-pixel work is what a frame costs. The vertex colour is
    // folded into the light there too. Both sides are lit, for double-sided faces seen from behind.
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float unlit;
        out float fragAlpha;
        out vec3 fragLightFront;
        out vec3 fragLightBack;
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        #endif
        #if FOG > 0
        out vec3 fragPosition;
        #endif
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
            // The inverse transpose up to scale: the cofactors, three cross products rather than an inverse.
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = normalize(sign(dot(m[0], c0)) * (c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z));
            fragAlpha = vertexColor.a;
            fragLightFront = vertexColor.rgb * lightFor(n);
            fragLightBack = vertexColor.rgb * lightFor(-n);
            #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
            #endif
            #if FOG > 0
            fragPosition = world.xyz;
            #endif
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        in float fragAlpha;
        in vec3 fragLightFront;
        in vec3 fragLightBack;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #if FOG > 0
        in vec3 fragPosition;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        #endif
        void main()
        {
            vec4 base = vec4(colDiffuse.rgb, colDiffuse.a * fragAlpha);
            #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
            #endif
            if (base.a < 0.004) discard;
            vec3 color = base.rgb * (gl_FrontFacing ? fragLightFront : fragLightBack);
            #if FOG > 0
            float d = length(fragPosition - viewPosition);
            #if FOG == 1
            float fog = clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
            #elif FOG == 2
            float fog = exp(-fogParams.y * d);
            #else
            float fog = exp(-(fogParams.y * d) * (fogParams.y * d));
            #endif
            color = mix(fogColor, color, fog);
            #endif
            finalColor = vec4(color, base.a);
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
    private float currentUnlit = -1f;
    private int appliedVersion = -1;

    public unsafe LitShaderVariant(bool textured, int fog)
    {
        string defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : string.Empty) + "#define FOG " + fog.ToString(CultureInfo.InvariantCulture) + "\n";
        Shader = LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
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
    }

    public Shader Shader { get; }

    /// <summary>Puts the scene's light and fog on this program unless it has them from the same <paramref name="version"/>.</summary>
    public void Apply(in SceneLighting scene, int version)
    {
        if (appliedVersion == version)
        {
            return;
        }

        appliedVersion = version;
        SetVector(lightDirectionLoc, scene.LightDirection);
        SetVector(lightColorLoc, scene.LightColor);
        SetVector(ambientSkyLoc, scene.AmbientSky);
        SetVector(ambientGroundLoc, scene.AmbientGround);
        SetVector(viewPositionLoc, scene.ViewPosition);
        SetVector(fogColorLoc, scene.FogColor);
        if (fogParamsLoc >= 0)
        {
            SetShaderValue(Shader, fogParamsLoc, scene.FogParams, ShaderUniformDataType.Vec4);
        }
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

    public void Dispose() => UnloadShader(Shader);

    private void SetVector(int location, Vector3 value)
    {
        if (location >= 0)
        {
            SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }
}
