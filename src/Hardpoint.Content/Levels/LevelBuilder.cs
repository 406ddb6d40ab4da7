using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// The vocabulary a mission file is written in: an inactive level root with groups for scenery, cover, points
/// and props, one shared material per colour, and the mission's light and sky. Positions are level-local and
/// name the spot on the ground an object stands on; headings are compass degrees (0 along −Z, 90 along +X).
/// The pieces a mission is built from are extension methods in the theme libraries (<c>Themes/</c>).
/// </summary>
internal sealed partial class LevelBuilder
{
    private readonly Dictionary<(Color Color, Color Emission, bool Unlit, bool Transparent), Material> paints = [];

    public LevelBuilder(int index, LevelPalette palette)
    {
        Index = index;
        Palette = palette;
        Root = new GameObject("Level" + index);
        // The level manager activates the copy it makes; nothing in the template may start on its own.
        Root.SetActive(false);
        Scenery = Group("Scenery", Root.Transform);
        Cover = Group("Cover", Root.Transform);
        Points = Group("Points", Root.Transform);
        Props = Group("Props", Root.Transform);
    }

    public int Index { get; }
    public LevelPalette Palette { get; }
    public GameObject Root { get; }
    public Transform Scenery { get; }
    public Transform Cover { get; }
    public Transform Points { get; }
    public Transform Props { get; }

    /// <summary>The transform the player is a child of, whose heading the checkpoints' headings are relative to; none for a player placed without a parent.</summary>
    public Transform? PlayerFrame { get; set; }

    /// <summary>One shared lit material per colour.</summary>
    public Material Paint(Color color) => Material(color, Color.Black, unlit: false, transparent: false);

    /// <summary>A material that gives off light of its own, for lamps, lit windows and warning lights.</summary>
    public Material Glow(Color color, Color emission) => Material(color, emission, unlit: false, transparent: false);

    /// <summary>A see-through material (glass, wire mesh, water), blended by the colour's alpha.</summary>
    public Material Clear(Color color) => Material(color, Color.Black, unlit: false, transparent: true);

    public Material Unlit(Color color) => Material(color, Color.Black, unlit: true, transparent: false);

    /// <summary>An empty object at a level-local spot and heading.</summary>
    public Transform Group(string name, Transform parent, Vector3 position = default, float heading = 0)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        return o.Transform;
    }

    /// <summary>A shape inside a group: centre and size in the group's space, optionally solid (a box collider of the same size).</summary>
    public GameObject Part(Transform parent, Mesh mesh, Material material, Vector3 centre, Vector3 size, Vector3 euler = default, bool solid = false, string name = "Part")
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        if (solid) o.AddComponent<BoxCollider>();
        return o;
    }

    public GameObject Part(Transform parent, Mesh mesh, Color color, Vector3 centre, Vector3 size, Vector3 euler = default, bool solid = false, string name = "Part") =>
        Part(parent, mesh, Paint(color), centre, size, euler, solid, name);

    /// <summary>A box standing on the ground at a spot, turned to a heading.</summary>
    public GameObject Block(Vector3 foot, Vector3 size, Color color, float heading = 0, bool solid = true, Transform? parent = null, string name = "Block") =>
        Part(parent ?? Scenery, LevelMeshes.Box, color, foot + new Vector3(0, size.Y / 2, 0), size, new Vector3(0, heading, 0), solid, name);

    /// <summary>A solid, invisible box: keeps rays and the eye's line out of what a shape only suggests.</summary>
    public void Blocker(Transform parent, Vector3 centre, Vector3 size)
    {
        var o = new GameObject("Blocker", parent);
        o.Transform.LocalPosition = centre;
        o.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The compass heading from one spot to another, on the ground.</summary>
    public static float HeadingTo(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return MathF.Atan2(d.X, -d.Z) * 180f / MathF.PI;
    }

    /// <summary>The unit ground direction of a compass heading.</summary>
    public static Vector3 Ahead(float heading)
    {
        var h = heading * MathF.PI / 180f;
        return new Vector3(MathF.Sin(h), 0, -MathF.Cos(h));
    }

    /// <summary>The unit ground direction to the right of a compass heading.</summary>
    public static Vector3 RightOf(float heading) => Ahead(heading + 90);

    private Material Material(Color color, Color emission, bool unlit, bool transparent)
    {
        var key = (color, emission, unlit, transparent);
        if (!paints.TryGetValue(key, out var material))
        {
            material = new Material($"Level{Index} paint", color) { Emission = emission, Unlit = unlit, Transparent = transparent };
            paints[key] = material;
        }
        return material;
    }
}
