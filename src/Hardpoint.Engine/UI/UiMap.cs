using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>An interactive element on screen, as a driver or a UI map file sees it.</summary>
/// <param name="Path">Object names from the canvas down, joined by "/".</param>
/// <param name="Kind">The type of the component that takes the pointer (Button, Slider, or the game's own).</param>
/// <param name="ScreenRect">Its screen rectangle in pixels.</param>
/// <param name="Interactable">False for a control that is switched off.</param>
/// <param name="Reachable">Whether a press at its centre reaches it, rather than something drawn over it.</param>
/// <param name="Label">The first non-empty text on it or below it, if any.</param>
public sealed record UiMapEntry(string Name, string Path, string Kind, Rect ScreenRect, bool Interactable, bool Reachable, string? Label);

/// <summary>Lists the interactive elements that are on screen, back to front.</summary>
public static class UiMap
{
    /// <summary>The interactive elements of a world's enabled canvases whose rectangles reach the screen.</summary>
    public static List<UiMapEntry> Describe(World world)
    {
        var ui = UiSystem.Of(world);
        var screen = new Rect(0, 0, ui.ScreenSize.X, ui.ScreenSize.Y);
        var entries = new List<UiMapEntry>();
        foreach (var canvas in ui.Canvases.ToArray())
        {
            foreach (var element in canvas.Refresh())
            {
                var control = InteractiveComponent(element.GameObject);
                var rect = element.Placement.ScreenRect;
                if (control is null || !rect.Overlaps(screen)) continue;
                entries.Add(new UiMapEntry(
                    element.GameObject.Name,
                    PathOf(element.GameObject, canvas.GameObject),
                    control.GetType().Name,
                    rect,
                    control is not UiControl { Interactable: false },
                    Reaches(ui.HitTest(element.Placement.ScreenCenter), element.GameObject),
                    LabelOf(element.GameObject)));
            }
        }
        return entries;
    }

    internal static Component? InteractiveComponent(GameObject gameObject)
    {
        foreach (var c in gameObject.Components)
            if (c.IsActiveAndEnabled && c is IPointerDownTarget or IPointerUpTarget or IDragTarget or IClickTarget) return c;
        return null;
    }

    internal static bool Reaches(GameObject? hit, GameObject element)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == element) return true;
            if (InteractiveComponent(t.GameObject) is not null) return false;
        }
        return false;
    }

    private static string? LabelOf(GameObject gameObject)
    {
        foreach (var text in gameObject.GetComponentsInChildren<Text>())
            if (text.IsActiveAndEnabled && text.Value.Length > 0) return text.Value;
        return null;
    }

    private static string PathOf(GameObject gameObject, GameObject canvas)
    {
        var names = new List<string>();
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.GameObject.Name);
            if (t.GameObject == canvas) break;
        }
        names.Reverse();
        return string.Join("/", names);
    }
}
