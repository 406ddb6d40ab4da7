namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Which triangles of a copy are written: every one turned to the eye, or, of a mesh across an edge of the view,
/// only those wholly in view or only those across an edge. Triangles wholly outside an edge are left out of both.
/// </summary>
internal enum TriangleShare { All, WhollyInside, AcrossEdge }
