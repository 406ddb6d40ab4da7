using Hardpoint.Engine.Scene;

namespace Hardpoint.Showcase;

/// <summary>Runs a preview's cues: once at a given game time, or over and over at a period.</summary>
public sealed class PreviewDirector : Component
{
    private readonly List<Cue> cues = [];
    private float time;

    private sealed class Cue(float due, float period, Action action)
    {
        public float Due = due;
        public readonly float Period = period;
        public readonly Action Action = action;
    }

    /// <summary>Runs the action once, the given seconds of game time after the scene starts.</summary>
    public void At(float seconds, Action action) => cues.Add(new Cue(seconds, 0, action));

    /// <summary>Runs the action every period, first after the offset.</summary>
    public void Every(float period, float offset, Action action) => cues.Add(new Cue(offset, Math.Max(period, 0.01f), action));

    protected override void OnFrame()
    {
        time += GameObject.World.Clock.DeltaTime;
        for (var i = cues.Count - 1; i >= 0; i--)
        {
            var cue = cues[i];
            if (cue.Due > time) continue;
            cue.Action();
            if (cue.Period > 0) cue.Due += cue.Period;
            else cues.RemoveAt(i);
        }
    }
}
