namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Time one frame's drawing took, split into the 3D views and the interface (canvases and overlays), with the
/// meshes welded and sprite textures uploaded for it, which a first use pays for.
/// </summary>
internal readonly record struct DrawPhases(double ViewsMilliseconds, double InterfaceMilliseconds, int MeshesMade, int TexturesMade);
