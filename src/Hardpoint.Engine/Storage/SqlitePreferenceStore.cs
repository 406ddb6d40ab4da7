using Hardpoint.Engine.Device;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hardpoint.Engine.Storage;

/// <summary>
/// The persistent preference store: one SQLite file in write-ahead-log mode with full sync, so a write is on
/// disk when it returns, even across a power cut. Reads come from a cache loaded at open. A write that cannot
/// reach the disk (full, locked by another program) never waits for it: the value is kept, <see cref="IsSaving"/>
/// turns false, and every value not yet saved is written with the next write or a retry a moment later.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const string Upsert =
        "INSERT INTO preferences (key, int_value, float_value) VALUES ($key, $int, $float) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, float_value = excluded.float_value";

    // How long a write on the frame thread may wait for another program's lock; closing waits longer.
    private const int WriteLockWaitMs = 2;
    private const int CloseLockWaitMs = 1000;
    private static readonly TimeSpan RetryPeriod = TimeSpan.FromSeconds(1);

    private readonly MemoryPreferenceStore cache = new();
    private readonly Dictionary<string, StoredValue> unsaved = new(StringComparer.Ordinal);
    private readonly object writeGate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert = null!;
    private readonly SqliteParameter keyParameter = null!;
    private readonly SqliteParameter intParameter = null!;
    private readonly SqliteParameter floatParameter = null!;
    private readonly Timer retry;
    private volatile bool saving = true;
    private bool disposed;

    /// <summary>
    /// Opens the store at the path, creating the file (owner-only on Unix) if it is missing. Throws
    /// <see cref="DamagedStoreException"/> when the file is not the game's store (or is a symbolic link), and
    /// SQLite, I/O or access exceptions when it cannot be opened for writing (no permission, read-only folder or file).
    /// </summary>
    public SqlitePreferenceStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        StoreFile.RefuseLinks(Path);
        if (!StoreFile.CreateIfMissing(Path, Initialise)) StoreFile.CheckHeader(Path);
        connection = Connect(Path, SqliteOpenMode.ReadWrite);
        try
        {
            connection.Open();
            // Everything is checked before anything is written: a file that is not the game's own is left as it was.
            CheckIntegrity();
            StoreSchema.Load(connection, Path, cache);
            CheckWritable();
            UseDurableLog(connection);
            upsert = connection.CreateCommand();
            upsert.CommandText = Upsert;
            keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
            intParameter = upsert.Parameters.Add("$int", SqliteType.Integer);
            floatParameter = upsert.Parameters.Add("$float", SqliteType.Real);
            upsert.Prepare();
        }
        catch (SqliteException e) when (StoreFile.MeansDamaged(e))
        {
            Close();
            throw new DamagedStoreException(Path, e.Message, e);
        }
        catch
        {
            Close();
            throw;
        }
        retry = new Timer(_ => Retry());
    }

    /// <summary>The full path of the store file.</summary>
    public string Path { get; }

    /// <summary>False while some value written is not on disk yet (the disk is full or another program holds the file).</summary>
    public bool IsSaving => saving;

    /// <summary>Raised when <see cref="IsSaving"/> changes, on the thread whose write or retry changed it.</summary>
    public event Action<bool>? SavingChanged;

    /// <summary>The int under the key from the cache, so it never touches the disk; the default when missing or a float.</summary>
    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(key, defaultValue);

    /// <summary>The float under the key from the cache, so it never touches the disk; the default when missing or an int.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => cache.GetFloat(key, defaultValue);

    /// <summary>Whether the cache holds anything under the key, including values not on disk yet.</summary>
    public bool HasKey(string key) => cache.HasKey(key);

    /// <summary>Keeps the int at once and saves it to disk before returning, or leaves it for the retry if the disk refuses.</summary>
    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    /// <summary>Keeps the float at once and saves it to disk before returning, or leaves it for the retry if the disk refuses.</summary>
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));

    /// <summary>Makes one last, longer attempt to save what is not saved yet, then closes the file.</summary>
    public void Dispose()
    {
        lock (writeGate)
        {
            if (disposed) return;
            disposed = true;
            retry.Dispose();
            if (unsaved.Count > 0)
            {
                SetLockWait(connection, CloseLockWaitMs);
                Save(unsaved.Keys.First());
                if (unsaved.Count > 0) Log.Write($"{unsaved.Count} preferences could not be saved to {Path} before the game closed.");
            }
            Close();
        }
    }

    /// <summary>
    /// What a store file holds, read without writing anything, as an in-memory store; empty when
    /// there is no file or it cannot be read, so a run that cannot save still starts from the player's progress.
    /// </summary>
    internal static MemoryPreferenceStore ReadCopy(string path)
    {
        if (!File.Exists(path) || StoreFile.IsLink(path)) return new MemoryPreferenceStore();
        // Straight from the file when SQLite can share it; else from a copy, which a folder that cannot be
        // written needs to have the write-ahead log applied.
        return TryRead(path, SqliteOpenMode.ReadOnly) ?? TryReadCopy(path) ?? new MemoryPreferenceStore();
    }

    private static MemoryPreferenceStore? TryReadCopy(string path)
    {
        string copy;
        try
        {
            copy = StoreFile.CopyForReading(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            return TryRead(copy, SqliteOpenMode.ReadWrite);
        }
        finally
        {
            StoreFile.RemoveCopy(copy);
        }
    }

    private static MemoryPreferenceStore? TryRead(string file, SqliteOpenMode mode)
    {
        try
        {
            using var reader = Connect(file, mode);
            reader.Open();
            var values = new MemoryPreferenceStore();
            StoreSchema.Load(reader, file, values);
            return values;
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException)
        {
            return null;
        }
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (writeGate)
        {
            cache.Set(key, value);
            if (disposed) return;
            unsaved[key] = value;
            Save(key);
        }
    }

    private void Retry()
    {
        lock (writeGate)
        {
            if (!disposed && unsaved.Count > 0) Save(unsaved.Keys.First());
        }
    }

    /// <summary>Writes every unsaved value in one transaction; on failure keeps them all for the next attempt.</summary>
    private void Save(string reported)
    {
        try
        {
            BeginImmediate();
            foreach (var (key, value) in unsaved)
            {
                keyParameter.Value = key;
                intParameter.Value = value.IsFloat ? DBNull.Value : value.Int;
                // SQLite has no NaN; a float row without a value stands for it.
                floatParameter.Value = value.IsFloat && !float.IsNaN(value.Float) ? value.Float : DBNull.Value;
                upsert.ExecuteNonQuery();
            }
            Execute(connection, "COMMIT");
            unsaved.Clear();
            SetSaving(true);
        }
        catch (SqliteException e)
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0) raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            // Say so once, not on every slider step.
            if (saving) Log.Write($"Could not save the preference \"{reported}\" to {Path}: {e.Message}");
            SetSaving(false);
            if (!disposed) retry.Change(RetryPeriod, Timeout.InfiniteTimeSpan);
        }
    }

    private void SetSaving(bool now)
    {
        if (saving == now) return;
        saving = now;
        SavingChanged?.Invoke(now);
    }

    // Straight to SQLite: the client library would wait out its own busy timeout, a second at least, on a locked file.
    private void BeginImmediate()
    {
        var result = raw.sqlite3_exec(connection.Handle, "BEGIN IMMEDIATE");
        if (result != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(result, connection.Handle);
    }

    /// <summary>A file SQLite could open only for reading (read-only file, folder or disk) cannot keep progress.</summary>
    private void CheckWritable()
    {
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new UnauthorizedAccessException($"{Path} can only be read");
        try
        {
            BeginImmediate();
            Execute(connection, "ROLLBACK");
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteErrorCodes.Busy)
        {
            // Locked by another program for now: writes wait for it.
        }
    }

    private void CheckIntegrity()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok") throw new DamagedStoreException(Path, $"integrity check failed ({verdict})");
    }

    private void Close()
    {
        upsert?.Dispose();
        connection.Dispose();
    }

    /// <summary>Gives a new, empty file its header, its log mode and its table, and closes it with nothing left beside it.</summary>
    private static void Initialise(string file)
    {
        using var fresh = Connect(file, SqliteOpenMode.ReadWrite);
        fresh.Open();
        UseDurableLog(fresh);
        Execute(fresh, StoreSchema.Create);
    }

    /// <summary>The write-ahead log with full sync: a write is on disk when it returns.</summary>
    private static void UseDurableLog(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = FULL");
        SetLockWait(connection, WriteLockWaitMs);
    }

    private static void SetLockWait(SqliteConnection connection, int milliseconds) =>
        Execute(connection, $"PRAGMA busy_timeout = {milliseconds}");

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
