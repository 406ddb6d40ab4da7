using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Engine.UI;

/// <summary>Shows a texture the engine draws into, such as a camera's render texture, in the element's rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The render texture to show, or none.</summary>
    public RenderTexture? Texture { get; set; }

    /// <summary>The part of the texture to show, as fractions of it.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
