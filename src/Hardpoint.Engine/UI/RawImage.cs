using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.UI;

/// <summary>Shows a texture the engine draws into, such as a camera's render texture, in the element's rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture to show, or none. Holds the render texture object until the rendering types are wired in.</summary>
    public object? Texture { get; set; }

    /// <summary>The part of the texture to show, as fractions of it.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
