using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.UI;

/// <summary>An interactive element on screen, as a driver or a UI map file sees it.</summary>
/// <param name="Path">Object names from the canvas down, joined by "/".</param>
/// <param name="Kind">The type of the component that takes the pointer (Button, Slider, or the game's own).</param>
/// <param name="ScreenRect">Its screen rectangle in pixels.</param>
/// <param name="Interactable">False for a control that is switched off.</param>
/// <param name="Reachable">Whether a press at its centre reaches it, rather than something drawn over it.</param>
/// <param name="Label">The first non-empty text on it or below it, if any.</param>
public sealed record UiMapEntry(string Name, string Path, string Kind, Rect ScreenRect, bool Interactable, bool Reachable, string? Label);
