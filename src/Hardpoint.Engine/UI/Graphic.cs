using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>Something an interface element draws: a colour, and whether it catches pointers.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour the game sets; the host draws it multiplied by a control's tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers stop at this element (it then hides whatever lies below it from them).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a control (such as a button) lays over <see cref="Color"/> to show its state.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;
}
