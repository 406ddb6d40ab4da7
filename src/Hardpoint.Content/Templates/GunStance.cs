using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Catalogue;

namespace Hardpoint.Content.Templates;

/// <summary>
/// How a soldier carries one kind of gun: shouldered for aiming, at low ready in cover and while moving, with
/// the player's camera behind the shoulder in cover and, when aiming, about a metre right of and half a metre above
/// the shoulders: there the soldier keeps to the lower left tenth of the view, clear of the crosshair at every turn.
/// </summary>
public sealed record GunStance(GunPose Aim, GunPose Cover, GunPose Run, Vector3 AimCamera, Vector3 CoverCamera, float WeaponType)
{
    private static readonly Vector3 CoverView = new(0.75f, 0.55f, 2.3f);

    /// <summary>The stance for a kind of gun; the grip sits so the stock meets the right shoulder when aiming.</summary>
    public static GunStance Of(GunKind kind)
    {
        var type = GunModels.WeaponType(kind);
        return kind switch
        {
            GunKind.Pistol => new(
                new(new(0.08f, -0.02f, -0.5f), Vector3.Zero),
                new(new(0.13f, -0.14f, -0.24f), new(-55, 0, 0)),
                new(new(0.22f, -0.42f, -0.08f), new(50, 0, 0)),
                new(0.95f, 0.45f, 1.85f), new(0.7f, 0.5f, 2.1f), type),
            GunKind.Smg => LongGun(kind, new(1.05f, 0.5f, 1.8f), type),
            GunKind.Rifle => LongGun(kind, new(1.05f, 0.5f, 1.85f), type),
            GunKind.Shotgun => LongGun(kind, new(1.05f, 0.5f, 1.85f), type),
            GunKind.Sniper => LongGun(kind, new(1.05f, 0.5f, 1.8f), type),
            _ => new(
                new(new(0.1f, -0.12f, -0.25f), new(-2, 0, 0)),
                new(new(0.08f, -0.22f, -0.16f), new(20, -30, 0)),
                new(new(0.1f, -0.22f, -0.2f), new(12, -30, 0)),
                new(1.05f, 0.5f, 1.85f), CoverView, type),
        };
    }

    // Shouldered: the butt pad, the model's rearmost point, rests just in front of the shoulders.
    private static GunStance LongGun(GunKind kind, Vector3 aimCamera, float type) => new(
        new(new(0.12f, -0.02f, 0.08f - GunModels.Bounds(kind).Max.Z), Vector3.Zero),
        new(new(0.1f, -0.2f, -0.2f), new(30, -25, 0)),
        new(new(0.1f, -0.18f, -0.2f), new(14, -35, 0)),
        aimCamera, CoverView, type);
}
