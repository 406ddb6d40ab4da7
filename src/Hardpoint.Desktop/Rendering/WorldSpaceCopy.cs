using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>A batch's buffers, written from the given corner and index on.</summary>
internal readonly ref struct BatchBuffers(Span<Vector3> positions, Span<Vector3> normals, Span<Color> colors, Span<ushort> indices)
{
    public Span<Vector3> Positions { get; } = positions;
    public Span<Vector3> Normals { get; } = normals;
    public Span<Color> Colors { get; } = colors;
    public Span<ushort> Indices { get; } = indices;
}

/// <summary>One copy of a welded mesh: where it stands (a row-vector world matrix), its material's colour, and the eye it is seen from.</summary>
internal readonly record struct Placement(WeldedMesh Mesh, Matrix4x4 World, Color Tint, Vector3 Eye);

/// <summary>
/// Copies welded meshes into a batch's buffers, placed in the world and tinted by their material, keeping only
/// the triangles that face the eye and the corners they use. The GPU would shade every corner and set up every
/// triangle before culling those turned away; leaving them out here costs far less.
/// </summary>
internal sealed class WorldSpaceCopy
{
    private Vector3[] placed = new Vector3[256];
    private int[] renumbered = new int[256];

    /// <summary>Writes the copy of an indexed mesh from the given corner and index on; returns the corners and indices written.</summary>
    public (int Vertices, int Indices) Write(in Placement placement, in BatchBuffers to, int firstVertex, int firstIndex)
    {
        var (mesh, world, tint, eye) = placement;
        var count = mesh.VertexCount;
        if (placed.Length < count)
        {
            placed = new Vector3[count];
            renumbered = new int[count];
        }
        var sourcePositions = mesh.Positions;
        for (var i = 0; i < count; i++) placed[i] = Vector3.Transform(sourcePositions[i], world);
        Array.Fill(renumbered, -1, 0, count);

        var sourceIndices = mesh.Indices!;
        var indices = to.Indices[firstIndex..];
        var (vertices, written) = (0, 0);
        for (var t = 0; t < sourceIndices.Length; t += 3)
        {
            int a = sourceIndices[t], b = sourceIndices[t + 1], c = sourceIndices[t + 2];
            var corner = placed[a];
            if (Vector3.Dot(Vector3.Cross(placed[b] - corner, placed[c] - corner), eye - corner) <= 0) continue;
            indices[written++] = Renumber(a, ref vertices, firstVertex);
            indices[written++] = Renumber(b, ref vertices, firstVertex);
            indices[written++] = Renumber(c, ref vertices, firstVertex);
        }

        // For a rotation times a scale the inverse transpose is the matrix over each axis's squared scale;
        // normals are left unnormalised for the shader to finish.
        var unscale = new Vector3(
            1 / new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            1 / new Vector3(world.M21, world.M22, world.M23).LengthSquared(),
            1 / new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        var sourceNormals = mesh.Normals;
        var sourceColors = mesh.Colors;
        for (var i = 0; i < count; i++)
        {
            var slot = renumbered[i];
            if (slot < 0) continue;
            var at = firstVertex + slot;
            to.Positions[at] = placed[i];
            to.Normals[at] = Vector3.TransformNormal(sourceNormals[i] * unscale, world);
            to.Colors[at] = sourceColors is null ? tint : Multiply(sourceColors[i], tint);
        }
        return (vertices, written);
    }

    private ushort Renumber(int corner, ref int vertices, int firstVertex)
    {
        if (renumbered[corner] < 0) renumbered[corner] = vertices++;
        return (ushort)(firstVertex + renumbered[corner]);
    }

    private static Color Multiply(Color a, Color b) => new(
        (byte)((a.R * b.R + 127) / 255), (byte)((a.G * b.G + 127) / 255), (byte)((a.B * b.B + 127) / 255), (byte)((a.A * b.A + 127) / 255));
}
