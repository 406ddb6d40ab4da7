using Hardpoint.Content;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Testing;

/// <summary>
/// A run of the game for one test: a fresh headless world with the content installed and nothing left over
/// from earlier runs, started by the same start-up as the program with the settings a player could give it,
/// and with a store folder of its own.
/// </summary>
public sealed class GameTestHost : HeadlessHost
{
    /// <summary>The seed every run starts from; a start with a seed of its own replaces it.</summary>
    public const int Seed = 1;

    private string? storeFolder;
    private PreferenceStoreOpening? store;

    /// <summary>A world for a run with these settings (the defaults otherwise), in effect from now on.</summary>
    public GameTestHost(float frameStep = 1f / 60f, GameSettings? settings = null) : this(frameStep, settings, storeFolder: null)
    {
    }

    private GameTestHost(float frameStep, GameSettings? settings, string? storeFolder) : base(frameStep)
    {
        this.storeFolder = storeFolder;
        // Unseeded, a test's spawn points, loading times and sounds would differ from run to run.
        World.Random.Seed(Seed);
        Settings = settings ?? new GameSettings();
        RunState.Reset(Settings);
        ContentInstaller.Install();
    }

    /// <summary>The settings the run starts with, as a player's settings file and switches give them.</summary>
    public GameSettings Settings { get; }

    /// <summary>Whether the run has been started; a world starts one run only.</summary>
    public bool Started { get; private set; }

    /// <summary>Starts the run as the program does, with these options (the defaults otherwise); the first scene loads with the next step.</summary>
    public void Start(LaunchOptions? options = null)
    {
        if (Started) throw new InvalidOperationException("This run has already started; a world starts one run.");
        Started = true;
        GameStartup.Begin(World, Settings, options ?? new LaunchOptions());
    }

    /// <summary>
    /// Opens a scene and runs its first frame: a run not started yet starts in it, as with the scene switch;
    /// a started run loads it as a scene change does.
    /// </summary>
    public void Open(string scene)
    {
        if (Started) LoadScene(scene);
        else
        {
            Start(new LaunchOptions { Scene = scene });
            Step();
        }
        Step();
    }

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

    /// <summary>Closes this run as the player quitting would and makes a fresh one, not started yet, on the same store file.</summary>
    public GameTestHost Restart()
    {
        var folder = StoreFolder;
        storeFolder = null;
        Dispose();
        var next = new GameTestHost(FrameStep, Settings, folder);
        next.OpenStore();
        return next;
    }

    public override void Dispose()
    {
        Quit();
        store?.Dispose();
        store = null;
        if (storeFolder is not null && Directory.Exists(storeFolder)) Directory.Delete(storeFolder, recursive: true);
        storeFolder = null;
        base.Dispose();
    }
}
