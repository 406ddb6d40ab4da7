using Hardpoint.Engine.Device;

namespace Hardpoint.Engine.Advertising;

/// <summary>Callbacks held for the frame loop; a failing one is logged and the rest still run.</summary>
internal sealed class FrameCallbacks
{
    private readonly Queue<(string Subject, Action Call)> queue = new();

    /// <summary>Queues a callback; the subject (a placement id, or "initialisation") names it in the log if it fails.</summary>
    public void Add(string subject, Action call) => queue.Enqueue((subject, call));

    /// <summary>Runs what was queued before this call; callbacks queued by those wait for the next frame.</summary>
    public void Deliver()
    {
        for (var count = queue.Count; count > 0; count--)
        {
            var (subject, call) = queue.Dequeue();
            try { call(); }
            catch (Exception e) { Log.Exception(e, $"an ad network callback about {subject}"); }
        }
    }
}
