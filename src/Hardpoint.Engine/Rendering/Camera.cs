using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>A view into the world from its object's transform, looking along its forward axis (−Z).</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees, kept within [1, 179].</summary>
    public float FieldOfView
    {
        get;
        set => field = ValueGuard.ClampOrKeep(value, 1f, 179f, field, this, "field of view");
    } = 60f;

    /// <summary>Distance of the near clipping plane in world units, at least 0.001.</summary>
    public float NearClip
    {
        get;
        set => field = ValueGuard.ClampOrKeep(value, 0.001f, 1e7f, field, this, "near clip");
    } = 0.1f;

    /// <summary>Distance of the far clipping plane in world units; a far plane not beyond the near one shows nothing.</summary>
    public float FarClip
    {
        get;
        set => field = ValueGuard.ClampOrKeep(value, 0.001f, 1e7f, field, this, "far clip");
    } = 1000f;

    /// <summary>Order among screen cameras: the highest depth is the one shown.</summary>
    public float Depth
    {
        get;
        set => field = ValueGuard.ClampOrKeep(value, float.MinValue, float.MaxValue, field, this, "depth");
    }

    /// <summary>How the view is filled before drawing.</summary>
    public CameraClear ClearMode { get; set; } = CameraClear.Color;

    /// <summary>The clear colour, and the horizon colour of a gradient clear.</summary>
    public Color ClearColor { get; set; } = new(0.45f, 0.6f, 0.75f);

    /// <summary>The top colour of a gradient clear.</summary>
    public Color SkyColor { get; set; } = new(0.2f, 0.35f, 0.6f);

    /// <summary>One bit per object layer (bit n for layer n); objects on cleared layers are not drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The camera shown on the screen in the current world, or null.</summary>
    public static Camera? Active => RenderScene.Current.ActiveCamera;

    /// <summary>
    /// Where a world point appears on a screen of the given size, in pixels from the top-left corner;
    /// null when it lies behind the camera. The field of view is vertical.
    /// </summary>
    public Vector2? WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (view.Z > -NearClip || screenSize.Y <= 0) return null;
        var focal = 1f / MathF.Tan(FieldOfView * EulerMath.Deg2Rad / 2);
        var aspect = screenSize.X / screenSize.Y;
        var x = view.X * focal / aspect / -view.Z;
        var y = view.Y * focal / -view.Z;
        return new Vector2((x + 1) / 2 * screenSize.X, (1 - y) / 2 * screenSize.Y);
    }

    /// <summary>The world direction of the ray from the camera through a screen point.</summary>
    public Vector3 ScreenPointToDirection(Vector2 point, Vector2 screenSize)
    {
        var focal = 1f / MathF.Tan(FieldOfView * EulerMath.Deg2Rad / 2);
        var aspect = screenSize.X / screenSize.Y;
        var x = (point.X / screenSize.X * 2 - 1) * aspect / focal;
        var y = (1 - point.Y / screenSize.Y * 2) / focal;
        return Vector3.Normalize(Vector3.Transform(new Vector3(x, y, -1), Transform.Rotation));
    }

    /// <summary>Whether objects on this layer are drawn by this camera; layers outside 0–31 never are.</summary>
    public bool Shows(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>Adds the camera to those the host draws the scene through.</summary>
    protected internal override void OnEnabled() => RenderScene.Of(GameObject.World).EnabledCameras.Add(this);

    /// <summary>Stops the host drawing through this camera.</summary>
    protected internal override void OnDisabled() => RenderScene.Of(GameObject.World).EnabledCameras.Remove(this);
}
