namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// What the copies in a batch share: whether the scene's fog falls on them, whether they reach past the edges of
/// the view, and whether their faces are drawn flat. The rasteriser sets up every triangle of a draw the slow way
/// when any of it must be clipped, so copies that cross an edge are batched apart from those wholly in view.
/// </summary>
internal readonly record struct Surface(bool Fogged, bool Crossing, bool Flat);
