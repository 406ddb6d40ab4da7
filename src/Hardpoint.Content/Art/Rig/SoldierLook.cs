using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Content.Art.Rig;

/// <summary>The colours and build (height scale, and bulk: the thickness of limbs and chest) of one kind of soldier; soldiers of one look share every mesh and material.</summary>
public sealed record SoldierLook(
    string Name,
    Color Uniform,
    Color Vest,
    Color Face,
    Color Boots,
    Color Gloves,
    Color? Pack,
    Headgear Headgear,
    Color HeadgearColor,
    Color Eyewear,
    bool ShoulderArmour,
    float Scale,
    float Bulk = 1f)
{
    /// <summary>The player: olive fatigues, tan vest and pack, a bare face under an olive helmet.</summary>
    public static readonly SoldierLook Player = new("Player",
        Uniform: new(0.34f, 0.37f, 0.21f), Vest: new(0.6f, 0.52f, 0.36f), Face: new(0.82f, 0.63f, 0.48f),
        Boots: new(0.2f, 0.14f, 0.09f), Gloves: new(0.12f, 0.11f, 0.1f), Pack: new(0.5f, 0.44f, 0.3f),
        Headgear: Headgear.Helmet, HeadgearColor: new(0.3f, 0.33f, 0.19f), Eyewear: new(0.12f, 0.12f, 0.1f),
        ShoulderArmour: false, Scale: 1f);

    /// <summary>Enemy riflemen: grey-blue fatigues, dark vest, black balaclava and goggles.</summary>
    public static readonly SoldierLook Rifleman = new("Rifleman",
        Uniform: new(0.3f, 0.34f, 0.41f), Vest: new(0.16f, 0.18f, 0.22f), Face: new(0.1f, 0.1f, 0.11f),
        Boots: new(0.08f, 0.08f, 0.09f), Gloves: new(0.08f, 0.08f, 0.09f), Pack: new(0.22f, 0.25f, 0.3f),
        Headgear: Headgear.Helmet, HeadgearColor: new(0.21f, 0.24f, 0.3f), Eyewear: new(0.9f, 0.55f, 0.15f),
        ShoulderArmour: false, Scale: 1f);

    /// <summary>The boss: bigger, charcoal fatigues under red armour, a red beret and dark glasses.</summary>
    public static readonly SoldierLook Boss = new("Boss",
        Uniform: new(0.17f, 0.17f, 0.19f), Vest: new(0.55f, 0.09f, 0.07f), Face: new(0.72f, 0.52f, 0.4f),
        Boots: new(0.06f, 0.06f, 0.06f), Gloves: new(0.06f, 0.06f, 0.06f), Pack: null,
        Headgear: Headgear.Beret, HeadgearColor: new(0.75f, 0.07f, 0.05f), Eyewear: new(0.03f, 0.03f, 0.03f),
        ShoulderArmour: true, Scale: 1.15f, Bulk: 1.22f);
}
