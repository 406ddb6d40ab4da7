using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// The scene shader's kinds, smooth or flat and fogged or not, each with the material that draws with it, set up
/// alike. Unfogged surfaces get a kind of their own rather than a switch in the fogged one, as the rasteriser pays
/// for a switch at every pixel.
/// </summary>
internal sealed class SceneShading : IDisposable
{
    private readonly (SceneShader Shader, Raylib_cs.Material Material)[] kinds = new (SceneShader, Raylib_cs.Material)[4];

    public SceneShading()
    {
        foreach (var flat in new[] { false, true })
            foreach (var fogged in new[] { false, true })
            {
                var shader = SceneShader.Create(flat, fogged);
                var material = Raylib.LoadMaterialDefault();
                material.Shader = shader.Shader;
                kinds[Index(flat, fogged)] = (shader, material);
            }
    }

    /// <summary>True when every kind compiled and linked.</summary>
    public bool IsReady => kinds.All(kind => kind.Shader.IsReady);

    public void SetFog(Vector3 colour, float density)
    {
        foreach (var (shader, _) in kinds) shader.SetFog(colour, density);
    }

    /// <summary>The material a surface is drawn with.</summary>
    public Raylib_cs.Material For(Surface surface) => kinds[Index(surface.Flat, surface.Fogged)].Material;

    public void Dispose()
    {
        foreach (var (shader, _) in kinds) shader.Dispose();
    }

    private static int Index(bool flat, bool fogged) => (flat ? 2 : 0) + (fogged ? 1 : 0);
}
