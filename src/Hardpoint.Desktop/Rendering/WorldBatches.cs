using System.Numerics;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>The shader settings a batch shares: what a material adds to its lit colour, and whether it is lit at all.</summary>
internal readonly record struct Surface(Vector3 Emission, bool Unlit);

/// <summary>
/// Meshes copied into world space on the CPU and drawn a chunk at a time, one chunk filling per kind of surface.
/// The software rasteriser pays far more for each draw call and each instance than for each corner, so a few
/// large draws of placed corners beat a draw or an instance per mesh. Blended copies are drawn
/// <paramref name="inOrder"/>: a change of surface draws what came before it first.
/// </summary>
internal sealed unsafe class WorldBatches(LitShader shader, Raylib_cs.Material material, GpuFlush flush, bool inOrder) : IDisposable
{
    private readonly List<BatchChunk> chunks = [];
    private readonly Dictionary<Surface, BatchChunk> filling = [];
    private readonly WorldSpaceCopy copy = new();
    private int taken;
    private DrawCounts counts;

    /// <summary>What was drawn since the last <see cref="EndFrame"/>.</summary>
    public DrawCounts Counts => counts;

    /// <summary>Adds a copy of a mesh that <see cref="BatchChunk.CanHold"/>; a chunk without room for it is drawn first.</summary>
    public void Add(Surface surface, in Placement placement)
    {
        if (inOrder && filling.Count > 0 && !filling.ContainsKey(surface)) Finish();
        if (!filling.TryGetValue(surface, out var chunk) || !chunk.HasRoomFor(placement.Mesh))
        {
            if (chunk is not null) Draw(surface, chunk);
            filling[surface] = chunk = Take();
        }
        chunk.Add(copy, placement);
    }

    /// <summary>Draws every chunk still filling.</summary>
    public void Finish()
    {
        foreach (var (surface, chunk) in filling) Draw(surface, chunk);
        filling.Clear();
    }

    /// <summary>Frees every chunk and the counts for the next frame.</summary>
    public void EndFrame()
    {
        Finish();
        taken = 0;
        counts = default;
    }

    public void Dispose()
    {
        foreach (var chunk in chunks) chunk.Dispose();
        chunks.Clear();
    }

    // A chunk is written once a frame, so the GPU never waits for a buffer it is still reading.
    private BatchChunk Take()
    {
        if (taken == chunks.Count) chunks.Add(new BatchChunk());
        var chunk = chunks[taken++];
        chunk.Clear();
        return chunk;
    }

    private void Draw(Surface surface, BatchChunk chunk)
    {
        if (chunk.Indices == 0) return;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        shader.SetSurface(surface.Emission, surface.Unlit);
        chunk.Draw(material);
        counts.AddBatch(chunk.Copies, chunk.Vertices, chunk.Indices / 3);
        flush.After(chunk.Indices / 3);
    }
}
