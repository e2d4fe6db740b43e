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
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (base.a < 0.004) discard;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float facing = dot(n, -lightDirection);
            // A little wrap keeps the shadowed sides from going flat.
            float diffuse = max(facing * 0.85 + 0.15, 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse);
            vec3 color = mix(lit, base.rgb, unlit);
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
    private float currentUnlit = -1f;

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
        float mode = !RenderSettings.FogEnabled ? 0f : RenderSettings.FogMode switch
        {
            FogMode.Linear => 1f,
            FogMode.Exponential => 2f,
            _ => 3f,
        };
        SetShaderValue(Shader, fogParamsLoc, new Vector4(mode, RenderSettings.FogDensity, RenderSettings.FogStart, RenderSettings.FogEnd), ShaderUniformDataType.Vec4);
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

    private static Vector3 Rgb(Mathematics.Color c) => new(c.R, c.G, c.B);

    private void SetVector(int location, Vector3 value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
