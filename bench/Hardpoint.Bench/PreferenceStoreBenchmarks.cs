/*
 * Compares writing and reading one integer preference in a store already holding about 200 others.
 * Open creates the store in a new temporary folder, and Close removes both.
 */
using BenchmarkDotNet.Attributes;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Bench;

/// <summary>What one preference costs: a durable write to the SQLite file, and a read from its cache.</summary>
[MedianColumn]
public class PreferenceStoreBenchmarks
{
    private string folder = "";
    private SqlitePreferenceStore store = null!;
    private int next;

    [GlobalSetup]
    public void Open()
    {
        folder = Directory.CreateTempSubdirectory("hardpoint-bench-").FullName;
        store = new SqlitePreferenceStore(Path.Combine(folder, DataFolder.PreferencesFileName));
        for (var i = 0; i < 200; i++) store.SetInt($"Gun{i}Upgradebar", i);
        // Gives Read a stored value to find, rather than its fallback of 600.
        store.SetInt("Coins", 600);
    }

    [GlobalCleanup]
    public void Close()
    {
        // Dispose comes first, since an open database file can block deleting the folder.
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The counter makes successive writes carry different values.
    /// </summary>
    [Benchmark(Description = "durable write (SetInt)")]
    public void DurableWrite() => store.SetInt("Coins", next++);

    [Benchmark(Description = "read (GetInt)")]
    public int Read() => store.GetInt("Coins", 600);
}
