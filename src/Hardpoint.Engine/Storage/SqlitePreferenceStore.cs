using Hardpoint.Engine.Device;
using Microsoft.Data.Sqlite;

namespace Hardpoint.Engine.Storage;

/// <summary>
/// The persistent preference store: one SQLite file in write-ahead-log mode with full sync, so a
/// write is on disk when it returns, even across a power cut. Reads come from a cache loaded at open.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, float_value REAL)";

    private const string Upsert =
        "INSERT INTO preferences (key, int_value, float_value) VALUES ($key, $int, $float) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, float_value = excluded.float_value";

    private readonly MemoryPreferenceStore cache = new();
    private readonly object writeGate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter intParameter;
    private readonly SqliteParameter floatParameter;
    private bool writeFailing;

    /// <summary>
    /// Opens the store at the path, creating the file (owner-only on Unix) if it is missing. Throws
    /// <see cref="DamagedStoreException"/> when the file is not a usable store, and SQLite or I/O
    /// exceptions when it cannot be opened (locked, no permission, read-only folder).
    /// </summary>
    public SqlitePreferenceStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        if (!StoreFile.CreateIfMissing(Path, Initialise)) StoreFile.CheckHeader(Path);
        connection = Connect(Path, SqliteOpenMode.ReadWrite);
        try
        {
            connection.Open();
            UseDurableLog(connection);
            CheckIntegrity();
            Execute(connection, Schema);
            LoadInto(cache, connection, Path);
        }
        catch (SqliteException e) when (StoreFile.MeansDamaged(e))
        {
            connection.Dispose();
            throw new DamagedStoreException(Path, e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        upsert = connection.CreateCommand();
        upsert.CommandText = Upsert;
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        intParameter = upsert.Parameters.Add("$int", SqliteType.Integer);
        floatParameter = upsert.Parameters.Add("$float", SqliteType.Real);
        upsert.Prepare();
    }

    /// <summary>The full path of the store file.</summary>
    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => cache.GetFloat(key, defaultValue);

    public bool HasKey(string key) => cache.HasKey(key);

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));

    public void Dispose()
    {
        lock (writeGate)
        {
            upsert.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>
    /// What a store file holds, read without writing anything, as an in-memory store; empty when
    /// it cannot be read. Lets a run that cannot save still start from the player's progress.
    /// </summary>
    internal static MemoryPreferenceStore ReadCopy(string path)
    {
        if (!File.Exists(path)) return new MemoryPreferenceStore();
        // A cleanly closed file in a read-only folder opens only as immutable: SQLite cannot make its shared-memory file there.
        var immutable = new UriBuilder { Scheme = Uri.UriSchemeFile, Host = "", Path = path, Query = "immutable=1" }.Uri.AbsoluteUri;
        foreach (var source in new[] { path, immutable })
        {
            try
            {
                using var readOnly = Connect(source, SqliteOpenMode.ReadOnly);
                readOnly.Open();
                var values = new MemoryPreferenceStore();
                LoadInto(values, readOnly, path);
                return values;
            }
            catch (Exception e) when (e is SqliteException or DamagedStoreException)
            {
                // try the next way in, or start empty
            }
        }
        return new MemoryPreferenceStore();
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (writeGate)
        {
            keyParameter.Value = key;
            intParameter.Value = value.IsFloat ? DBNull.Value : value.Int;
            // SQLite has no NaN; a float row without a value stands for it.
            floatParameter.Value = value.IsFloat && !float.IsNaN(value.Float) ? value.Float : DBNull.Value;
            try
            {
                upsert.ExecuteNonQuery();
                writeFailing = false;
            }
            catch (SqliteException e)
            {
                // The run goes on with the value in memory; say so once, not on every slider step.
                if (!writeFailing) Log.Write($"Could not save the preference \"{key}\" to {Path}: {e.Message}");
                writeFailing = true;
            }
            cache.Set(key, value);
        }
    }

    private void CheckIntegrity()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok") throw new DamagedStoreException(Path, $"integrity check failed ({verdict})");
    }

    /// <summary>Gives a new, empty file its header, its log mode and its table, and closes it with nothing left beside it.</summary>
    private static void Initialise(string file)
    {
        using var fresh = Connect(file, SqliteOpenMode.ReadWrite);
        fresh.Open();
        UseDurableLog(fresh);
        Execute(fresh, Schema);
    }

    /// <summary>The write-ahead log with full sync: a write is on disk when it returns.</summary>
    private static void UseDurableLog(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = FULL");
    }

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());

    private static void LoadInto(MemoryPreferenceStore values, SqliteConnection connection, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value, float_value FROM preferences";
        SqliteDataReader reader;
        try
        {
            reader = command.ExecuteReader();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteErrorCodes.Error)
        {
            throw new DamagedStoreException(path, $"its preferences table has another layout ({e.Message})", e);
        }
        using (reader)
        {
            while (reader.Read())
            {
                // A row with neither value is a NaN float (see Write).
                var value = !reader.IsDBNull(1) ? StoredValue.Of(reader.GetInt32(1))
                    : StoredValue.Of(reader.IsDBNull(2) ? float.NaN : reader.GetFloat(2));
                values.Set(reader.GetString(0), value);
            }
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
