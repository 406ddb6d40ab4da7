using System.Text;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// Shows the latest log messages, newest at the bottom, in the label on its object while enabled. Messages may
/// arrive on any thread: they are taken in one at a time, and the label is written on the frame loop with the latest text.
/// </summary>
public class ShowDebugTextInUI : Component
{
    /// <summary>How many messages are kept and shown; below 1 counts as 1.</summary>
    public int maxLines = 3;
    public readonly Queue<string> queue = new();
    /// <summary>The text built from the latest message.</summary>
    public string currentText = "";
    public Text? text;

    private readonly object gate = new();
    private string? unshown;

    protected override void OnEnabled()
    {
        text = GetComponent<Text>();
        Log.MessageLogged += HandleLog;
    }

    protected override void OnDisabled() => Log.MessageLogged -= HandleLog;

    protected override void OnFrame()
    {
        var latest = Interlocked.Exchange(ref unshown, null);
        if (latest is not null && text is not null) text.Value = latest;
    }

    /// <summary>Keeps one more message, dropping the oldest when full; called on the writer's thread.</summary>
    public void HandleLog(string logString)
    {
        lock (gate)
        {
            var limit = Math.Max(1, maxLines);
            if (queue.Count >= limit) queue.Dequeue();
            // Over a lowered limit, one more goes, so the console shrinks by one message per message down to the limit.
            if (queue.Count >= limit) queue.Dequeue();
            queue.Enqueue(logString);
            var built = new StringBuilder();
            foreach (var message in queue) built.Append(message).Append('\n');
            currentText = built.ToString();
            Volatile.Write(ref unshown, currentText);
        }
    }
}
