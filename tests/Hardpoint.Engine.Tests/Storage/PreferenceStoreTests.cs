/*
 * Checks the behaviour that the memory and SQLite stores share, then what belongs to the file
 * store: values that survive reopening, recovery from a half-made file, and private file modes. It
 * also covers how the data folder is chosen and how Preferences switches stores. Tests that take a
 * kind get their store from Make, which records SQLite stores in a list; Dispose closes those
 * before it deletes the folder that holds their files.
 */
using System.Runtime.Versioning;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    public void Dispose()
    {
        foreach (var store in opened) store.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_read_as_the_other_type_gives_the_reads_default(string kind)
    {
        var store = Make(kind);
        store.SetInt("Coins", 600);
        store.SetFloat("MusicValue", 0.25f);

        Assert.Equal(7.5f, store.GetFloat("Coins", 7.5f));
        Assert.Equal(0f, store.GetFloat("Coins"));
        Assert.Equal(9, store.GetInt("MusicValue", 9));
        Assert.Equal(0, store.GetInt("MusicValue"));
        // The defaults here differ from the stored values, so these reads show that the mismatched
        // reads above changed nothing.
        Assert.Equal(600, store.GetInt("Coins", 1));
        Assert.Equal(0.25f, store.GetFloat("MusicValue", 1f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_write_of_the_other_type_replaces_the_value(string kind)
    {
        var store = Make(kind);
        store.SetInt("Ammo", 30);
        store.SetFloat("Ammo", 1.5f);

        // A key holds one type at a time: the float write removes the int 30, so the int read
        // falls back to -1.
        Assert.Equal(-1, store.GetInt("Ammo", -1));
        Assert.Equal(1.5f, store.GetFloat("Ammo"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_key_reads_as_its_default_and_is_not_present(string kind)
    {
        var store = Make(kind);
        Assert.False(store.HasKey("Consent"));
        Assert.Equal(0, store.GetInt("Consent"));
        Assert.Equal(1f, store.GetFloat("SoundValue", 1f));

        // A stored zero equals the usual default, yet the key must count as present.
        store.SetFloat("SoundValue", 0f);
        Assert.True(store.HasKey("SoundValue"));
    }

    [Fact]
    public void Values_survive_closing_and_reopening_the_file()
    {
        var path = folder.File("preferences.db");
        // The empty key, the one with a quote and SQL text, and the non-Latin one must all be
        // treated as plain data; pasted into a statement, the third would end its string early.
        string[] keys = ["Coins", "", "Robert'); DROP TABLE preferences;--", "ключ", "PistolFire"];
        using (var store = new SqlitePreferenceStore(path))
        {
            store.SetInt(keys[0], int.MinValue);
            store.SetInt(keys[1], int.MaxValue);
            store.SetInt(keys[2], -1);
            store.SetFloat(keys[3], float.NaN);
            store.SetFloat(keys[4], 0.1f);
            // Second write to the same key: the reopened store must give 42, not int.MinValue.
            store.SetInt(keys[0], 42);
            store.SetFloat("Tiny", float.Epsilon);
            store.SetFloat("Infinite", float.PositiveInfinity);
        }

        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(42, reopened.GetInt(keys[0]));
        Assert.Equal(int.MaxValue, reopened.GetInt(keys[1]));
        Assert.Equal(-1, reopened.GetInt(keys[2]));
        // SQLite cannot keep NaN in a REAL column, so this value needs its own treatment. The
        // default of 1 tells a stored NaN from a lost key.
        Assert.True(float.IsNaN(reopened.GetFloat(keys[3], 1f)));
        Assert.Equal(0.1f, reopened.GetFloat(keys[4]));
        Assert.Equal(float.Epsilon, reopened.GetFloat("Tiny"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("Infinite"));
        Assert.Equal(5, reopened.GetInt("Tiny", 5));
    }

    [Fact]
    public void A_store_made_but_never_written_reopens_and_one_half_made_by_a_crash_is_started_afresh()
    {
        var path = folder.File("preferences.db");
        // Opened and closed without a write, the file must still pass as a valid store when it is
        // opened next.
        new SqlitePreferenceStore(path).Dispose();
        using (var reopened = new SqlitePreferenceStore(path)) reopened.SetInt("Coins", 5);

        var other = folder.File("other.db");
        // A crash while the store was first made: an empty file under the name it is made as, with a stray log.
        File.WriteAllBytes(other + ".new", []);
        File.WriteAllBytes(other + ".new-wal", [1, 2, 3]);
        using (var made = new SqlitePreferenceStore(other)) made.SetInt("Coins", 7);

        using var again = new SqlitePreferenceStore(other);
        Assert.Equal(7, again.GetInt("Coins"));
        // The leftovers must be gone as well, not merely ignored, once the store exists under its
        // final name.
        Assert.False(File.Exists(other + ".new"));
        Assert.False(File.Exists(other + ".new-wal"));
    }

    [Theory]
    [InlineData("/home/ann/.data", "/home/ann/.data/Hardpoint")]
    [InlineData("relative/data", "/home/ann/.local/share/Hardpoint")]
    [InlineData("", "/home/ann/.local/share/Hardpoint")]
    [InlineData(null, "/home/ann/.local/share/Hardpoint")]
    public void On_linux_the_data_folder_follows_XDG_DATA_HOME_when_it_is_absolute(string? xdgDataHome, string expected)
    {
        // On other systems the case returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = "/home/ann" };
        // The variables come from a lookup function, so the test never touches the real
        // environment. A relative, empty or unset XDG_DATA_HOME falls back to .local/share under
        // HOME.
        Assert.Equal(expected, DataFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_store_folder_its_files_and_the_write_journal_are_private_to_the_user()
    {
        var path = System.IO.Path.Combine(folder.Path, "Hardpoint", "preferences.db");
        var journalPath = System.IO.Path.Combine(folder.Path, "Hardpoint", "writes.journal");
        var privateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var store = new SqlitePreferenceStore(path))
        using (var journaled = new JournaledPreferenceStore(store, journalPath))
        {
            journaled.SetInt("Coins", 1);
            // The write-ahead log and its index exist while the store is open.
            Assert.Equal(privateFile, File.GetUnixFileMode(path + "-wal"));
            Assert.Equal(privateFile, File.GetUnixFileMode(path + "-shm"));
        }

        // The folder needs the execute bit for its owner to enter it, so it is 700 where the files
        // are 600.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(System.IO.Path.GetDirectoryName(path)!));
        Assert.Equal(privateFile, File.GetUnixFileMode(path));
        Assert.Equal(privateFile, File.GetUnixFileMode(journalPath));
    }

    [Fact]
    public void Each_world_starts_with_an_empty_store_and_the_host_can_install_another()
    {
        // This world ends before the next host starts, so its value of 5 must not be seen there.
        using (new HeadlessHost()) Preferences.SetInt("Coins", 5);

        using var host = new HeadlessHost();
        Assert.False(Preferences.HasKey("Coins"));
        var installed = new MemoryPreferenceStore();
        installed.SetInt("Coins", 77);
        Preferences.Use(installed);
        Assert.Equal(77, Preferences.GetInt("Coins", 600));
        Preferences.SetFloat("MusicValue", 0.5f);
        // Reading the value from the installed object itself shows that Preferences writes to that
        // instance and not to a copy.
        Assert.Equal(0.5f, installed.GetFloat("MusicValue"));
    }

    private IPreferenceStore Make(string kind)
    {
        if (kind == "memory") return new MemoryPreferenceStore();
        // A new name for each store keeps it from opening a file that another call made.
        var store = new SqlitePreferenceStore(folder.File($"{Guid.NewGuid():N}.db"));
        // Callers do not dispose what they get, so the store is recorded here for Dispose to
        // close.
        opened.Add(store);
        return store;
    }
}
