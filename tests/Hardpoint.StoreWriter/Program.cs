using Hardpoint.Engine.Storage;

// Writes numbered values to a preference store and prints each number once its write has
// returned, so a test can kill this process at any moment and know what must have survived.
if (args.Length != 2 || !int.TryParse(args[1], out var count))
{
    Console.Error.WriteLine("usage: Hardpoint.StoreWriter STORE-FILE COUNT");
    return 2;
}

using var store = new SqlitePreferenceStore(args[0]);
for (var i = 0; i < count; i++)
{
    if (i % 2 == 0) store.SetInt($"Value{i}", i);
    else store.SetFloat($"Value{i}", i + 0.5f);
    store.SetInt("Last", i);
    Console.WriteLine(i);
}
return 0;
