using System.Collections.Concurrent;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Device;

/// <summary>
/// App pause and resume: the host reports them from any thread; the game hears them on the frame
/// loop, in the input phase of the next frame. Repeated reports of the same state count once.
/// The end of the run is told once, on the frame loop after its last frame, while the store is still open.
/// </summary>
public static class AppLifecycle
{
    /// <summary>Raised on the frame loop when the app goes into the background (minimised, or lost focus).</summary>
    public static event Action Paused
    {
        add => State.Paused += value;
        remove => State.Paused -= value;
    }

    /// <summary>Raised on the frame loop when the app comes back after a pause.</summary>
    public static event Action Resumed
    {
        add => State.Resumed += value;
        remove => State.Resumed -= value;
    }

    /// <summary>Raised once when the run ends (window closed, quit asked for, time up), after its last frame and before the store closes.</summary>
    public static event Action Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    /// <summary>Whether the last change the game has heard of was a pause.</summary>
    public static bool IsPaused => State.IsPaused;

    /// <summary>For the host: the app went into the background. Safe from any thread.</summary>
    public static void ReportPaused() => State.Report(paused: true);

    /// <summary>For the host: the app came back. Safe from any thread.</summary>
    public static void ReportResumed() => State.Report(paused: false);

    /// <summary>For the host, on the frame loop once the last frame has run: tells the game the run is ending. Later calls do nothing.</summary>
    public static void Quit() => State.Quit();

    private static LifecycleState State => World.Current.Service(static world =>
    {
        var state = new LifecycleState();
        world.AddSystem(FramePhase.Input, state);
        return state;
    });

    private sealed class LifecycleState : IFrameSystem
    {
        private readonly ConcurrentQueue<bool> pending = new();
        private readonly object gate = new();
        private bool reportedPaused;
        private bool quit;

        public event Action? Paused;
        public event Action? Resumed;
        public event Action? Quitting;

        public bool IsPaused { get; private set; }

        public void Report(bool paused)
        {
            lock (gate)
            {
                if (reportedPaused == paused) return;
                reportedPaused = paused;
                pending.Enqueue(paused);
            }
        }

        public void Quit()
        {
            if (quit) return;
            quit = true;
            Raise(Quitting, "app quitting");
        }

        public void Step(World world)
        {
            while (pending.TryDequeue(out var paused))
            {
                IsPaused = paused;
                Raise(paused ? Paused : Resumed, paused ? "app pause" : "app resume");
            }
        }

        private static void Raise(Action? handlers, string what)
        {
            if (handlers is null) return;
            foreach (var handler in handlers.GetInvocationList().Cast<Action>())
            {
                try { handler(); }
                catch (Exception e) { Log.Exception(e, $"a handler of the {what}"); }
            }
        }
    }
}
