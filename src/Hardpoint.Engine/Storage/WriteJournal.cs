using System.Globalization;

namespace Hardpoint.Engine.Storage;

/// <summary>
/// The journal of preference writes and its check against a store that started empty with it: every write that
/// returned must read back exactly; a write a run was killed in may have landed or not, but nothing else may show.
/// Lines are tab-separated: "run", or "begin"/"done", the type ("int" or "float"), the value and the key.
/// </summary>
public sealed class WriteJournal
{
    internal const string RunStart = "run";
    internal const string Begin = "begin";
    internal const string Done = "done";

    // Per key, what it may hold; null stands for "missing".
    private readonly Dictionary<string, HashSet<StoredValue?>> allowed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoredValue> inFlight = new(StringComparer.Ordinal);

    private WriteJournal()
    {
    }

    /// <summary>How many writes the journal shows as returned.</summary>
    public int ReturnedWrites { get; private set; }

    /// <summary>How many keys the journal names.</summary>
    public int Keys => allowed.Count;

    /// <summary>Reads a journal file; a last line cut short by a kill is ignored, a missing file (a run killed before it began one) is empty.</summary>
    public static WriteJournal Read(string path)
    {
        var journal = new WriteJournal();
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        foreach (var line in text[..(text.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            journal.Apply(line);
        journal.EndRun();
        return journal;
    }

    /// <summary>One sentence per key whose stored value the journal does not allow; none when nothing was lost or torn.</summary>
    public IReadOnlyList<string> Check(IPreferenceStore store)
    {
        var problems = new List<string>();
        foreach (var (key, values) in allowed)
        {
            var stored = StoredIn(store, key);
            if (!values.Contains(stored))
                problems.Add($"\"{key}\" holds {Describe(stored)}; the journal allows {string.Join(" or ", values.Select(Describe))}");
        }
        return problems;
    }

    internal static string Format(string kind, string key, StoredValue value) =>
        $"{kind}\t{(value.IsFloat ? "float" : "int")}\t{FormatValue(value)}\t{key}";

    private void Apply(string line)
    {
        var fields = line.Split('\t', 4);
        if (fields[0] == RunStart)
        {
            EndRun();
            return;
        }
        if (fields.Length != 4 || fields[0] is not (Begin or Done)) throw new FormatException($"not a journal line: {line}");
        var value = fields[1] == "float"
            ? StoredValue.Of(float.Parse(fields[2], CultureInfo.InvariantCulture))
            : StoredValue.Of(int.Parse(fields[2], CultureInfo.InvariantCulture));
        var key = fields[3];
        if (!allowed.ContainsKey(key)) allowed[key] = [null];
        if (fields[0] == Begin)
        {
            inFlight[key] = value;
            return;
        }
        inFlight.Remove(key);
        allowed[key] = [value];
        ReturnedWrites++;
    }

    // A run that ended inside a write may or may not have stored it.
    private void EndRun()
    {
        foreach (var (key, value) in inFlight) allowed[key].Add(value);
        inFlight.Clear();
    }

    private static StoredValue? StoredIn(IPreferenceStore store, string key)
    {
        if (!store.HasKey(key)) return null;
        // An int reads the same whatever the default; a float gives back the default.
        var isInt = store.GetInt(key, 1) == store.GetInt(key, 2);
        return isInt ? StoredValue.Of(store.GetInt(key)) : StoredValue.Of(store.GetFloat(key));
    }

    private static string FormatValue(StoredValue value) =>
        value.IsFloat ? value.Float.ToString("R", CultureInfo.InvariantCulture) : value.Int.ToString(CultureInfo.InvariantCulture);

    private static string Describe(StoredValue? value) =>
        value is { } v ? $"{(v.IsFloat ? "float" : "int")} {FormatValue(v)}" : "nothing";
}
