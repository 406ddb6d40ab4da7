using System.Numerics;

namespace Hardpoint.Engine.Scene;

/// <summary>A named builder of an object tree; each instantiation builds a fresh copy.</summary>
public sealed class Template(string name, Func<GameObject> build)
{
    /// <summary>What the template builds, for logs.</summary>
    public string Name { get; } = name;

    /// <summary>Builds the tree whole, attaches it with its own local placement, then runs the hooks of its active parts.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var world = World.Current;
        using (world.Batch())
        {
            var root = build();
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPlacement: false);
            return root;
        }
    }

    /// <summary>Builds the tree and places its root at a world position and rotation.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        using (world.Batch())
        {
            var root = build();
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPlacement: false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
    }

    /// <summary>The template's name, for logs.</summary>
    public override string ToString() => Name;
}
