using Microsoft.Data.Sqlite;

namespace Hardpoint.Engine.Storage;

/// <summary>
/// The game's one table, and the checks that a database holds it and nothing but values the game writes:
/// anything else is another program's database or a damaged one, never ours to write into.
/// </summary>
internal static class StoreSchema
{
    public const string Create =
        "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, float_value REAL)";

    // name, declared type, not null, part of the primary key
    private static readonly (string Name, string Type, bool NotNull, bool Key)[] Columns =
    [
        ("key", "TEXT", true, true),
        ("int_value", "INTEGER", false, false),
        ("float_value", "REAL", false, false),
    ];

    /// <summary>Throws <see cref="DamagedStoreException"/> unless "preferences" is the game's table, without triggers.</summary>
    public static void Check(SqliteConnection connection, string path)
    {
        var kind = Scalar(connection, "SELECT type FROM sqlite_master WHERE name = 'preferences'") as string;
        if (kind is null) throw new DamagedStoreException(path, "it has no preferences table");
        if (kind != "table") throw new DamagedStoreException(path, $"its preferences is a {kind}, not a table");
        if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'trigger'") is not 0L)
            throw new DamagedStoreException(path, "it has triggers");

        var found = new List<(string, string, bool, bool)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, upper(type), \"notnull\", pk FROM pragma_table_info('preferences')";
            using var reader = command.ExecuteReader();
            while (reader.Read()) found.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0, reader.GetInt64(3) != 0));
        }
        if (!found.SequenceEqual(Columns))
            throw new DamagedStoreException(path, $"its preferences table has another layout ({string.Join(", ", found.Select(c => $"{c.Item1} {c.Item2}"))})");
    }

    /// <summary>Reads every row into the values; throws <see cref="DamagedStoreException"/> at the first the game could not have written.</summary>
    public static void Load(SqliteConnection connection, string path, MemoryPreferenceStore values)
    {
        Check(connection, path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, typeof(key), int_value, typeof(int_value), float_value, typeof(float_value) FROM preferences";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetString(1) != "text") throw new DamagedStoreException(path, $"a key is {reader.GetString(1)}, not text");
            var key = reader.GetString(0);
            values.Set(key, Value(reader, key, path));
        }
    }

    private static StoredValue Value(SqliteDataReader reader, string key, string path)
    {
        var (intType, floatType) = (reader.GetString(3), reader.GetString(5));
        if (intType == "integer" && floatType == "null")
        {
            var whole = reader.GetInt64(2);
            if (whole is < int.MinValue or > int.MaxValue) throw new DamagedStoreException(path, $"\"{key}\" holds {whole}, outside the range of an int");
            return StoredValue.Of((int)whole);
        }
        // A row with neither value is a NaN float (SQLite has no NaN).
        if (intType == "null" && floatType is "real" or "null")
            return StoredValue.Of(floatType == "null" ? float.NaN : reader.GetFloat(4));
        throw new DamagedStoreException(path, $"\"{key}\" holds {intType} and {floatType}, not one int or one float");
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
