using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>
/// The elements of one canvas in draw order with their placements. A refresh walks the tree and compares
/// it with the last one (objects, parents, transform and rectangle versions); only a difference, or a new
/// screen size or scale, works the placements out again. Elements are made for hidden objects too, so
/// showing a panel later makes none.
/// </summary>
internal sealed class CanvasLayout
{
    private readonly List<UiElement> elements = [];
    // Elements of objects hidden since, kept for the next ones shown: a HUD flashes some at every shot.
    private readonly Stack<UiElement> spare = [];
    private GameObject? root;
    private Vector2 screenSize;
    private float scaleFactor = float.NaN;
    private bool changed;

    public IReadOnlyList<UiElement> Elements => elements;

    /// <summary>How many times the placements were worked out.</summary>
    public int Passes { get; private set; }

    public void Refresh(GameObject root, Vector2 screen, float scale)
    {
        changed = false;
        this.root = root;
        var count = 0;
        var (rect, graphic, _) = PartsOf(root);
        Visit(root, rect, graphic, -1, ref count);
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

    // Enough elements (and room to hold them) for every object below the canvas, shown or hidden, and at least one more.
    private void Reserve()
    {
        var wanted = Math.Max(CountTree(root!), elements.Count + 1);
        elements.EnsureCapacity(wanted);
        spare.EnsureCapacity(wanted);
        for (var i = elements.Count + spare.Count; i < wanted; i++) spare.Push(new UiElement(root!));
    }

    private static int CountTree(GameObject gameObject)
    {
        var count = 1;
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.GetComponent<Canvas>() is null) count += CountTree(child);
        }
        return count;
    }

    private void Visit(GameObject gameObject, RectTransform? rect, Graphic? graphic, int parent, ref int count)
    {
        var index = count++;
        if (index == elements.Count)
        {
            if (spare.Count == 0) Reserve();
            elements.Add(spare.Pop());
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
            if (!child.ActiveInHierarchy) continue;
            // A canvas below this one is a canvas of its own.
            var (childRect, childGraphic, canvas) = PartsOf(child);
            if (canvas is not null) continue;
            Visit(child, childRect, childGraphic, index, ref count);
        }
    }

    // The layout's components of an object in one pass over them, as GetComponent would find each.
    private static (RectTransform? Rect, Graphic? Graphic, Canvas? Canvas) PartsOf(GameObject gameObject)
    {
        RectTransform? rect = null;
        Graphic? graphic = null;
        Canvas? canvas = null;
        var components = gameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is RectTransform r) rect ??= r;
            else if (c is Graphic g) graphic ??= g;
            else if (c is Canvas k) canvas ??= k;
        }
        return (rect, graphic, canvas);
    }
}
