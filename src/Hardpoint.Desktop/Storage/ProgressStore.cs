using Hardpoint.Engine.Device;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Desktop.Storage;

/// <summary>Opens the saved progress in the data folder and makes it the current world's preference store.</summary>
internal sealed class ProgressStore : IDisposable
{
    private readonly PreferenceStoreOpening opening;
    private readonly JournaledPreferenceStore? journal;
    private readonly SqlitePreferenceStore? file;

    private ProgressStore(PreferenceStoreOpening opening, string? journalPath)
    {
        this.opening = opening;
        journal = journalPath is null ? null : OpenJournal(opening, journalPath);
        Preferences.Use((IPreferenceStore?)journal ?? opening.Store);
        if (opening.Notice is { } notice) Log.Write(notice);
        file = opening.Store as SqlitePreferenceStore;
        if (file is not null) file.SavingChanged += ReportSaving;
    }

    /// <summary>The sentence for the player when the old progress was lost or nothing can be saved; null when all is well.</summary>
    public string? Notice => opening.Notice;

    /// <summary>The "cannot be saved" sentence while writes are failing in this run (disk full, file locked); null while they land.</summary>
    public string? SavingNotice => file is { IsSaving: false } ? PreferenceStoreOpener.NotSavingNotice : null;

    /// <summary>Whether progress reaches the disk.</summary>
    public bool IsPersistent => opening.IsPersistent;

    public static ProgressStore Open(HostSettings settings) => Use(OpenFile(settings), settings);

    /// <summary>Opens (or starts) the store file without touching any world, so it can overlap other start-up work.</summary>
    public static PreferenceStoreOpening OpenFile(HostSettings settings) =>
        PreferenceStoreOpener.Open(Path.Combine(settings.Data.Folder, DataFolder.PreferencesFileName));

    /// <summary>Makes an opened store the current world's; the result owns it.</summary>
    public static ProgressStore Use(PreferenceStoreOpening opening, HostSettings settings) => new(opening, settings.Run.WriteJournal);

    private static JournaledPreferenceStore OpenJournal(PreferenceStoreOpening opening, string path)
    {
        try
        {
            if (Directory.Exists(path)) throw new IOException("it is a folder.");
            return new JournaledPreferenceStore(opening.Store, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            opening.Dispose();
            throw new UsageException($"--write-journal cannot write to '{path}': {e.Message.ReplaceLineEndings(" ")}");
        }
    }

    private static void ReportSaving(bool saving) =>
        Log.Write(saving ? "Progress is being saved again; nothing earned was lost." : PreferenceStoreOpener.NotSavingNotice);

    public void Dispose()
    {
        if (file is not null) file.SavingChanged -= ReportSaving;
        journal?.Dispose();
        opening.Dispose();
    }
}
