using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Effects;

/// <summary>
/// Soft dark patches on the ground under soldiers and props. The scene has no shadow maps; a blob that fades to
/// nothing at its rim grounds a figure for the price of one small transparent draw.
/// </summary>
public static class GroundShadow
{
    /// <summary>How dark a shadow is at its centre.</summary>
    public const float Darkness = 0.5f;

    /// <summary>Height above the ground, clear of ground patches and road markings.</summary>
    public const float Lift = 0.035f;

    private static readonly Lazy<Mesh> Blob = new(() =>
        new MeshBuilder().SoftEllipse(Vector3.Zero, 1, 1, Shade(Darkness)).Build("Ground shadow"));

    /// <summary>
    /// Black, blended by the vertex alpha. Unlit: the lighting and fog maths on every covered pixel cost a tenth of a
    /// software-rendered frame, and fog changes black too little to show.
    /// </summary>
    public static Material Material { get; } = new("Ground shadow", Color.Black) { Transparent = true, Unlit = true };

    /// <summary>Black at an opacity.</summary>
    public static Color Shade(float alpha) => new(0, 0, 0, alpha);

    /// <summary>An elliptical shadow lying on the ground under an object's origin, with the given radii across and along it.</summary>
    public static GameObject Under(Transform owner, float across, float along, Vector3 offset = default) =>
        Parts.Mesh(owner, "Shadow", Blob.Value, Material, offset + new Vector3(0, Lift, 0), scale: new Vector3(across, 1, along));
}
