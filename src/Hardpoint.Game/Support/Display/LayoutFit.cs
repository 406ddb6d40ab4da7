using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// Shrinks a screen laid out at a fixed size so that all of it fits its parent, such as a canvas's "SafeArea"
/// that an emulated notch or a banner has made smaller; it is never grown past its own size.
/// </summary>
public class LayoutFit : Component
{
    protected override void OnFrame()
    {
        if (GetComponent<RectTransform>() is not { } rect || Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent) return;
        // Without a window nothing else lays the canvas out each frame, and the parent's size would be stale.
        rect.Canvas?.Refresh();
        var room = parent.Placement.LocalRect.Size;
        var size = rect.SizeDelta;
        if (room.X <= 0 || room.Y <= 0 || size.X <= 0 || size.Y <= 0) return;
        var scale = MathF.Min(1, MathF.Min(room.X / size.X, room.Y / size.Y));
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
