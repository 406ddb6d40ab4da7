using System.Numerics;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Which <see cref="MeshDetail"/> a mesh is drawn at.</summary>
internal static class DetailBySize
{
    /// <summary>A mesh whose bounding sphere looks smaller on screen than these radii is drawn coarse, then coarser.</summary>
    public const float CoarseBelowPixels = 16, TinyBelowPixels = 6;

    /// <summary>
    /// How much of a mesh to draw, by how large its sphere looks, less for a mesh stretched along one axis: a unit
    /// cylinder made a pole or a trunk shows no more of its roundness than its width allows, however tall it
    /// stands. Only the placement's stretch counts, as a stand-in keeps the proportions of the mesh it stands for.
    /// </summary>
    public static MeshDetail For(in Matrix4x4 world, float spherePixels)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).Length();
        var y = new Vector3(world.M21, world.M22, world.M23).Length();
        var z = new Vector3(world.M31, world.M32, world.M33).Length();
        var longest = MathF.Max(x, MathF.Max(y, z));
        var middle = MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z));
        var pixels = longest > 0 ? spherePixels * middle / longest : 0;
        return pixels >= CoarseBelowPixels ? MeshDetail.Full : pixels >= TinyBelowPixels ? MeshDetail.Coarse : MeshDetail.Tiny;
    }
}
