namespace Hardpoint.Engine.Scene;

/// <summary>The places in a frame where engine systems run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>After a pending scene load, before any component runs: input and pointer events.</summary>
    Input,
    /// <summary>After sequences resume.</summary>
    Tweens,
    /// <summary>After delayed calls and real-time continuations.</summary>
    Navigation,
    /// <summary>After navigation moved the agents.</summary>
    Triggers,
}
