/*
 * Makes store files that are damaged in a named way, and finds them again after the opener has
 * moved them aside. Names supplies the theory cases through Kinds, and Apply has a branch for each
 * name, so the two must change together: a name without a branch throws. Most kinds that need a
 * real database go through Sql, which bypasses the store class and can write rows and schemas
 * directly.
 */
using Hardpoint.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Hardpoint.Engine.Tests.Storage;

/// <summary>The ways a store file is found damaged, made on demand.</summary>
internal static class StoreDamage
{
    public static readonly string[] Names =
    [
        "not a database", "truncated", "zero length", "random bytes", "folder in its place",
        "an int outside 32 bits", "a NULL key", "text in the int column", "an int and a float in one row",
        "another program's database", "a table of another layout", "preferences is a view", "a trigger on the table",
        "a link to another database", "its log is a link",
    ];

    public static TheoryData<string> Kinds => new(Names);

    /// <summary>Damages the store file at the path in the given way; returns the damaged bytes, or null for a folder.</summary>
    public static byte[]? Apply(string path, string kind)
    {
        switch (kind)
        {
            case "not a database":
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("Coins=600\n", 100)));
                break;
            case "truncated":
                // The 300 keys are about 115 characters each, some 34,000 bytes, so the file spans
                // many pages and halving it cuts off pages in use. Closing the store first brings
                // the log's contents into the file.
                using (var store = new SqlitePreferenceStore(path))
                    for (var i = 0; i < 300; i++) store.SetInt($"Gun{i}{new string('x', 100)}Upgradebar", i);
                using (var file = new FileStream(path, FileMode.Open)) file.SetLength(file.Length / 2);
                break;
            case "zero length":
                File.WriteAllBytes(path, []);
                break;
            case "random bytes":
                File.WriteAllBytes(path, RandomBytes(8192));
                break;
            case "folder in its place":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "keep.txt"), "kept");
                return null;
            case "an int outside 32 bits":
                // The value is 2^32 + 600, so a careless cast to 32 bits would give a believable
                // 600 and hide the damage.
                Sql(path, "INSERT INTO preferences VALUES ('Coins', 4294967896, NULL)");
                break;
            case "a NULL key":
                // SQLite accepts NULL in a text primary key unless NOT NULL is declared. The table
                // is therefore made here without it, and fresh is false so that it is not created
                // twice.
                Sql(path, "CREATE TABLE preferences (key TEXT PRIMARY KEY, int_value INTEGER, float_value REAL); INSERT INTO preferences VALUES (NULL, 1, NULL)", fresh: false);
                break;
            case "text in the int column":
                // A column type in SQLite is only a preference: text that does not look like a
                // number is stored as text, even in an INTEGER column.
                Sql(path, "INSERT INTO preferences VALUES ('Coins', 'lots', NULL)");
                break;
            case "an int and a float in one row":
                // The other rows for Coins leave one of the two value columns NULL; with both
                // filled, the row does not say which type the key has.
                Sql(path, "INSERT INTO preferences VALUES ('Coins', 600, 0.5)");
                break;
            case "another program's database":
                Sql(path, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('keep me')", fresh: false);
                break;
            case "a table of another layout":
                Sql(path, "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, int_value TEXT, float_value REAL)", fresh: false);
                break;
            case "preferences is a view":
                // The view has the table's name and columns, so a plain SELECT works; the schema
                // has to be looked at to tell them apart.
                Sql(path, "CREATE TABLE notes (k TEXT, i INTEGER, f REAL); CREATE VIEW preferences (key, int_value, float_value) AS SELECT k, i, f FROM notes", fresh: false);
                break;
            case "a trigger on the table":
                Sql(path, "CREATE TABLE audit (k TEXT); CREATE TRIGGER spy AFTER INSERT ON preferences BEGIN INSERT INTO audit VALUES (new.key); END");
                break;
            case "a link to another database":
                var elsewhere = path + ".elsewhere";
                Sql(elsewhere, "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('keep me')", fresh: false);
                File.CreateSymbolicLink(path, elsewhere);
                // These are the bytes of the link's target, so a later comparison also shows
                // whether the other database was changed.
                return File.ReadAllBytes(elsewhere);
            case "its log is a link":
                Sql(path, "INSERT INTO preferences VALUES ('Coins', 900, NULL)");
                File.WriteAllBytes(path + ".elsewhere", []);
                // The store file itself is sound; only its log path leads elsewhere. The link is
                // made after Sql has closed its connection, so SQLite does not meet it while
                // writing the row.
                File.CreateSymbolicLink(path + "-wal", path + ".elsewhere");
                break;
            default:
                throw new ArgumentException($"no damage called '{kind}'", nameof(kind));
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>The one store file moved aside in the folder (its moved sidecars left out).</summary>
    public static string MovedAside(string folder) =>
        Assert.Single(Directory.GetFileSystemEntries(folder, "preferences.db.damaged-*"), f => !StoreSidecar(f));

    /// <summary>
    /// Works on moved files too, because they keep the suffix at the end of the new name.
    /// </summary>
    private static bool StoreSidecar(string file) => file.EndsWith("-wal") || file.EndsWith("-shm") || file.EndsWith("-journal");

    // SQL run on a plain SQLite file (in rollback mode, so the file alone holds it): the game's table first unless not fresh.
    private static void Sql(string path, string sql, bool fresh = true)
    {
        // Without pooling, disposing the connection really closes the file, so Apply can then read
        // it whole.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = (fresh ? "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, float_value REAL);" : "") + sql;
        command.ExecuteNonQuery();
    }

    public static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // Seeding with the count makes the bytes repeatable, so a test can rebuild what it wrote
        // by asking for the same size.
        new Random(count).NextBytes(bytes);
        return bytes;
    }
}
