namespace Hardpoint.Engine.UI;

/// <summary>Hears a pointer that went down and came up on it.</summary>
public interface IClickTarget
{
    /// <summary>A pointer went down and came up on this target.</summary>
    void OnPointerClick(PointerEvent e);
}
