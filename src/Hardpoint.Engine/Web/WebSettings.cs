using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Web;

/// <summary>The limits every web request of a world starts with.</summary>
public sealed class WebSettings
{
    private TimeSpan timeout = TimeSpan.FromSeconds(10);
    private int maxBodyBytes = 1024 * 1024;

    /// <summary>The current world's settings.</summary>
    public static WebSettings Current => World.Current.Service(static _ => new WebSettings());

    /// <summary>Wall-clock time a request may take from sending to the last body byte; 10 s by default.</summary>
    public TimeSpan Timeout
    {
        get => timeout;
        set => timeout = value > TimeSpan.Zero
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A web timeout must be longer than zero.");
    }

    /// <summary>The largest body accepted, in bytes; 1 MiB by default.</summary>
    public int MaxBodyBytes
    {
        get => maxBodyBytes;
        set => maxBodyBytes = value > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A body size limit must be at least one byte.");
    }
}
