namespace Hardpoint.Engine.UI;

/// <summary>Hears a pointer going down on it (or on a child that passes it up).</summary>
public interface IPointerDownTarget
{
    /// <summary>A pointer went down on this target.</summary>
    void OnPointerDown(PointerEvent e);
}
