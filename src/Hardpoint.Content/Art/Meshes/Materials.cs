using System.Collections.Concurrent;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Content.Art.Meshes;

/// <summary>Shared materials, one per colour and kind, so renderers that look alike batch together.</summary>
public static class Materials
{
    private static readonly ConcurrentDictionary<(Color, bool), Material> Cache = new();

    /// <summary>White, for meshes that carry their own vertex colours.</summary>
    public static Material VertexColored => Solid(Color.White);

    /// <summary>A lit surface of one colour.</summary>
    public static Material Solid(Color color) =>
        Cache.GetOrAdd((color, false), static key => new Material($"Solid {key.Item1}", key.Item1));

    /// <summary>A surface that shines in its own colour, ignoring light and fog: flashes, tracers, lamps.</summary>
    public static Material Glow(Color color) =>
        Cache.GetOrAdd((color, true), static key => new Material($"Glow {key.Item1}", key.Item1) { Unlit = true });
}
