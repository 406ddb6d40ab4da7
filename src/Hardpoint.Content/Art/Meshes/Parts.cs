using System.Numerics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Meshes;

/// <summary>Small builders of child objects: empty joints and mesh parts placed under a parent.</summary>
public static class Parts
{
    /// <summary>An empty child object at a local position and Euler rotation.</summary>
    public static GameObject Node(Transform parent, string name, Vector3 position, Vector3 euler = default)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = euler;
        return node;
    }

    /// <summary>A child object drawing a mesh with a material.</summary>
    public static GameObject Mesh(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var part = Node(parent, name, position, euler);
        if (scale is { } s) part.Transform.LocalScale = s;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    /// <summary>Adds a renderer to an existing object.</summary>
    public static MeshRenderer Draw(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
