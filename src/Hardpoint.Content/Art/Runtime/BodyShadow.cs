using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>
/// Keeps a soldier's ground shadow under its body: round while he stands, drawn out along him as he falls,
/// always flat on the ground his feet stand on. Far from the player it is too small to see and is not drawn, since
/// every shadow costs a draw of its own.
/// </summary>
public sealed class BodyShadow : Component
{
    private const float Radius = 0.42f;
    private const float ShownWithin = 30f;

    public Transform? Pelvis;
    public Transform? Head;
    public MeshRenderer? Renderer;

    protected override void OnFrame()
    {
        if (Pelvis is null || Head is null || Renderer is null || Transform.Parent is not { } ground) return;
        Renderer.Enabled = Player.instance is not { IsInCurrentWorld: true } player
            || Vector3.DistanceSquared(player.Transform.Position, ground.Position) < ShownWithin * ShownWithin;
        if (!Renderer.Enabled) return;
        var hips = Pelvis.Position;
        var head = Head.Position;
        var lean = new Vector2(head.X - hips.X, head.Z - hips.Z);
        var length = lean.Length();
        Transform.Position = new Vector3((hips.X + head.X) / 2, ground.Position.Y + GroundShadow.Lift, (hips.Z + head.Z) / 2);
        if (length > 0.05f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(lean.X, lean.Y));
        Transform.LocalScale = new Vector3(Radius, 1, Radius + length * 0.6f);
    }
}
