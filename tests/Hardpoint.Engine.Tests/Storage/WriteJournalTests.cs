/*
 * Checks that a preference store left behind by a killed run agrees with the journal of writes
 * kept beside it. The tests get a path in a temporary folder, read the journal there with
 * WriteJournal.Read, and ask Check for the disagreements with a store. The journal is either typed
 * by hand through Line or written by a JournaledPreferenceStore, which holds reader and writer to
 * one format.
 */
using Hardpoint.Engine.Storage;

namespace Hardpoint.Engine.Tests.Storage;

public class WriteJournalTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Journal lines use "|" for tabs here; the store holds what the last argument sets.
    [Theory]
    [InlineData("run|done int 5 Coins", "Coins=5", 0)]
    [InlineData("run|done int 5 Coins", "", 1)]
    [InlineData("run|done int 5 Coins|done int 7 Coins", "Coins=5", 1)]
    [InlineData("run|done int 5 Coins|begin int 7 Coins", "Coins=5", 0)]
    [InlineData("run|done int 5 Coins|begin int 7 Coins", "Coins=7", 0)]
    [InlineData("run|done int 5 Coins|begin int 7 Coins", "Coins=6", 1)]
    [InlineData("run|begin int 7 Coins", "", 0)]
    [InlineData("run|done int 5 Coins|begin int 7 Coins|run|done int 9 Coins", "Coins=7", 1)]
    [InlineData("run|done float 0.25 MusicValue", "MusicValue=0.25f", 0)]
    [InlineData("run|done float 0.25 MusicValue", "MusicValue=0", 1)]
    [InlineData("run|done int 1 P9 Sidearm Purchased", "P9 Sidearm Purchased=1", 0)]
    public void The_check_allows_every_returned_write_and_a_write_cut_short_but_nothing_else(string journal, string stored, int problems)
    {
        var path = folder.File("writes.journal");
        File.WriteAllText(path, string.Concat(journal.Split('|').Select(line => Line(line) + "\n")));
        var store = new MemoryPreferenceStore();
        if (stored.Length > 0)
        {
            // Only the first "=" splits key from value, and a trailing "f" picks the float setter,
            // so the stored type can match the type named in the journal.
            var (key, value) = (stored[..stored.IndexOf('=')], stored[(stored.IndexOf('=') + 1)..]);
            if (value.EndsWith('f')) store.SetFloat(key, float.Parse(value[..^1], System.Globalization.CultureInfo.InvariantCulture));
            else store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        }

        // After done 5 and begin 7 the store may hold 5 or 7, because the kill may have come
        // before or after the write landed; 6 is a problem. A later done settles the key again, so
        // 7 fails once done 9 is journaled.
        Assert.Equal(problems, WriteJournal.Read(path).Check(store).Count);
    }

    [Fact]
    public void A_last_line_cut_short_by_the_kill_is_left_out_and_the_journaled_store_writes_the_lines_it_reads()
    {
        var path = folder.File("writes.journal");
        var store = new MemoryPreferenceStore();
        using (var journaled = new JournaledPreferenceStore(store, path))
        {
            journaled.SetInt("Coins", 650);
            // NaN does not equal itself under ==, so the empty check below also shows that a
            // stored NaN is matched with a journaled one.
            journaled.SetFloat("SoundValue", float.NaN);
        }
        // This tail has neither key nor newline, so it must not count as a begun write.
        File.AppendAllText(path, "begin\tint\t1");

        var journal = WriteJournal.Read(path);

        Assert.Equal(2, journal.ReturnedWrites);
        Assert.Empty(journal.Check(store));
    }

    [Fact]
    public void A_run_killed_before_it_began_its_journal_leaves_nothing_to_check()
    {
        var journal = WriteJournal.Read(folder.File("never-written.journal"));

        Assert.Equal(0, journal.ReturnedWrites);
        Assert.Empty(journal.Check(new MemoryPreferenceStore()));
    }

    private static string Line(string spaced)
    {
        // The limit of 4 keeps spaces inside the key: "done int 1 P9 Sidearm Purchased" ends in
        // the single part "P9 Sidearm Purchased".
        var parts = spaced.Split(' ', 4);
        return string.Join('\t', parts);
    }
}
