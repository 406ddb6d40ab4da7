using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Effects;

/// <summary>The flash at a gun's muzzle: a flickering particle burst with a bright star of glowing cards.</summary>
public static class MuzzleFlare
{
    private static readonly Lazy<Mesh> FlareMesh = new(BuildFlare);

    /// <summary>A hidden flash under a muzzle, pointing along its forward axis, scaled by <paramref name="size"/>.</summary>
    public static GameObject Attach(Transform muzzle, float size)
    {
        var flash = ParticleLooks.MuzzleFlash();
        flash.Transform.SetParent(muzzle, keepWorldPlacement: false);
        Parts.Mesh(flash.Transform, "Flare", FlareMesh.Value, Materials.Glow(Color.White), Vector3.Zero, scale: new Vector3(size));
        flash.SetActive(false);
        return flash;
    }

    // Three crossed flame petals along the shot and a four-pointed star facing it, hot at the muzzle and
    // orange at the tips, so the flash reads from the side and from the front.
    private static Mesh BuildFlare()
    {
        var m = new MeshBuilder();
        var hot = new Color(1f, 0.97f, 0.8f);
        var edge = new Color(1f, 0.5f, 0.12f);
        const float length = 0.34f, width = 0.07f;
        for (var i = 0; i < 3; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / 3);
            var across = new Vector3(cos, sin, 0) * width;
            var waist = new Vector3(0, 0, -length * 0.3f);
            var tip = new Vector3(0, 0, -length);
            m.Sheet(Vector3.Zero, waist + across, tip, hot, edge, edge)
             .Sheet(Vector3.Zero, tip, waist - across, hot, edge, edge);
        }
        for (var i = 0; i < 4; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * i + MathF.PI / 4);
            var point = new Vector3(cos, sin, 0) * 0.12f;
            var side = new Vector3(-sin, cos, 0) * 0.03f;
            var centre = new Vector3(0, 0, -0.01f);
            m.Sheet(centre, point * 0.3f + side, point, hot, edge, edge)
             .Sheet(centre, point, point * 0.3f - side, hot, edge, edge);
        }
        return m.Build("Muzzle flare");
    }
}
