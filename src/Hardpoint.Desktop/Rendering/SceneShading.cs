using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>The scene shader's smooth and flat kinds, each with the material that draws with it, set up alike.</summary>
internal sealed class SceneShading : IDisposable
{
    private readonly SceneShader smooth = SceneShader.Create(flat: false);
    private readonly SceneShader flat = SceneShader.Create(flat: true);
    private readonly Raylib_cs.Material smoothMaterial = Raylib.LoadMaterialDefault();
    private readonly Raylib_cs.Material flatMaterial = Raylib.LoadMaterialDefault();

    public SceneShading()
    {
        smoothMaterial.Shader = smooth.Shader;
        flatMaterial.Shader = flat.Shader;
    }

    /// <summary>True when both kinds compiled and linked.</summary>
    public bool IsReady => smooth.IsReady && flat.IsReady;

    public void SetFog(Vector3 colour, float density)
    {
        smooth.SetFog(colour, density);
        flat.SetFog(colour, density);
    }

    /// <summary>Sets up the kind a surface is drawn with and returns its material.</summary>
    public Raylib_cs.Material For(Surface surface)
    {
        (surface.Flat ? flat : smooth).SetFogged(surface.Fogged);
        return surface.Flat ? flatMaterial : smoothMaterial;
    }

    public void Dispose()
    {
        smooth.Dispose();
        flat.Dispose();
    }
}
