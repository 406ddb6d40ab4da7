using System.Numerics;

namespace Hardpoint.Engine.Mathematics;

/// <summary>An axis-aligned rectangle: X and Y of its top-left corner (screen space grows right and down), then width and height.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge: X plus Width.</summary>
    public float XMax => X + Width;
    /// <summary>The bottom edge on screen: Y plus Height.</summary>
    public float YMax => Y + Height;
    /// <summary>The top-left corner.</summary>
    public Vector2 Position => new(X, Y);
    /// <summary>Width and height as a vector.</summary>
    public Vector2 Size => new(Width, Height);
    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>Whether the point lies inside or on an edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>Whether the two share some area; rectangles that only touch at an edge do not.</summary>
    public bool Overlaps(Rect other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;
}
