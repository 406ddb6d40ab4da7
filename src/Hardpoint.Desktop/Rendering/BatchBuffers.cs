using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>A batch's buffers, written from the given corner and index on.</summary>
internal readonly ref struct BatchBuffers(Span<Vector3> positions, Span<Color> colors, Span<ushort> indices)
{
    public Span<Vector3> Positions { get; } = positions;
    public Span<Color> Colors { get; } = colors;
    public Span<ushort> Indices { get; } = indices;
}
