/*
 * Builds a fresh list on each call by refreshing each canvas's layout and keeping the elements
 * that carry a pointer-handling component and overlap the screen. Entries follow canvas order,
 * then draw order, so later ones lie on top. UiFocus uses the same component lookup and reach test
 * to choose its controls.
 */
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>Lists the interactive elements that are on screen, back to front.</summary>
public static class UiMap
{
    /// <summary>The interactive elements of a world's enabled canvases whose rectangles reach the screen.</summary>
    public static List<UiMapEntry> Describe(World world)
    {
        var ui = UiSystem.Of(world);
        var screen = new Rect(0, 0, ui.ScreenSize.X, ui.ScreenSize.Y);
        var entries = new List<UiMapEntry>();
        // Iterates a copy, so a canvas added or removed during the loop cannot break the
        // enumeration.
        foreach (var canvas in ui.Canvases.ToArray())
        {
            foreach (var element in canvas.Refresh())
            {
                var control = InteractiveComponent(element.GameObject);
                var rect = element.Placement.ScreenRect;
                if (control is null || !rect.Overlaps(screen)) continue;
                // Covered or switched-off controls stay in the list, only flagged; a component
                // that is not a UiControl counts as interactable.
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

    /// <summary>
    /// Climbs from the hit object to the element, so a hit on a button's label reaches the button.
    /// Another interactive object on the way would take the press first, hence false; so does a
    /// null hit.
    /// </summary>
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

    /// <summary>
    /// Names are gathered leaf first and then reversed, giving for example "Canvas/Menu/Play" with
    /// the canvas included.
    /// </summary>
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
