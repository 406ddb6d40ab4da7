using Hardpoint.Engine.UI;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Paints ahead, on worker threads, the sprites of every image a canvas holds, shown or hidden, when the canvas
/// first draws: the first frame to show a hidden overlay (a cracked screen, a red vignette) need not wait while
/// its pixels are painted.
/// </summary>
internal sealed class SpritesAhead
{
    private readonly HashSet<Canvas> prepared = new(ReferenceEqualityComparer.Instance);

    public void Prepare(IReadOnlyList<Canvas> canvases)
    {
        foreach (var canvas in canvases)
            if (prepared.Add(canvas))
                foreach (var image in canvas.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
                    image.Sprite?.PaintAhead();
        if (prepared.Count > canvases.Count) prepared.RemoveWhere(canvas => !canvases.Contains(canvas));
    }
}
