using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.Rendering;

/// <summary>
/// How a surface looks. Share one material between renderers that look alike: the host batches renderers by
/// mesh and material reference, and a change to a shared material shows on all of them.
/// </summary>
public sealed class Material(string name, Color color)
{
    /// <summary>A plain white material.</summary>
    public Material(string name) : this(name, Color.White) { }

    /// <summary>Unique in the process; the host sorts its batches by it.</summary>
    public long Id { get; } = RenderIds.Next();

    /// <summary>For logs and debugging.</summary>
    public string Name { get; set; } = name;

    /// <summary>Base colour; its alpha counts only for a <see cref="Transparent"/> material.</summary>
    public Color Color { get; set; } = color;

    /// <summary>Light the surface gives off itself, added after lighting; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Name of a texture or sprite the host draws the surface with, tinted by <see cref="Color"/>; null for a plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>Drawn after the opaque surfaces, blended by the colour's alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the scene's light and fog: drawn in its own colour.</summary>
    public bool Unlit { get; set; }

    /// <summary>The material's name, for logs.</summary>
    public override string ToString() => $"Material '{Name}'";
}
