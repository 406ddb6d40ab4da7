using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>The scene's light, ambient and fog as the shader takes them.</summary>
internal readonly record struct ShaderLighting(Vector3 Direction, Vector3 LightColor, Vector3 Ambient, Vector3 FogColor, float FogDensity);

/// <summary>
/// Our lighting shader: one directional light, ambient, exponential fog and emission, with the surface alpha kept
/// for transparent materials.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Lighting is worked out per corner: the faces are flat, so a corner's light is the whole face's, and software
    // rasterisers shade a pixel for a fraction of the price. Fog stays per pixel, as large ground faces span it.
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matNormal;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out float fragDepth;
        out vec4 fragColor;
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
            vec3 colour = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(mat3(matNormal) * vertexNormal);
                float direct = max(dot(n, -lightDirection), 0.0);
                // A little light from the sky side keeps faces turned from the sun readable.
                float sky = 0.5 + 0.5 * n.y;
                colour = base.rgb * (ambient * (0.75 + 0.5 * sky) + lightColor * direct);
            }
            fragColor = vec4(colour + emission, base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // Fog by depth along the view: one value to carry to each pixel instead of a position.
            fragDepth = gl_Position.w;
        }
        """;

    private const string FragmentCode = """
        #version 330
        in float fragDepth;
        in vec4 fragColor;
        uniform int unlit;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec3 colour = fragColor.rgb;
            if (unlit == 0 && fogDensity > 0.0)
            {
                float keep = exp(-fogDensity * fragDepth);
                colour = mix(fogColor, colour, clamp(keep, 0.0, 1.0));
            }
            finalColor = vec4(colour, fragColor.a);
        }
        """;

    private readonly int emissionLoc, unlitLoc, lightDirectionLoc, lightColorLoc, ambientLoc, fogColorLoc, fogDensityLoc;

    private LitShader(Shader shader)
    {
        Shader = shader;
        emissionLoc = Raylib.GetShaderLocation(shader, "emission");
        unlitLoc = Raylib.GetShaderLocation(shader, "unlit");
        lightDirectionLoc = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(shader, "fogDensity");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the shader; raylib fills mvp, matModel, matNormal and colDiffuse for each mesh drawn.</summary>
    public static LitShader Create() => new(Raylib.LoadShaderFromMemory(VertexCode, FragmentCode));


    /// <summary>True when the GPU compiled and linked it; a failed shader has raylib's default id.</summary>
    public bool IsReady => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    public void SetScene(in ShaderLighting lighting)
    {
        Set(lightDirectionLoc, lighting.Direction);
        Set(lightColorLoc, lighting.LightColor);
        Set(ambientLoc, lighting.Ambient);
        Set(fogColorLoc, lighting.FogColor);
        Raylib.SetShaderValue(Shader, fogDensityLoc, lighting.FogDensity, ShaderUniformDataType.Float);
    }

    public void SetSurface(Vector3 emission, bool unlit)
    {
        Set(emissionLoc, emission);
        Raylib.SetShaderValue(Shader, unlitLoc, unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
