using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>Throws its child pieces outward and up each time it is shown; they tumble under gravity and settle on the ground.</summary>
public sealed class DebrisBurst : Component
{
    private const float Gravity = 9.8f;

    private readonly List<Piece> pieces = [];

    /// <summary>Local height the pieces come to rest at.</summary>
    public float GroundHeight = 0.05f;

    private struct Piece
    {
        public Transform Transform;
        public Vector3 Start;
        public Vector3 Velocity;
        public Quaternion Spin;
    }

    protected override void OnEnabled()
    {
        var count = Transform.ChildCount;
        if (pieces.Count == 0)
            for (var i = 0; i < count; i++)
                pieces.Add(new Piece { Transform = Transform.GetChild(i), Start = Transform.GetChild(i).LocalPosition });
        for (var i = 0; i < pieces.Count; i++)
        {
            // Spread evenly around the circle with a fixed jitter, so every blast looks alike and draws no random numbers.
            var angle = 2 * MathF.PI * (i + 0.37f * (i % 3)) / pieces.Count;
            var speed = 3.5f + 1.7f * (i % 4);
            var piece = pieces[i];
            piece.Transform.LocalPosition = piece.Start;
            piece.Velocity = new Vector3(MathF.Cos(angle) * speed, 4.5f + 1.3f * (i % 3), MathF.Sin(angle) * speed);
            piece.Spin = EulerMath.FromEuler(5 + i % 5, 3 + i % 3, 2);
            pieces[i] = piece;
        }
    }

    protected override void OnFrame()
    {
        var dt = GameObject.World.Clock.DeltaTime;
        if (dt <= 0) return;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.Velocity == Vector3.Zero) continue;
            var position = piece.Transform.LocalPosition + piece.Velocity * dt;
            piece.Velocity.Y -= Gravity * dt;
            if (position.Y <= GroundHeight && piece.Velocity.Y < 0)
            {
                position.Y = GroundHeight;
                piece.Velocity = Vector3.Zero;
            }
            else
            {
                // The spin is a turn per 1/60 s; scaling by frame time keeps the tumble rate steady.
                piece.Transform.LocalRotation = Quaternion.Slerp(Quaternion.Identity, piece.Spin, dt * 60) * piece.Transform.LocalRotation;
            }
            piece.Transform.LocalPosition = position;
            pieces[i] = piece;
        }
    }
}
