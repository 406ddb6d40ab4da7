using Hardpoint.Content;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Testing;

/// <summary>
/// A run of the game for one test: a fresh headless world with the content installed and nothing left over
/// from earlier runs, started (when the test asks) by the same start-up as the program, with a store folder
/// of its own.
/// </summary>
public sealed class GameTestHost : HeadlessHost
{
    private string? storeFolder;
    private PreferenceStoreOpening? store;

    public GameTestHost(float frameStep = 1f / 60f) : base(frameStep)
    {
        RunState.Reset();
        ContentInstaller.Install();
    }

    /// <summary>
    /// Starts the run as the program does, with these options and settings (the defaults otherwise); the first
    /// scene loads with the next step.
    /// </summary>
    public void Start(LaunchOptions? options = null, GameSettings? settings = null) =>
        GameStartup.Begin(World, settings ?? new GameSettings(), options ?? new LaunchOptions());

    /// <summary>A folder for this run's files, made on first use and deleted with the host.</summary>
    public string StoreFolder => storeFolder ??= Directory.CreateTempSubdirectory("hardpoint-test-").FullName;

    /// <summary>Opens (again) the preference store file in <see cref="StoreFolder"/> and makes it the world's, as a run with a data folder does.</summary>
    public PreferenceStoreOpening OpenStore()
    {
        store?.Dispose();
        store = PreferenceStoreOpener.Open(Path.Combine(StoreFolder, DataFolder.PreferencesFileName));
        Preferences.Use(store.Store);
        return store;
    }

    public override void Dispose()
    {
        store?.Dispose();
        if (storeFolder is not null && Directory.Exists(storeFolder)) Directory.Delete(storeFolder, recursive: true);
        base.Dispose();
    }
}
