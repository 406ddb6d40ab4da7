namespace Hardpoint.Desktop.Input;

/// <summary>
/// One mouse button's presses and releases for a frame. The polled state gives the edges of any press that
/// lasts past a frame; a raw press and release that the polled state never saw down is a short tap, handed on
/// as a press and a release in the same frame.
/// </summary>
public sealed class ButtonEdges
{
    private bool wasDown;
    private bool rawOpen;
    private bool seenDuringRaw;

    /// <summary>Edges for this frame, in order: true for a press, false for a release.</summary>
    public void Update(bool polledDown, ReadOnlySpan<bool> rawEvents, List<bool> edges)
    {
        var polledEdge = polledDown != wasDown;
        if (polledEdge) edges.Add(polledDown);
        if (rawOpen && (polledDown || polledEdge)) seenDuringRaw = true;
        foreach (var down in rawEvents)
        {
            if (down)
            {
                rawOpen = true;
                seenDuringRaw = polledDown;
            }
            else if (rawOpen)
            {
                rawOpen = false;
                if (!seenDuringRaw && !polledDown)
                {
                    edges.Add(true);
                    edges.Add(false);
                }
            }
        }
        wasDown = polledDown;
    }
}
