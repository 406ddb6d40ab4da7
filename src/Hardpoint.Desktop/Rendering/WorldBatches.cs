namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Meshes copied into world space on the CPU and drawn a chunk at a time, one chunk filling per kind of surface.
/// The software rasteriser pays far more for each draw call and each instance than for each corner, so a few
/// large draws of placed corners beat a draw or an instance per mesh. Chunks are written on worker threads while
/// the render thread sends the ones already written to the GPU. Blended copies are kept in order: a change of
/// surface starts a new chunk, and chunks are drawn in the order they were started.
/// </summary>
internal sealed class WorldBatches : IDisposable
{
    private readonly SceneShading shading;
    private readonly GpuFlush flush;
    private readonly bool inOrder;
    private readonly List<BatchChunk> pool = [];
    private readonly List<BatchChunk> started = [];
    private readonly Dictionary<Surface, BatchChunk> filling = [];
    private readonly OrderedWork<BatchChunk> writers;
    private readonly Action<BatchChunk> draw;
    private int taken;
    private DrawCounts counts;

    public WorldBatches(SceneShading shading, GpuFlush flush, OrderedWork<BatchChunk> writers, bool inOrder)
    {
        (this.shading, this.flush, this.writers, this.inOrder) = (shading, flush, writers, inOrder);
        draw = Draw;
    }

    /// <summary>Threads that write chunks: a few workers beside the render thread, each with its own scratch space.</summary>
    public static OrderedWork<BatchChunk> Writers() => new(Math.Clamp(Environment.ProcessorCount / 4, 0, 3), static () =>
    {
        var copy = new WorldSpaceCopy();
        return chunk => chunk.Fill(copy);
    });

    /// <summary>What was drawn since the last <see cref="EndFrame"/>.</summary>
    public DrawCounts Counts => counts;

    /// <summary>Plans a copy of a welded mesh, in a new chunk when the one filling has no room.</summary>
    public void Add(Surface surface, in PlacedMesh placement, in BatchView view)
    {
        if (inOrder && filling.Count > 0 && !filling.ContainsKey(surface)) filling.Clear();
        if (!filling.TryGetValue(surface, out var chunk) || !chunk.HasRoomFor(placement.Mesh))
        {
            filling[surface] = chunk = Take();
            chunk.Begin(surface, view);
            started.Add(chunk);
        }
        chunk.Plan(placement);
    }

    /// <summary>Writes and draws every chunk planned since the last call.</summary>
    public void Finish()
    {
        writers.Run(started, draw);
        started.Clear();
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
        foreach (var chunk in pool) chunk.Dispose();
        pool.Clear();
    }

    // A chunk is written once a frame, so the GPU never waits for a buffer it is still reading.
    private BatchChunk Take()
    {
        if (taken == pool.Count) pool.Add(new BatchChunk());
        return pool[taken++];
    }

    private void Draw(BatchChunk chunk)
    {
        if (chunk.Indices == 0) return;
        chunk.Draw(shading.For(chunk.Surface));
        counts.AddBatch(chunk.Copies, chunk.Vertices, chunk.Indices / 3);
        flush.After(chunk.Indices / 3);
    }
}
