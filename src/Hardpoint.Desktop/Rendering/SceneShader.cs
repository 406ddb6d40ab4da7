using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Our shader for placed and lit corners: their colour, with the surface alpha kept for transparent materials, and
/// in its fogged kind faded into exponential fog by depth. Light is worked out per corner on the CPU as batches are
/// written. Its flat kind takes each triangle's colour from its last corner, so flat faces can share corners with
/// their neighbours.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        COLOUR out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Fog stays per pixel, as large ground faces span it. A pixel's depth along the view is 1 / gl_FragCoord.w, so
    // no depth need be carried to it; fogScale is the density in powers of two, negated.
    private const string FoggedCode = """
        #version 330
        COLOUR in vec4 fragColor;
        uniform vec3 fogColor;
        uniform float fogScale;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(mix(fogColor, fragColor.rgb, exp2(fogScale / gl_FragCoord.w)), fragColor.a);
        }
        """;

    private const string UnfoggedCode = """
        #version 330
        COLOUR in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly int fogColorLoc, fogScaleLoc;

    private SceneShader(Shader shader)
    {
        Shader = shader;
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogScaleLoc = Raylib.GetShaderLocation(shader, "fogScale");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the shader, smooth or flat, fogged or not; raylib fills mvp for each mesh drawn.</summary>
    public static SceneShader Create(bool flat, bool fogged)
    {
        // GL takes a flat value from the last corner of each triangle unless told otherwise.
        var colour = flat ? "flat" : "smooth";
        var fragment = fogged ? FoggedCode : UnfoggedCode;
        return new(Raylib.LoadShaderFromMemory(VertexCode.Replace("COLOUR", colour), fragment.Replace("COLOUR", colour)));
    }

    /// <summary>True when the GPU compiled and linked it; a failed shader has raylib's default id.</summary>
    public bool IsReady => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sets the fog of a fogged kind; the unfogged kind has none to set.</summary>
    public void SetFog(Vector3 colour, float density)
    {
        if (fogScaleLoc < 0) return;
        Raylib.SetShaderValue(Shader, fogColorLoc, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogScaleLoc, -MathF.Max(density, 0) * MathF.Log2(MathF.E), ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
