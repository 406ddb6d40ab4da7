namespace Hardpoint.Engine.Device;

/// <summary>The diagnostic log: plain text lines. Safe to write from any thread; listeners run on the writer's thread.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<string>[] listeners = [];

    /// <summary>Raised for every line written, on the thread that wrote it.</summary>
    public static event Action<string> MessageLogged
    {
        add { lock (Gate) listeners = [.. listeners, value]; }
        remove { lock (Gate) listeners = listeners.Where(l => l != value).ToArray(); }
    }

    /// <summary>Writes one line to every listener. A failing listener never stops the others.</summary>
    public static void Write(string message)
    {
        var current = Volatile.Read(ref listeners);
        foreach (var listener in current)
        {
            try { listener(message); }
            catch { /* a broken sink must not take the writer down with it */ }
        }
    }

    /// <summary>Writes an exception with where it happened.</summary>
    public static void Exception(Exception exception, string where) =>
        Write($"{exception.GetType().Name} in {where}: {exception.Message}{Environment.NewLine}{exception.StackTrace}");
}
