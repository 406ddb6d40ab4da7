/*
 * Checks what PreferenceStoreOpener.Open makes of a store that is healthy, damaged, locked,
 * read-only, missing its main file or in a folder that cannot be made. A test first brings the
 * folder into that state, then opens the store and compares the returned store, its notice, the
 * log lines and the files left on disk. Two outcomes recur: a persistent store at the path, with
 * bad files renamed to preferences.db.damaged-*, or a store that does not save and leaves the
 * files where they were.
 */
using System.Runtime.Versioning;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Hardpoint.Engine.Tests.Storage;

public class PreferenceStoreOpenerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string path;

    public PreferenceStoreOpenerTests() => path = folder.File("preferences.db");

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(StoreDamage.Kinds), MemberType = typeof(StoreDamage))]
    public void A_damaged_store_is_moved_aside_and_a_fresh_store_starts(string kind)
    {
        var original = StoreDamage.Apply(path, kind);
        using var host = new HeadlessHost();

        using (var opening = PreferenceStoreOpener.Open(path))
        {
            Assert.True(opening.IsPersistent);
            Assert.Equal(PreferenceStoreOpener.DamagedNotice, opening.Notice);
            // Getting the default back shows that nothing was carried over: the kind "its log is a
            // link", for one, holds Coins = 900, which would show up here.
            Assert.Equal(600, opening.Store.GetInt("Coins", 600));
            opening.Store.SetInt("Coins", 650);
        }

        var aside = StoreDamage.MovedAside(folder.Path);
        // Null stands for the folder kind, which has no bytes of its own to compare, so only its
        // move is checked.
        if (original is null) Assert.True(Directory.Exists(aside));
        else Assert.Equal(original, File.ReadAllBytes(aside));
        var line = Assert.Single(host.LogLines);
        Assert.Contains("damaged", line);
        Assert.Contains(aside, line);
        // The first store is closed by now, so 650 can only come from the file at the path.
        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(650, reopened.GetInt("Coins"));
    }

    [Fact]
    public void The_files_beside_a_damaged_store_move_with_it()
    {
        File.WriteAllText(path, "not a database at all, just some text that is long enough");
        File.WriteAllBytes(path + "-wal", StoreDamage.RandomBytes(4096));
        File.WriteAllBytes(path + "-shm", StoreDamage.RandomBytes(32768));

        using (var opening = PreferenceStoreOpener.Open(path)) opening.Store.SetInt("Coins", 1);

        // The moved sidecars match the pattern too, so the filter leaves just the main file, whose
        // name is the stem of theirs.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "preferences.db.damaged-*"),
            f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // RandomBytes is seeded by its count, so the same call gives the bytes written above.
        Assert.Equal(StoreDamage.RandomBytes(4096), File.ReadAllBytes(aside + "-wal"));
        Assert.True(File.Exists(aside + "-shm"));
        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(1, reopened.GetInt("Coins"));
    }

    [Theory]
    [InlineData("read-only store file")]
    [InlineData("read-only folder with a crash's log and index")]
    [InlineData("read-only folder with a crash's log and no index")]
    [UnsupportedOSPlatform("windows")]
    public void A_store_that_can_only_be_read_is_reported_as_not_saving_and_shows_the_newest_progress(string kind)
    {
        LeaveCrashedStore(path, playerIndexBefore: 3, playerIndexAfter: 7);
        // SQLite reads a log through its index, and in a read-only folder it cannot create a
        // missing one beside the store.
        if (kind.EndsWith("no index")) File.Delete(path + "-shm");
        var before = File.ReadAllBytes(path);
        // The log and index lose their write permission as well, even in the case named after the
        // store file alone.
        foreach (var file in Directory.GetFiles(folder.Path)) folder.MakeFileReadOnly(file);
        if (kind.Contains("folder")) folder.MakeReadOnly();
        using var host = new HeadlessHost();

        var opening = PreferenceStoreOpener.Open(path);

        Assert.False(opening.IsPersistent);
        Assert.Equal(PreferenceStoreOpener.NotSavingNotice, opening.Notice);
        // The main file holds 3 and only the log holds 7, so a reader that ignored the log would
        // give 3.
        Assert.Equal(7, opening.Store.GetInt("PlayerIndex"));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*damaged*"));
    }

    [Fact]
    public void Files_left_beside_a_deleted_store_are_moved_aside_and_the_fresh_store_starts_empty()
    {
        LeaveCrashedStore(path, playerIndexBefore: 3, playerIndexAfter: 7);
        // The log left behind still holds PlayerIndex = 7; a new database made beside it must not
        // take that value in.
        File.Delete(path);
        using var host = new HeadlessHost();

        using (var opening = PreferenceStoreOpener.Open(path))
        {
            Assert.True(opening.IsPersistent);
            Assert.False(opening.Store.HasKey("PlayerIndex"));
            opening.Store.SetInt("Coins", 5);
        }

        var aside = Directory.GetFiles(folder.Path, "preferences.db.damaged-*").Order().ToArray();
        // The main file was gone, so just two files move. The last four characters are the suffix,
        // and cutting them off gives the shared name that the log line must contain.
        Assert.Equal(["-shm", "-wal"], aside.Select(f => f[^4..]));
        Assert.Contains(aside[0][..^4], Assert.Single(host.LogLines));
        using var reopened = new SqlitePreferenceStore(path);
        Assert.False(reopened.HasKey("PlayerIndex"));
        Assert.Equal(5, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_healthy_store_is_opened_as_it_is()
    {
        WriteHealthyStore();
        var before = File.ReadAllBytes(path);
        using var host = new HeadlessHost();

        using var opening = PreferenceStoreOpener.Open(path);

        Assert.True(opening.IsPersistent);
        Assert.Null(opening.Notice);
        Assert.Equal(1234, opening.Store.GetInt("Coins"));
        Assert.Empty(host.LogLines);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*damaged*"));
        // The store is still open here, so this shows that opening and reading alone leave the
        // main file's bytes unchanged.
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_store_locked_by_another_program_is_left_alone_and_the_run_keeps_progress_in_memory()
    {
        WriteHealthyStore();
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using (var command = other.CreateCommand())
        {
            // On a store in write-ahead-log mode BEGIN EXCLUSIVE alone still admits readers. The
            // exclusive locking mode shuts them out too, and the lock lasts until the connection
            // is disposed at the end of the test.
            command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;";
            command.ExecuteNonQuery();
        }
        using var host = new HeadlessHost();

        var opening = PreferenceStoreOpener.Open(path);

        Assert.False(opening.IsPersistent);
        Assert.Equal(PreferenceStoreOpener.NotSavingNotice, opening.Notice);
        Assert.IsType<MemoryPreferenceStore>(opening.Store);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*damaged*"));
        Assert.Contains("will not be saved", Assert.Single(host.LogLines));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_data_folder_gives_an_in_memory_store_that_starts_from_the_saved_progress()
    {
        WriteHealthyStore();
        var before = File.ReadAllBytes(path);
        folder.MakeReadOnly();
        using var host = new HeadlessHost();

        var opening = PreferenceStoreOpener.Open(path);
        // This write must stay in memory: the file's bytes are compared below, while 0.5 for
        // MusicValue shows that the saved values were loaded first.
        opening.Store.SetInt("Coins", 0);

        Assert.False(opening.IsPersistent);
        Assert.Equal(PreferenceStoreOpener.NotSavingNotice, opening.Notice);
        Assert.IsType<MemoryPreferenceStore>(opening.Store);
        Assert.Equal(0.5f, opening.Store.GetFloat("MusicValue"));
        Assert.Equal(0, opening.Store.GetInt("Coins"));
        Assert.Contains("will not be saved", Assert.Single(host.LogLines));
        Assert.Equal(before, File.ReadAllBytes(path));
        // The exact listing shows that the attempt left no log, index or renamed copy behind.
        Assert.Equal(["preferences.db"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_gives_an_empty_in_memory_store()
    {
        // A plain file takes the folder's name, so creating the directory fails whatever the
        // user's permissions are.
        File.WriteAllText(folder.File("Hardpoint"), "a file where the folder should be");
        using var host = new HeadlessHost();

        var opening = PreferenceStoreOpener.Open(Path.Combine(folder.Path, "Hardpoint", "preferences.db"));

        Assert.False(opening.IsPersistent);
        Assert.Equal(600, opening.Store.GetInt("Coins", 600));
        Assert.Single(host.LogLines);
    }

    /// <summary>The files a killed run leaves: the older value in the store file, the newer only in its log.</summary>
    private static void LeaveCrashedStore(string target, int playerIndexBefore, int playerIndexAfter)
    {
        var live = Directory.CreateTempSubdirectory("hardpoint-live-").FullName;
        try
        {
            var store = Path.Combine(live, "preferences.db");
            // Closing the only connection folds the log into the main file, which is how the older
            // value gets there.
            using (var first = new SqlitePreferenceStore(store)) first.SetInt("PlayerIndex", playerIndexBefore);
            // Stays open during the copy, because closing it would fold the newer value into the
            // main file and remove the log. It is disposed on leaving the try block, before the
            // folder is deleted.
            using var running = new SqlitePreferenceStore(store);
            running.SetInt("PlayerIndex", playerIndexAfter);
            foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Copy(store + suffix, target + suffix);
        }
        finally
        {
            Directory.Delete(live, recursive: true);
        }
    }

    /// <summary>
    /// Closes the store before returning, so that callers can take the main file's bytes as the
    /// complete saved state.
    /// </summary>
    private void WriteHealthyStore()
    {
        using var store = new SqlitePreferenceStore(path);
        store.SetInt("Coins", 1234);
        store.SetFloat("MusicValue", 0.5f);
    }
}
