using System.Numerics;

namespace Hardpoint.Engine.UI;

/// <summary>One pointer event: which pointer (the mouse is −1, touches count from 0), where it is on screen, and how far it moved.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta)
{
    /// <summary>The pointer id of the mouse's left button.</summary>
    public const int Mouse = -1;
}

/// <summary>Hears a pointer going down on it (or on a child that passes it up).</summary>
public interface IPointerDownTarget
{
    /// <summary>A pointer went down on this target.</summary>
    void OnPointerDown(PointerEvent e);
}

/// <summary>Hears the release of a pointer that went down on it, wherever the release happens, even if it has since been hidden.</summary>
public interface IPointerUpTarget
{
    /// <summary>The pointer that went down on this target came up.</summary>
    void OnPointerUp(PointerEvent e);
}

/// <summary>Hears every move of a pointer that went down on it, with the move since the last event.</summary>
public interface IDragTarget
{
    /// <summary>The pointer that went down on this target moved.</summary>
    void OnDrag(PointerEvent e);
}

/// <summary>Hears a pointer that went down and came up on it.</summary>
public interface IClickTarget
{
    /// <summary>A pointer went down and came up on this target.</summary>
    void OnPointerClick(PointerEvent e);
}
