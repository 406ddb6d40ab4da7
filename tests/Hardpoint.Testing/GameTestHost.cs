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
    /// <summary>The seed every run starts from; a start with a seed of its own replaces it.</summary>
    public const int Seed = 1;

    private string? storeFolder;
    private PreferenceStoreOpening? store;

    public GameTestHost(float frameStep = 1f / 60f) : this(frameStep, storeFolder: null)
    {
    }

    private GameTestHost(float frameStep, string? storeFolder) : base(frameStep)
    {
        this.storeFolder = storeFolder;
        // Unseeded, a test's spawn points, loading times and sounds would differ from run to run.
        World.Random.Seed(Seed);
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

    /// <summary>Opens the preference store file in <see cref="StoreFolder"/> and makes it the world's, as a run with a data folder does.</summary>
    public PreferenceStoreOpening OpenStore()
    {
        store?.Dispose();
        store = PreferenceStoreOpener.Open(Path.Combine(StoreFolder, DataFolder.PreferencesFileName));
        Preferences.Use(store.Store);
        return store;
    }

    /// <summary>Closes this run as the player quitting would and starts a fresh one on the same store file.</summary>
    public GameTestHost Restart()
    {
        var folder = StoreFolder;
        storeFolder = null;
        Dispose();
        var next = new GameTestHost(FrameStep, folder);
        next.OpenStore();
        return next;
    }

    public override void Dispose()
    {
        store?.Dispose();
        store = null;
        if (storeFolder is not null && Directory.Exists(storeFolder)) Directory.Delete(storeFolder, recursive: true);
        storeFolder = null;
        base.Dispose();
    }
}
