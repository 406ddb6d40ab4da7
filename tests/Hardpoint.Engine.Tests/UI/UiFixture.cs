/*
 * Builds interface objects for the tests directly in code. Panel calls Anchored, which calls
 * Spanning, so the rectangle is set up in one place and each layer only fixes more of its
 * arguments. New elements are appended under their parent, and the pointer tests rely on that
 * creation order to decide which sibling is in front.
 */
using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Engine.Tests.UI;

/// <summary>Tiny canvases built in code for the interface tests.</summary>
internal static class UiFixture
{
    /// <summary>
    /// The scaler is added only when a reference resolution is given; without one, match has no
    /// effect.
    /// </summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, Vector2? reference = null, float match = 0)
    {
        var o = new GameObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        if (reference is { } r)
        {
            var scaler = o.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = r;
            scaler.MatchWidthOrHeight = match;
        }
        return canvas;
    }

    /// <summary>An element with anchors meeting at one point.</summary>
    public static GameObject Anchored(string name, Component parent, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null) =>
        Spanning(name, parent, anchor, anchor, size, position, pivot);

    /// <summary>An element whose corners hang at two anchors.</summary>
    public static GameObject Spanning(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta,
        Vector2 position = default, Vector2? pivot = null)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = sizeDelta;
        // The default pivot is the middle of the element, so a position moves its centre.
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.AnchoredPosition = position;
        return o;
    }

    /// <summary>A centred element with an image that catches pointers.</summary>
    public static GameObject Panel(string name, Component parent, Vector2 size, Vector2 position = default)
    {
        // With both anchors at the parent's centre there is no span to add to, so size is the full
        // size and position is the offset from that centre.
        var o = Anchored(name, parent, new Vector2(0.5f), size, position);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>
    /// Needs an object that has a RectTransform, as those built by Spanning do; the null-forgiving
    /// mark checks nothing at run time.
    /// </summary>
    public static RectTransform Rect(this GameObject o) => o.GetComponent<RectTransform>()!;
}
