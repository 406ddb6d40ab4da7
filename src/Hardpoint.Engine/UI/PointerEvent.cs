using System.Numerics;

namespace Hardpoint.Engine.UI;

/// <summary>One pointer event: which pointer (the mouse is −1, touches count from 0), where it is on screen, and how far it moved.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta)
{
    /// <summary>The pointer id of the mouse's left button.</summary>
    public const int Mouse = -1;
}
