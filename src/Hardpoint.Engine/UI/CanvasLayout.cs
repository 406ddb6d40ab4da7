using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>
/// The elements of one canvas in draw order with their placements. A refresh walks the tree and compares
/// it with the last one (objects, parents, transform and rectangle versions); only a difference, or a new
/// screen size or scale, works the placements out again.
/// </summary>
internal sealed class CanvasLayout
{
    private readonly List<UiElement> elements = [];
    // Elements of objects hidden since, kept for the next ones shown: a HUD flashes some at every shot.
    private readonly Stack<UiElement> spare = [];
    private Vector2 screenSize;
    private float scaleFactor = float.NaN;
    private bool changed;

    public IReadOnlyList<UiElement> Elements => elements;

    /// <summary>How many times the placements were worked out.</summary>
    public int Passes { get; private set; }

    public void Refresh(GameObject root, Vector2 screen, float scale)
    {
        changed = false;
        var count = 0;
        Visit(root, -1, ref count);
        if (count < elements.Count)
        {
            for (var i = count; i < elements.Count; i++) spare.Push(elements[i]);
            elements.RemoveRange(count, elements.Count - count);
            changed = true;
        }
        if (!changed && screen == screenSize && scale == scaleFactor) return;

        screenSize = screen;
        scaleFactor = scale;
        Passes++;
        var canvasArea = new UiPlacement(new Rect(0, 0, screen.X / scale, screen.Y / scale), Matrix3x2.CreateScale(scale));
        elements[0].PlaceAs(canvasArea);
        for (var i = 1; i < elements.Count; i++)
        {
            var e = elements[i];
            e.PlaceIn(elements[e.Parent].Placement);
        }
    }

    /// <summary>The topmost active raycast target under the point, or null.</summary>
    public GameObject? HitTest(Vector2 screenPoint)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.Graphic is { RaycastTarget: true, IsActiveAndEnabled: true } && e.Placement.Contains(screenPoint)) return e.GameObject;
        }
        return null;
    }

    public UiElement? Find(GameObject gameObject)
    {
        foreach (var e in elements)
            if (e.GameObject == gameObject) return e;
        return null;
    }

    private void Visit(GameObject gameObject, int parent, ref int count)
    {
        var rect = gameObject.GetComponent<RectTransform>();
        var graphic = gameObject.GetComponent<Graphic>();
        var index = count++;
        if (index == elements.Count)
        {
            elements.Add(spare.TryPop(out var kept) ? kept : new UiElement(gameObject));
            changed = true;
        }
        var element = elements[index];
        if (!element.Matches(gameObject, parent, rect, graphic))
        {
            element.Set(gameObject, parent, rect, graphic);
            changed = true;
        }

        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A canvas below this one is a canvas of its own.
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() is not null) continue;
            Visit(child, index, ref count);
        }
    }
}
