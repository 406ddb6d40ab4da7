namespace Hardpoint.Desktop.Rendering;

/// <summary>What one frame's 3D views sent to the GPU: draw calls, mesh copies drawn, and the vertices and triangles they make.</summary>
internal struct DrawCounts
{
    public int Draws;
    public int Copies;
    public long Vertices;
    public long Triangles;

    /// <summary>One draw of <paramref name="copies"/> meshes merged into the given totals.</summary>
    public void AddBatch(int copies, int vertices, int triangles)
    {
        Draws++;
        Copies += copies;
        Vertices += vertices;
        Triangles += triangles;
    }

    public void Add(DrawCounts other)
    {
        Draws += other.Draws;
        Copies += other.Copies;
        Vertices += other.Vertices;
        Triangles += other.Triangles;
    }

    /// <summary>The mean per frame over <paramref name="frames"/> frames whose counts were added up.</summary>
    public readonly string DescribeMean(int frames)
    {
        var n = Math.Max(1, frames);
        return FormattableString.Invariant(
            $"{Draws / (double)n:0} draw calls, {Copies / (double)n:0} meshes, {Vertices / (double)n:0} vertices, {Triangles / (double)n:0} triangles");
    }
}
