using Hardpoint.Engine.Storage;

namespace Hardpoint.Engine.Tests.Storage;

/// <summary>The ways a store file is found damaged, made on demand.</summary>
internal static class StoreDamage
{
    public static readonly string[] Names = ["not a database", "truncated", "zero length", "random bytes", "folder in its place"];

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
            default:
                throw new ArgumentException($"no damage called '{kind}'", nameof(kind));
        }
        return File.ReadAllBytes(path);
    }

    public static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(count).NextBytes(bytes);
        return bytes;
    }
}
