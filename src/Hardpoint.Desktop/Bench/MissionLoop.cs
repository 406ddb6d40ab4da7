using Hardpoint.Content;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Desktop.Bench;

/// <summary>
/// Keeps one mission going for a benchmark: starts it, and starts it again whenever it ends or has run its
/// slice of game time; tells which frames are settled gameplay, past the first frames of a fresh start.
/// </summary>
internal sealed class MissionLoop(int level, int gun, double restartAfterSeconds = double.PositiveInfinity)
{
    /// <summary>Frames after a (re)start left out while the scene builds and caches fill.</summary>
    public const int SettleFrames = 60;

    private bool loadPending;
    private long loadedAtFrame;
    private double loadedAtTime;

    public int Starts { get; private set; }

    /// <summary>Asks for a fresh start of the mission in the current world, at the start of the next frame.</summary>
    public void Start(World world)
    {
        DirectStart.Prepare(level, DirectStart.Statistics(gun));
        world.SceneManager.Load(Autoplay.MissionScene);
        Started();
    }

    /// <summary>Counts the mission a run's start-up has just asked for as a start.</summary>
    public void Started()
    {
        loadPending = true;
        Starts++;
    }

    /// <summary>Call after each frame: true while the last frame was settled, unfinished gameplay.</summary>
    public bool AfterFrame(World world)
    {
        var clock = world.Clock;
        if (loadPending)
        {
            loadPending = false;
            (loadedAtFrame, loadedAtTime) = (clock.FrameCount, clock.Time);
            return false;
        }
        var ended = MissionReport.Outcome is not null || !MissionReport.InMission;
        if (ended || clock.Time - loadedAtTime >= restartAfterSeconds)
        {
            Start(world);
            return false;
        }
        return clock.FrameCount - loadedAtFrame > SettleFrames;
    }
}
