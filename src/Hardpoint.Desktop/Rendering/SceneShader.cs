using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Our shader for placed and lit corners: their colour, faded into exponential fog by depth, with the surface alpha
/// kept for transparent materials. Light is worked out per corner on the CPU as batches are written. Its flat kind
/// takes each triangle's colour from its last corner, so flat faces can share corners with their neighbours.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out float fragDepth;
        COLOUR out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // Fog by depth along the view: one value to carry to each pixel instead of a position.
            fragDepth = gl_Position.w;
        }
        """;

    // Fog stays per pixel, as large ground faces span it.
    private const string FragmentCode = """
        #version 330
        in float fragDepth;
        COLOUR in vec4 fragColor;
        uniform int fogged;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec3 colour = fragColor.rgb;
            if (fogged == 1 && fogDensity > 0.0)
            {
                float keep = exp(-fogDensity * fragDepth);
                colour = mix(fogColor, colour, clamp(keep, 0.0, 1.0));
            }
            finalColor = vec4(colour, fragColor.a);
        }
        """;

    private readonly int foggedLoc, fogColorLoc, fogDensityLoc;

    private SceneShader(Shader shader)
    {
        Shader = shader;
        foggedLoc = Raylib.GetShaderLocation(shader, "fogged");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(shader, "fogDensity");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the shader, smooth or flat; raylib fills mvp for each mesh drawn.</summary>
    public static SceneShader Create(bool flat)
    {
        // GL takes a flat value from the last corner of each triangle unless told otherwise.
        var colour = flat ? "flat" : "smooth";
        return new(Raylib.LoadShaderFromMemory(VertexCode.Replace("COLOUR", colour), FragmentCode.Replace("COLOUR", colour)));
    }

    /// <summary>True when the GPU compiled and linked it; a failed shader has raylib's default id.</summary>
    public bool IsReady => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    public void SetFog(Vector3 colour, float density)
    {
        Raylib.SetShaderValue(Shader, fogColorLoc, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensityLoc, density, ShaderUniformDataType.Float);
    }

    /// <summary>Whether fog falls on the pixels drawn next.</summary>
    public void SetFogged(bool fogged) => Raylib.SetShaderValue(Shader, foggedLoc, fogged ? 1 : 0, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
