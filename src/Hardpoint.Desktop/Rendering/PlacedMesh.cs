using System.Numerics;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// One copy of a welded mesh: where it stands (a row-vector world matrix), its material's colour, what it adds
/// of its own light, whether the scene's light falls on it, which of its triangles are written, and whether a box
/// may hide some of them.
/// </summary>
internal readonly record struct PlacedMesh(WeldedMesh Mesh, Matrix4x4 World, Vector4 Tint, Vector3 Emission, bool Lit, TriangleShare Share = TriangleShare.All, bool PartlyHidden = false);
