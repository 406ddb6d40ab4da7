namespace Hardpoint.Engine.UI;

/// <summary>Hears the release of a pointer that went down on it, wherever the release happens, even if it has since been hidden.</summary>
public interface IPointerUpTarget
{
    /// <summary>The pointer that went down on this target came up.</summary>
    void OnPointerUp(PointerEvent e);
}
