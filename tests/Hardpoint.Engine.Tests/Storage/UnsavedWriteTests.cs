/*
 * Checks that SqlitePreferenceStore keeps values written while a real fault stops it from saving,
 * and that they reach the file afterwards. The fault lasts as long as the using block around
 * StoreFault; after it, the next write, the store's own retry or the attempt made on closing has
 * to save what is waiting.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Engine.Tests.Storage;

public class UnsavedWriteTests
{
    [Theory]
    [InlineData("another program holds the write lock", "the next write")]
    [InlineData("another program holds the write lock", "the retry")]
    [InlineData("the disk is full", "the next write")]
    [InlineData("the disk is full", "the retry")]
    public void Values_written_while_the_store_cannot_save_are_kept_and_all_reach_the_disk_once_it_can(string fault, string recovery)
    {
        // Declared first so that it is disposed last, after the stores on it have closed.
        using var disk = fault == "the disk is full" ? new SmallDisk() : null;
        using var folder = new TempFolder();
        var path = disk?.File("preferences.db") ?? folder.File("preferences.db");
        using var host = new HeadlessHost();
        using var store = new SqlitePreferenceStore(path);
        var changes = new List<bool>();
        // The retry can raise this event from another thread, hence the lock.
        store.SavingChanged += saving => { lock (changes) changes.Add(saving); };
        store.SetInt("Coins", 600);

        using (StoreFault.Start(fault, path, disk))
        {
            for (var i = 0; i < 40; i++) store.SetInt($"Gun{i}Upgradebar", i);
            store.SetFloat("MusicValue", 0.3f);

            Assert.False(store.IsSaving);
            // The 41 failed writes give one event, since it marks a change of state and not each
            // failure.
            Assert.Equal([false], changes);
            Assert.Equal(39, store.GetInt("Gun39Upgradebar"));
            Assert.Equal(0.3f, store.GetFloat("MusicValue"));
        }
        if (recovery == "the next write") store.SetInt("Coins", 650);
        else SpinWait.SpinUntil(() => store.IsSaving, TimeSpan.FromSeconds(30));

        Assert.True(store.IsSaving);
        lock (changes) Assert.Equal([false, true], changes);
        // The first store is still open, so the values found here were saved by the recovery and
        // not by closing.
        using var reopened = new SqlitePreferenceStore(path);
        for (var i = 0; i < 40; i++) Assert.Equal(i, reopened.GetInt($"Gun{i}Upgradebar", -1));
        Assert.Equal(0.3f, reopened.GetFloat("MusicValue"));
        Assert.Equal(recovery == "the next write" ? 650 : 600, reopened.GetInt("Coins"));
        // One line covers the whole fault and names the first key that failed.
        Assert.Contains("Could not save the preference \"Gun0Upgradebar\"", Assert.Single(host.LogLines));
    }

    [Fact]
    public void Values_still_unsaved_when_the_store_closes_are_written_by_its_last_attempt()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.db");
        var store = new SqlitePreferenceStore(path);
        using (StoreFault.Start("another program holds the write lock", path, null))
        {
            store.SetInt("PlayerIndex", 4);
            Assert.False(store.IsSaving);
        }

        store.Dispose();

        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(4, reopened.GetInt("PlayerIndex"));
    }
}
