namespace Hardpoint.Engine.UI;

/// <summary>Hears every move of a pointer that went down on it, with the move since the last event.</summary>
public interface IDragTarget
{
    /// <summary>The pointer that went down on this target moved.</summary>
    void OnDrag(PointerEvent e);
}
