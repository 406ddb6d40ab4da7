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
    private int[] renumbered = new int[256];

    /// <summary>Writes the copy of an indexed mesh from the given corner and index on; returns the corners and indices written.</summary>
    public (int Vertices, int Indices) Write(in Placement placement, in BatchBuffers to, int firstVertex, int firstIndex)
    {
        var (mesh, world, tint, eye) = placement;
        var count = mesh.VertexCount;
        if (renumbered.Length < count) renumbered = new int[count];
        Array.Fill(renumbered, -1, 0, count);

        // Which side of a face the eye is on survives any placement, mirrored ones swapping the sides, so faces
        // are tested against the eye brought into the mesh's own space, before any corner is moved.
        if (!Matrix4x4.Invert(world, out var toLocal)) return (0, 0);
        var localEye = Vector3.Transform(eye, toLocal);
        var mirrored = world.GetDeterminant() < 0;
        var planes = mesh.FacePlanes;
        var sourceIndices = mesh.Indices!;
        var indices = to.Indices.Slice(firstIndex, sourceIndices.Length);
        var (vertices, written) = (0, 0);
        for (var t = 0; t < planes.Length; t++)
        {
            if (Plane.DotCoordinate(planes[t], localEye) <= 0 != mirrored) continue;
            var first = t * 3;
            indices[written++] = Renumber(sourceIndices[first], ref vertices, firstVertex);
            indices[written++] = Renumber(sourceIndices[first + 1], ref vertices, firstVertex);
            indices[written++] = Renumber(sourceIndices[first + 2], ref vertices, firstVertex);
        }

        // For a rotation times a scale the inverse transpose is the matrix over each axis's squared scale;
        // normals are left unnormalised for the shader to finish.
        var unscale = new Vector3(
            1 / new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            1 / new Vector3(world.M21, world.M22, world.M23).LengthSquared(),
            1 / new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        var positions = to.Positions.Slice(firstVertex, vertices);
        var normals = to.Normals.Slice(firstVertex, vertices);
        var colors = to.Colors.Slice(firstVertex, vertices);
        var (sourcePositions, sourceNormals, sourceColors) = (mesh.Positions, mesh.Normals, mesh.Colors);
        for (var i = 0; i < count; i++)
        {
            var slot = renumbered[i];
            if (slot < 0) continue;
            positions[slot] = Vector3.Transform(sourcePositions[i], world);
            normals[slot] = Vector3.TransformNormal(sourceNormals[i] * unscale, world);
            colors[slot] = sourceColors is null ? tint : Multiply(sourceColors[i], tint);
        }
        return (vertices, written);
    }

    private ushort Renumber(int corner, ref int vertices, int firstVertex)
    {
        ref var slot = ref renumbered[corner];
        if (slot < 0) slot = vertices++;
        return (ushort)(firstVertex + slot);
    }

    private static Color Multiply(Color a, Color b) => new(
        (byte)((a.R * b.R + 127) / 255), (byte)((a.G * b.G + 127) / 255), (byte)((a.B * b.B + 127) / 255), (byte)((a.A * b.A + 127) / 255));
}
