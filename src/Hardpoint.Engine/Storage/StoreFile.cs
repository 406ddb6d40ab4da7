using System.Text;
using Hardpoint.Engine.Device;
using Microsoft.Data.Sqlite;

namespace Hardpoint.Engine.Storage;

/// <summary>The checks and file operations around a store file that SQLite itself does not do.</summary>
internal static class StoreFile
{
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private static readonly byte[] Header = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <summary>The files SQLite keeps beside a database; they belong to it and move with it.</summary>
    public static readonly string[] Sidecars = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Creates the folder and the store file, both owner-only on Unix, unless the file exists; tells whether it made
    /// one. The file is made whole by <paramref name="initialise"/> under another name and then renamed into place,
    /// so a crash while it is made leaves nothing at the path that the next start would take for a damaged store.
    /// </summary>
    public static bool CreateIfMissing(string path, Action<string> initialise)
    {
        if (Directory.Exists(path)) throw new DamagedStoreException(path, "a folder is in its place");
        if (File.Exists(path)) return false;
        var folder = Path.GetDirectoryName(path)!;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnerOnlyFolder);
        MoveOrphanedSidecars(path);

        // One left by a crash while it was being made holds nothing written: no write returns before the store opens.
        var fresh = path + ".new";
        foreach (var file in Sidecars.Select(sidecar => fresh + sidecar).Prepend(fresh)) File.Delete(file);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFile;
        new FileStream(fresh, options).Dispose();
        initialise(fresh);
        File.Move(fresh, path);
        return true;
    }

    /// <summary>
    /// Throws <see cref="DamagedStoreException"/> when the store or one of its sidecars is a symbolic link: SQLite would
    /// follow it and write the player's progress wherever it points.
    /// </summary>
    public static void RefuseLinks(string path)
    {
        foreach (var file in Sidecars.Select(sidecar => path + sidecar).Prepend(path))
            if (IsLink(file)) throw new DamagedStoreException(path, $"{Path.GetFileName(file)} is a symbolic link");
    }

    /// <summary>Whether the path is a symbolic link, dangling or not.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Throws <see cref="DamagedStoreException"/> unless the file starts like an SQLite database.</summary>
    public static void CheckHeader(string path)
    {
        Span<byte> start = stackalloc byte[Header.Length];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        if (read == 0) throw new DamagedStoreException(path, "the file is empty");
        if (read < Header.Length || !start.SequenceEqual(Header))
            throw new DamagedStoreException(path, "the file is not a database");
    }

    /// <summary>Whether SQLite's error says the file's contents are bad, as opposed to it being locked or unwritable.</summary>
    public static bool MeansDamaged(SqliteException e) =>
        e.SqliteErrorCode is SqliteErrorCodes.NotADatabase or SqliteErrorCodes.Corrupt;

    /// <summary>Renames the file or folder, and its sidecars, to a timestamped name beside it; returns the new name.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var aside = FreeName($"{path}.damaged-{utcNow:yyyyMMdd'T'HHmmss'Z'}");
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else if (IsPresent(path)) File.Move(path, aside);
        foreach (var sidecar in Sidecars)
            if (IsPresent(path + sidecar)) File.Move(path + sidecar, aside + sidecar);
        return aside;
    }

    /// <summary>
    /// Copies the store and its write-ahead log into a new temporary folder and returns the copy's path, so that a
    /// store in a folder that cannot be written can still be read whole. The caller removes it with <see cref="RemoveCopy"/>.
    /// </summary>
    public static string CopyForReading(string path)
    {
        var folder = Directory.CreateTempSubdirectory("hardpoint-store-").FullName;
        var copy = Path.Combine(folder, Path.GetFileName(path));
        try
        {
            File.Copy(path, copy);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            return copy;
        }
        catch
        {
            RemoveCopy(copy);
            throw;
        }
    }

    /// <summary>Removes a copy made by <see cref="CopyForReading"/> and its folder; a copy that cannot be removed is left to the system's temporary files.</summary>
    public static void RemoveCopy(string copy)
    {
        try
        {
            Directory.Delete(Path.GetDirectoryName(copy)!, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The temporary copy of the preference store at {copy} could not be removed: {e.Message}");
        }
    }

    // A log left beside a store that was deleted belongs to the old progress: applied to a new store, it would bring it back.
    private static void MoveOrphanedSidecars(string path)
    {
        if (!Sidecars.Any(sidecar => IsPresent(path + sidecar))) return;
        var aside = MoveAside(path, DateTime.UtcNow);
        Log.Write($"Files left beside the missing preference store {path} were moved to {aside}-*; a fresh store was started.");
    }

    private static bool IsPresent(string path) => Path.Exists(path) || IsLink(path);

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (var n = 2; Path.Exists(name); n++) name = $"{wanted}-{n}";
        return name;
    }
}
