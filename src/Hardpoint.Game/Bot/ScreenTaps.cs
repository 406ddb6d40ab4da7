using System.Numerics;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// Presses interface controls the way a finger does: at the middle of what is drawn, through the input queue,
/// and only when the control is switched on and nothing else is drawn over that point.
/// </summary>
public static class ScreenTaps
{
    // Well clear of the fingers the mission bot uses for aiming and its own buttons.
    private const int Finger = 9;

    /// <summary>Whether the shown control with this name could be pressed now.</summary>
    public static bool CanTap(string name) => PointOf(GameObject.Find(name)) is not null;

    /// <inheritdoc cref="CanTap(string)"/>
    public static bool CanTap(GameObject? control) => PointOf(control) is not null;

    /// <summary>Taps the shown control with this name; false when it cannot be pressed now.</summary>
    public static bool Tap(string name) => Tap(GameObject.Find(name));

    /// <inheritdoc cref="Tap(string)"/>
    public static bool Tap(GameObject? control)
    {
        if (PointOf(control) is not { } point) return false;
        InputDevices.Queue.TouchDown(Finger, point);
        InputDevices.Queue.TouchUp(Finger, point);
        return true;
    }

    /// <summary>The first of the named controls that could be pressed now, tapped; false when none could.</summary>
    public static bool TapFirst(params string[] names)
    {
        foreach (var name in names)
            if (Tap(name)) return true;
        return false;
    }

    private static Vector2? PointOf(GameObject? control)
    {
        if (control is not { ActiveInHierarchy: true, IsDestroyed: false }) return null;
        if (control.GetComponent<UiControl>() is { Interactable: false }) return null;
        var canvas = control.GetComponentInParent<Canvas>();
        if (canvas is not { IsActiveAndEnabled: true } || canvas.ElementOf(control) is not { } element) return null;
        var centre = element.Placement.ScreenCenter;
        return Reaches(Canvas.TopmostAt(centre), control) ? centre : null;
    }

    // A press lands on the nearest control at or above what it hits; it must be this one.
    private static bool Reaches(GameObject? hit, GameObject control)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == control) return true;
            if (t.GameObject.GetComponent<UiControl>() is not null) return false;
        }
        return false;
    }
}
