using System;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.UI;

/// <summary>The UI's gray material: raylib's 2D shader with the colour turned to its luminance, a little lifted so it reads as "off", not as "broken".</summary>
internal sealed class GrayShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float y = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(0.25 + (y * 0.6)), c.a);
        }
        """;

    private Shader shader;
    private bool loaded;

    public Shader Shader
    {
        get
        {
            if (!loaded)
            {
                shader = LoadShaderFromMemory(null, FragmentSource);
                loaded = true;
            }

            return shader;
        }
    }

    public void Dispose()
    {
        if (loaded)
        {
            UnloadShader(shader);
            loaded = false;
        }
    }
}
