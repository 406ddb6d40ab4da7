using System.Numerics;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// When a shot hurts the player from outside the view, an arc round the crosshair shows which way it came from:
/// one of eight arcs, clockwise from straight ahead.
/// </summary>
public class DamageDirection : Component
{
    public const float ShowSeconds = 1.6f;

    public Image? arc;
    /// <summary>The arc pictures, clockwise from the top of the screen, evenly spaced.</summary>
    public Sprite[] arcs = [];

    private FadingMark? mark;

    protected override void OnCreated() => mark = new FadingMark(arc!);

    /// <summary>Which arc is showing (an index into <see cref="arcs"/>), or -1 for none.</summary>
    public int Showing { get; private set; } = -1;

    /// <summary>The player was hurt by a shot from this point.</summary>
    public void HitFrom(Vector3 source, Player player)
    {
        var camera = player.virtualCamera!;
        var eye = camera.Transform;
        var to = source - eye.Position;
        var ahead = Vector3.Dot(to, eye.Forward);
        var side = Vector3.Dot(to, eye.Right);
        var bearing = MathF.Atan2(side, ahead) * 180 / MathF.PI;
        if (MathF.Abs(bearing) < HalfWidthDegrees(camera.FieldOfView)) return;
        Showing = (int)MathF.Round((bearing + 360) % 360 / (360f / arcs.Length)) % arcs.Length;
        arc!.Sprite = arcs[Showing];
        mark!.Show(ShowSeconds);
    }

    protected override void OnFrame()
    {
        mark!.Step();
        if (!mark.Showing) Showing = -1;
    }

    // The field of view is vertical; the screen's own shape gives the horizontal one.
    private static float HalfWidthDegrees(float verticalDegrees)
    {
        var aspect = (float)Screen.Width / Math.Max(1, Screen.Height);
        return MathF.Atan(MathF.Tan(verticalDegrees * MathF.PI / 360) * aspect) * 180 / MathF.PI;
    }
}
