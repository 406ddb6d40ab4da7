/*
 * Listens to the engine's log event from construction until Dispose, passing each line to stdout
 * and to the optional file. One lock keeps lines from interleaving and the file from being closed
 * in the middle of a write.
 */
using Hardpoint.Engine.Device;

namespace Hardpoint.Desktop.Logging;

/// <summary>Copies every log line to stdout and, when asked, to a file.</summary>
public sealed class LogSinks : IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter? file;

    private LogSinks(StreamWriter? file)
    {
        this.file = file;
        Log.MessageLogged += Write;
    }

    /// <summary>Starts the sinks; a log file that cannot be opened throws UsageException.</summary>
    public static LogSinks Open(string? logPath)
    {
        if (logPath is null) return new LogSinks(null);
        try
        {
            var full = Path.GetFullPath(logPath);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Each opening truncates the previous log; flushing after every write keeps the last
            // lines on record if the process dies.
            return new LogSinks(new StreamWriter(full, append: false) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"cannot write the log file '{logPath}': {e.Message}");
        }
    }

    public void Dispose()
    {
        // Unsubscribing comes first, so messages logged later do not reach the closed writer.
        Log.MessageLogged -= Write;
        lock (gate) file?.Dispose();
    }

    private void Write(string line)
    {
        lock (gate)
        {
            Console.Out.WriteLine(line);
            file?.WriteLine(line);
        }
    }
}
