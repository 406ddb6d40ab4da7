namespace Hardpoint.Engine.Rendering;

/// <summary>The shape a mesh was made as.</summary>
public enum MeshKind
{
    /// <summary>A box, from <see cref="Mesh.Box"/>.</summary>
    Box,
    /// <summary>A sphere, from <see cref="Mesh.Sphere"/>.</summary>
    Sphere,
    /// <summary>An upright cylinder, from <see cref="Mesh.Cylinder"/>.</summary>
    Cylinder,
    /// <summary>An upright capsule, from <see cref="Mesh.Capsule"/>.</summary>
    Capsule,
    /// <summary>A flat rectangle facing up, from <see cref="Mesh.Plane"/>.</summary>
    Plane,
    /// <summary>Any other shape, from <see cref="Mesh.Custom"/>.</summary>
    Custom,
}
