namespace Hardpoint.Engine.UI;

/// <summary>Edges of a sprite, in pixels, that keep their size when it is stretched (nine-slice drawing).</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    /// <summary>True when no edge keeps its size, so the sprite simply stretches.</summary>
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
