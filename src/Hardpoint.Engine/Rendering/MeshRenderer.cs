using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement while enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    private (Vector3 Center, float Radius) sphere;
    private int sphereVersion = -1;
    private Mesh? sphereMesh;

    /// <summary>The shape drawn; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The look; null draws nothing.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the host may draw this renderer's shadow.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>A sphere holding the whole mesh where its object is now, for view culling.</summary>
    public (Vector3 Center, float Radius) WorldSphere()
    {
        if (Mesh is not { } mesh) return (Transform.Position, 0);
        // Most of a scene stands still: its sphere is worked out again only once it or its mesh has changed.
        var version = Transform.MatrixStamp;
        if (version == sphereVersion && ReferenceEquals(mesh, sphereMesh)) return sphere;
        var world = Transform.WorldMatrix;
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        (sphere, sphereVersion, sphereMesh) = ((Vector3.Transform(mesh.Bounds.Center, world), mesh.Bounds.Size.Length() / 2 * scale), version, mesh);
        return sphere;
    }

    /// <summary>Adds the renderer to those the host draws.</summary>
    protected internal override void OnEnabled() => RenderScene.Of(GameObject.World).EnabledRenderers.Add(this);

    /// <summary>Stops the host drawing this renderer.</summary>
    protected internal override void OnDisabled() => RenderScene.Of(GameObject.World).EnabledRenderers.Remove(this);
}
