using Hardpoint.Engine.Storage;

// Opens a preference store the way the game does after a crash and checks it against the journal the
// game kept with --write-journal: every write that returned is there, nothing is torn. Exit 0 when so.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Hardpoint.StoreCheck STORE-FILE JOURNAL-FILE");
    return 2;
}

var journal = WriteJournal.Read(args[1]);
IReadOnlyList<string> problems;
try
{
    using var store = new SqlitePreferenceStore(args[0]);
    problems = journal.Check(store);
}
catch (DamagedStoreException e)
{
    problems = [$"the store does not open: {e.Message}"];
}

foreach (var problem in problems) Console.WriteLine($"LOST {problem}");
Console.WriteLine($"CHECK writes={journal.ReturnedWrites} keys={journal.Keys} lost={problems.Count}");
return problems.Count == 0 ? 0 : 1;
