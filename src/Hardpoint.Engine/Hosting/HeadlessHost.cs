using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Hosting;

/// <summary>
/// Runs a fresh world without a window in virtual time: a fixed frame step, so an hour of play
/// takes seconds. Web addresses are recorded, never opened. Shared by the tests and the program's headless mode.
/// </summary>
public class HeadlessHost : IDisposable
{
    private readonly List<string> log = [];
    private readonly object logGate = new();

    /// <summary>Makes a fresh world the current one and starts recording log lines; the step is real (unscaled) seconds per frame.</summary>
    public HeadlessHost(float frameStep = 1f / 60f)
    {
        FrameStep = frameStep;
        World = World.Reset();
        WebPages.Launcher = new RecordingUrlLauncher();
        Log.MessageLogged += Capture;
    }

    /// <summary>The world this host created and steps; stays the same for the host's whole life.</summary>
    public World World { get; }
    /// <summary>Real (unscaled) seconds each frame lasts, fixed when the host is made; the game clock scales it.</summary>
    public float FrameStep { get; }

    /// <summary>Every log line written since the host started.</summary>
    public IReadOnlyList<string> LogLines
    {
        get { lock (logGate) return log.ToArray(); }
    }

    /// <summary>Raised after every frame, for drivers such as the player bot or the renderer.</summary>
    public event Action? FrameCompleted;

    /// <summary>Runs that many frames of one frame step each, raising <see cref="FrameCompleted"/> after every one.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(FrameStep);
            FrameCompleted?.Invoke();
        }
    }

    /// <summary>Steps until this much real (unscaled) time has passed.</summary>
    public void AdvanceRealSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>Steps until the game clock has advanced this much; stops early if time stays frozen for a whole real minute.</summary>
    public void AdvanceSeconds(float seconds)
    {
        var target = World.Clock.Time + seconds - 1e-6;
        var frozenSince = World.Clock.UnscaledTime;
        while (World.Clock.Time < target)
        {
            var before = World.Clock.Time;
            Step();
            if (World.Clock.Time > before) frozenSince = World.Clock.UnscaledTime;
            else if (World.Clock.UnscaledTime - frozenSince > 60) return;
        }
    }

    /// <summary>Steps until the condition holds or the real-time budget runs out; tells which.</summary>
    public bool StepUntil(Func<bool> condition, float maxRealSeconds = 60)
    {
        var frames = FramesFor(maxRealSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a scene and steps the frame that builds it.</summary>
    public void LoadScene(string name)
    {
        SceneLoader.Load(name);
        Step();
    }

    /// <summary>Any live object with the name, active or not.</summary>
    public GameObject? Find(string name) => World.Objects.FirstOrDefault(o => !o.IsDestroyed && o.Name == name);

    /// <summary>The first live component of the type on any object, active or not.</summary>
    public T? FindComponent<T>() where T : class =>
        World.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>Every live component of the type on any object, active or not; empty when there is none.</summary>
    public List<T> FindComponents<T>() where T : class =>
        World.Objects.Where(o => !o.IsDestroyed).SelectMany(o => o.GetComponents<T>()).ToList();

    /// <summary>Ends the run as a host does once its last frame has run: the game hears <see cref="AppLifecycle.Quitting"/>, once.</summary>
    public void Quit()
    {
        // The game acts on the current world; a host whose world was replaced has no run left to end.
        if (World.Current == World) AppLifecycle.Quit();
    }

    /// <summary>Whether any log line since the host started contains the text, compared case-sensitively.</summary>
    public bool LogContains(string text) => LogLines.Any(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Stops recording log lines; the world and the recorded web addresses stay as they are.</summary>
    public virtual void Dispose() => Log.MessageLogged -= Capture;

    private int FramesFor(float seconds) => Math.Max(1, (int)Math.Ceiling(seconds / FrameStep - 1e-4));

    private void Capture(string line)
    {
        lock (logGate) log.Add(line);
    }
}
