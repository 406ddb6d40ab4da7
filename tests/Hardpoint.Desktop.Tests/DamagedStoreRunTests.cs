/*
 * Plays short autoplay runs on top of a preference store that is damaged, cannot be written, or
 * stops saving midway, and checks that play goes on and the log tells the player. Log lines
 * gathered by Capture are the main evidence, backed by the files left behind. Each test case gets
 * its own instance, and so its own folder and list of lines.
 */
using Hardpoint.Desktop.RunModes;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Tests.Storage;

namespace Hardpoint.Desktop.Tests;

public sealed class DamagedStoreRunTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> lines = [];

    /// <summary>
    /// The event belongs to the whole process, so Dispose must unsubscribe, or this instance would
    /// go on collecting the lines of later tests.
    /// </summary>
    public DamagedStoreRunTests() => Log.MessageLogged += Capture;

    public void Dispose()
    {
        Log.MessageLogged -= Capture;
        folder.Dispose();
    }

    public static TheoryData<string> Cases =>
        new([.. StoreDamage.Names, "read-only data folder", "data folder cannot be made"]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_or_unwritable_store_never_stops_the_game_and_the_player_is_told(string kind)
    {
        var store = folder.File(DataFolder.PreferencesFileName);
        var dataFolder = folder.Path;
        // True for the damage kinds, where saving must work again after the start; false for the
        // two folder cases, where nothing can be saved at all.
        var saves = StoreDamage.Names.Contains(kind);
        if (saves) StoreDamage.Apply(store, kind);
        else if (kind == "read-only data folder") MakeReadOnly();
        else
        {
            // A folder cannot be made below a plain file, so creating this data folder fails.
            File.WriteAllText(folder.File("taken"), "a file where the folder should be");
            dataFolder = Path.Combine(folder.Path, "taken", "data");
        }
        // Taken after the setup and sorted, because the listing has no promised order. The folder
        // cases compare it with the listing after the run to show that nothing was added or
        // removed.
        var before = Directory.GetFileSystemEntries(folder.Path).Order().ToArray();

        var code = Launcher.Run(["--headless", "--autoplay", "--scene", "MainMenu", "--seconds", "12", "--seed", "3", "--data-dir", dataFolder], new StringWriter());

        Assert.Equal(1, code); // the bot's time ran out: play went on
        Assert.Contains("Scene loaded: UpgradeGun", lines);
        Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal));
        Assert.Contains(saves ? PreferenceStoreOpener.DamagedNotice : PreferenceStoreOpener.NotSavingNotice, lines);
        if (saves)
        {
            StoreDamage.MovedAside(folder.Path);
            using var fresh = new SqlitePreferenceStore(store);
            // Read from the usual path after the run, so the store there opens and holds the
            // consent given.
            Assert.Equal(1, fresh.GetInt("Consent"));
        }
        else
        {
            Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path).Order().ToArray());
        }
    }

    [Theory]
    [InlineData("another program holds the write lock")]
    [InlineData("the disk is full")]
    public void A_store_that_stops_saving_during_play_is_told_at_once_and_loses_nothing_once_it_saves_again(string fault)
    {
        // Stays null for the lock fault, which then uses the ordinary temporary folder; disposing
        // a null does nothing.
        using var disk = fault == "the disk is full" ? new SmallDisk() : null;
        var dataFolder = disk?.Path ?? folder.Path;
        var store = Path.Combine(dataFolder, DataFolder.PreferencesFileName);
        // Kept off the small disk, so that filling the disk cannot also stop the journal.
        var journal = folder.File("writes.journal");
        StoreFault? stopping = null;
        // The fault starts once the store is open and play has begun, and ends as soon as the player is told,
        // so play goes on with writes that must land again.
        void EndFault(string line)
        {
            // The null check starts the fault only once, even if the menu loads again.
            if (line == "Scene loaded: MainMenu" && stopping is null) stopping = StoreFault.Start(fault, store, disk);
            if (line == PreferenceStoreOpener.NotSavingNotice) stopping?.Dispose();
        }
        Log.MessageLogged += EndFault;
        try
        {
            var code = Launcher.Run(["--headless", "--autoplay", "--scene", "MainMenu", "--seconds", "12", "--seed", "3",
                "--data-dir", dataFolder, "--write-journal", journal], new StringWriter());
            Assert.Equal(1, code);
        }
        finally
        {
            Log.MessageLogged -= EndFault;
            // Covers a run where the notice never came. After a normal run this is a second
            // Dispose, which StoreFault has to bear.
            stopping?.Dispose();
        }

        Assert.Contains(PreferenceStoreOpener.NotSavingNotice, lines);
        Assert.Contains(lines, l => l.StartsWith("Progress is being saved again", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal));
        var written = WriteJournal.Read(journal);
        // Without a least number of writes, an almost empty journal would pass the check below.
        Assert.True(written.ReturnedWrites > 5);
        // Declared after the disk, so it is closed before the disk is disposed.
        using var saved = new SqlitePreferenceStore(store);
        Assert.Empty(written.Check(saved));
    }

    private void MakeReadOnly()
    {
        if (OperatingSystem.IsWindows()) return;
        // The store is written and closed before the folder is locked, since it could not be
        // created afterwards.
        using (var healthy = new SqlitePreferenceStore(folder.File(DataFolder.PreferencesFileName))) healthy.SetInt("Coins", 1234);
        folder.MakeReadOnly();
    }

    private void Capture(string line)
    {
        // A List cannot take adds from several threads at once, and log lines may come from more
        // than one.
        lock (lines) lines.Add(line);
    }
}
