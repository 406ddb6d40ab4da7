namespace Hardpoint.Engine.Storage;

/// <summary>
/// Passes every write to another store and notes it in a journal file, once before and once after the write
/// returns, so a run killed at any moment leaves a record of what must have survived (see <see cref="WriteJournal"/>).
/// </summary>
public sealed class JournaledPreferenceStore : IPreferenceStore, IDisposable
{
    private readonly IPreferenceStore inner;
    private readonly FileStream journal;
    private readonly object gate = new();

    /// <summary>Appends to the journal at the path, creating it (and its folder) if missing.</summary>
    public JournaledPreferenceStore(IPreferenceStore inner, string journalPath)
    {
        this.inner = inner;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(journalPath))!);
        // Unbuffered: each line reaches the kernel before the next step, so a killed process cannot lose it.
        // It holds what the store holds, so it is as private.
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        journal = new FileStream(journalPath, options);
        Append(WriteJournal.RunStart);
    }

    /// <summary>The wrapped store's int under the key, or the default; reads are not journaled.</summary>
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    /// <summary>The wrapped store's float under the key, or the default; reads are not journaled.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    /// <summary>Whether the wrapped store holds anything under the key.</summary>
    public bool HasKey(string key) => inner.HasKey(key);

    /// <summary>Journals the int, writes it to the wrapped store, then journals that the write returned.</summary>
    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value), () => inner.SetInt(key, value));

    /// <summary>Journals the float, writes it to the wrapped store, then journals that the write returned.</summary>
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value), () => inner.SetFloat(key, value));

    /// <summary>Closes the journal file; the wrapped store stays open and is its owner's to dispose.</summary>
    public void Dispose()
    {
        lock (gate) journal.Dispose();
    }

    private void Write(string key, StoredValue value, Action write)
    {
        lock (gate)
        {
            Append(WriteJournal.Format(WriteJournal.Begin, key, value));
            write();
            Append(WriteJournal.Format(WriteJournal.Done, key, value));
        }
    }

    private void Append(string line) => journal.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
}
