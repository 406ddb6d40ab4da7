namespace Hardpoint.Desktop.Rendering;

/// <summary>How much of a mesh's shape is drawn: all of it, or a coarse stand-in for when it is seen small.</summary>
internal enum MeshDetail { Full, Coarse, Tiny }
