using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>One object of a canvas in the latest layout, in draw order (later ones on top).</summary>
public sealed class UiElement
{
    internal UiElement(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object drawn or laid out.</summary>
    public GameObject GameObject { get; private set; }

    /// <summary>Its rectangle settings; an object without one fills its parent.</summary>
    public RectTransform? RectTransform { get; private set; }

    /// <summary>What it draws, if anything.</summary>
    public Graphic? Graphic { get; private set; }

    /// <summary>Where the latest layout put it on screen.</summary>
    public UiPlacement Placement { get; internal set; }

    internal int Parent { get; private set; }
    internal int TransformVersion { get; private set; }
    internal int RectVersion { get; private set; }

    internal bool Matches(GameObject gameObject, int parent, RectTransform? rect, Graphic? graphic) =>
        GameObject == gameObject && Parent == parent && RectTransform == rect && Graphic == graphic &&
        TransformVersion == gameObject.Transform.Version && RectVersion == (rect?.Version ?? 0);

    internal void Set(GameObject gameObject, int parent, RectTransform? rect, Graphic? graphic)
    {
        GameObject = gameObject;
        Parent = parent;
        RectTransform = rect;
        Graphic = graphic;
        TransformVersion = gameObject.Transform.Version;
        RectVersion = rect?.Version ?? 0;
    }

    /// <summary>Gives the element a placement as it is; the canvas itself always covers the screen.</summary>
    internal void PlaceAs(UiPlacement placement)
    {
        Placement = placement;
        if (RectTransform is not null) RectTransform.Placement = placement;
    }

    /// <summary>Places the element inside its parent's rectangle from its anchors, pivot, size and transform.</summary>
    internal void PlaceIn(UiPlacement parent)
    {
        var rect = RectTransform;
        var anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        var anchorMax = rect?.AnchorMax ?? Vector2.One;
        var pivot = rect?.Pivot ?? new Vector2(0.5f);
        var sizeDelta = rect?.SizeDelta ?? Vector2.Zero;

        var area = parent.LocalRect;
        var from = area.Position + area.Size * anchorMin;
        var span = area.Size * (anchorMax - anchorMin);
        var size = Vector2.Max(span + sizeDelta, Vector2.Zero);

        var transform = GameObject.Transform;
        var offset = new Vector2(transform.LocalPosition.X, transform.LocalPosition.Y);
        var turned = Vector3.Transform(Vector3.UnitX, transform.LocalRotation);
        var scale = transform.LocalScale;

        var toParent = Matrix3x2.CreateScale(scale.X, scale.Y)
                       * Matrix3x2.CreateRotation(MathF.Atan2(turned.Y, turned.X))
                       * Matrix3x2.CreateTranslation(from + span * pivot + offset);
        PlaceAs(new UiPlacement(new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y), toParent * parent.ToScreen));
    }
}
