using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Tweening;

/// <summary>A world's running tweens, stepped once per frame after sequences resume, on the world's scaled or real clock.</summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> running = [];
    private readonly GameClock clock;

    private TweenRunner(GameClock clock) => this.clock = clock;

    /// <summary>The world's runner, made and plugged into the frame on first use.</summary>
    public static TweenRunner Of(World world) => world.Service(static w =>
    {
        var runner = new TweenRunner(w.Clock);
        w.AddSystem(FramePhase.Tweens, runner);
        return runner;
    });

    /// <summary>Tweens still kept by the runner; ones that ended leave at the end of the next tween step.</summary>
    public int Count => running.Count;

    internal T Add<T>(T tween) where T : Tween
    {
        tween.CreatedOnFrame = clock.FrameCount;
        if (!tween.Held) running.Add(tween);
        tween.Held = true;
        return tween;
    }

    /// <summary>Steps every tween made before this frame by this frame's scaled or real seconds.</summary>
    public void Step(World world)
    {
        // Tweens made during the step, by a callback, join the list but wait for the next frame.
        var frame = clock.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.CreatedOnFrame != frame) tween.Step(clock.DeltaTime, clock.UnscaledDeltaTime);
        }
        running.RemoveAll(static t =>
        {
            if (t.IsActive) return false;
            t.Held = false;
            return true;
        });
    }
}
