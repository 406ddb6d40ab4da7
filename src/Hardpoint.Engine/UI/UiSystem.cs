using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>The interface state of one world: its screen size, its enabled canvases in draw order, its joysticks and pointers.</summary>
internal sealed class UiSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Joystick> joysticks = [];
    private long nextSequence;

    private UiSystem() => Pointers = new PointerRouter(this);

    public static UiSystem Of(World world) => world.Service(static _ => new UiSystem());

    /// <summary>The device screen's size in pixels.</summary>
    public Vector2 ScreenSize => new(Device.Screen.Width, Device.Screen.Height);

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public PointerRouter Pointers { get; }

    public void Add(Canvas canvas)
    {
        canvas.EnabledSequence = nextSequence++;
        canvases.Add(canvas);
        SortCanvases();
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void SortCanvases() => canvases.Sort(static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnabledSequence.CompareTo(b.EnabledSequence));

    /// <summary>The topmost raycast target under a screen point on any canvas, or null.</summary>
    public GameObject? HitTest(Vector2 screenPoint)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = canvases[i].HitTest(screenPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    public void Add(Joystick joystick) => joysticks.Add(joystick);

    public void Remove(Joystick joystick) => joysticks.Remove(joystick);

    public Joystick? FindJoystick(string name)
    {
        foreach (var j in joysticks)
            if (j.Name == name && !j.IsDestroyed) return j;
        return null;
    }
}
