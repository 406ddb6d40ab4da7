using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Copies welded meshes into a batch's buffers, placed in the world and lit, keeping only the triangles that face
/// the eye, cover a pixel and lie not wholly behind a box, and the corners they use. The GPU would shade every
/// corner and set up every triangle before culling those turned away or too small; leaving them out here, and
/// lighting the corners kept, costs far less and runs on workers.
/// </summary>
internal sealed class WorldSpaceCopy
{
    private static readonly Vector2 Unprojected = new(float.NaN);
    private int[] renumbered = new int[256];
    private Vector3[] placed = new Vector3[256];
    private int[] outside = new int[256];
    private Vector2[] pixels = new Vector2[256];

    /// <summary>Writes the copy from the given corner and index on; returns the corners and indices written.</summary>
    public (int Vertices, int Indices) Write(in PlacedMesh placement, in BatchView view, in BatchBuffers to, int firstVertex, int firstIndex)
    {
        var (mesh, world, tint, emission, lit, share, partlyHidden) = placement;
        var count = mesh.VertexCount;
        if (renumbered.Length < count) (renumbered, placed, outside, pixels) = (new int[count], new Vector3[count], new int[count], new Vector2[count]);
        Array.Fill(renumbered, -1, 0, count);
        var split = share != TriangleShare.All;
        var occluders = partlyHidden && view.Pixels is not null ? view.Occluders : null;
        if (split || occluders is not null)
            for (var i = 0; i < count; i++) placed[i] = Vector3.Transform(mesh.Positions[i], world);
        if (split)
            for (var i = 0; i < count; i++) outside[i] = view.Frustum.OutsideMask(placed[i]);

        // Which side of a face the eye is on survives any placement, mirrored ones swapping the sides, so faces
        // are tested against the eye brought into the mesh's own space, before any corner is moved.
        if (!Matrix4x4.Invert(world, out var toLocal)) return (0, 0);
        var localEye = Vector3.Transform(view.Eye, toLocal);
        var mirrored = world.GetDeterminant() < 0;
        var planes = mesh.FacePlanes;
        var sourceIndices = mesh.Indices;
        var indices = to.Indices.Slice(firstIndex, sourceIndices.Length);
        var (vertices, written) = (0, 0);
        // Triangles that cover no pixel centre are left out: far detail, mostly.
        var grid = view.Pixels;
        var toClip = grid is { } g ? world * g.ViewProjection : default;
        if (grid is not null) Array.Fill(pixels, Unprojected, 0, count);
        for (var t = 0; t < planes.Length; t++)
        {
            if (Plane.DotCoordinate(planes[t], localEye) <= 0 != mirrored) continue;
            var first = t * 3;
            if (split && !Belongs(share, outside[sourceIndices[first]], outside[sourceIndices[first + 1]], outside[sourceIndices[first + 2]])) continue;
            if (grid is { } pixelGrid)
            {
                var (a, b, c) = (Pixel(sourceIndices[first], mesh, toClip, pixelGrid), Pixel(sourceIndices[first + 1], mesh, toClip, pixelGrid), Pixel(sourceIndices[first + 2], mesh, toClip, pixelGrid));
                if (PixelGrid.MissesEveryCentre(a, b, c)) continue;
                if (occluders is not null && occluders.HidesTriangle(pixelGrid.ToScreen(Vector2.Min(a, Vector2.Min(b, c))), pixelGrid.ToScreen(Vector2.Max(a, Vector2.Max(b, c))),
                        placed[sourceIndices[first]], placed[sourceIndices[first + 1]], placed[sourceIndices[first + 2]]))
                    continue;
            }
            indices[written++] = Renumber(sourceIndices[first], ref vertices, firstVertex);
            indices[written++] = Renumber(sourceIndices[first + 1], ref vertices, firstVertex);
            indices[written++] = Renumber(sourceIndices[first + 2], ref vertices, firstVertex);
        }

        // For a rotation times a scale the inverse transpose is the matrix over each axis's squared scale.
        var unscale = new Vector3(
            1 / new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            1 / new Vector3(world.M21, world.M22, world.M23).LengthSquared(),
            1 / new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        var light = view.Light;
        var positions = to.Positions.Slice(firstVertex, vertices);
        var colors = to.Colors.Slice(firstVertex, vertices);
        var (sourcePositions, sourceNormals, sourceColors) = (mesh.Positions, mesh.Normals, mesh.Colors);
        for (var i = 0; i < count; i++)
        {
            var slot = renumbered[i];
            if (slot < 0) continue;
            positions[slot] = split || occluders is not null ? placed[i] : Vector3.Transform(sourcePositions[i], world);
            var surface = sourceColors is null ? tint : ToVector4(sourceColors[i]) * tint;
            var rgb = new Vector3(surface.X, surface.Y, surface.Z);
            if (lit) rgb *= Light(Vector3.Normalize(Vector3.TransformNormal(sourceNormals[i] * unscale, world)), light);
            colors[slot] = ToColor(rgb + emission, surface.W);
        }
        return (vertices, written);
    }

    /// <summary>The light falling on a face turned along <paramref name="normal"/>; a little comes from the sky side, so faces turned from the sun stay readable.</summary>
    private static Vector3 Light(Vector3 normal, in SceneLight light)
    {
        var direct = MathF.Max(Vector3.Dot(normal, -light.Direction), 0);
        var sky = 0.5f + 0.5f * normal.Y;
        return light.Ambient * (0.75f + 0.5f * sky) + light.Color * direct;
    }

    /// <summary>Whether a triangle whose corners lie outside these planes of the view is one of the share.</summary>
    private static bool Belongs(TriangleShare share, int a, int b, int c)
    {
        if ((a & b & c) != 0) return false;
        return (a | b | c) != 0 == (share == TriangleShare.AcrossEdge);
    }

    private Vector2 Pixel(int corner, WeldedMesh mesh, in Matrix4x4 toClip, in PixelGrid grid)
    {
        ref var pixel = ref pixels[corner];
        if (float.IsNaN(pixel.X)) pixel = grid.ToPixels(Vector4.Transform(new Vector4(mesh.Positions[corner], 1), toClip));
        return pixel;
    }

    private ushort Renumber(int corner, ref int vertices, int firstVertex)
    {
        ref var slot = ref renumbered[corner];
        if (slot < 0) slot = vertices++;
        return (ushort)(firstVertex + slot);
    }

    private static Vector4 ToVector4(Color c) => new Vector4(c.R, c.G, c.B, c.A) * (1 / 255f);

    private static Color ToColor(Vector3 rgb, float alpha)
    {
        var c = Vector4.Clamp(new Vector4(rgb, alpha), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new Color((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
    }
}
