using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Animation;

/// <summary>
/// Named float, bool, int and trigger parameters that game code writes and a rig reads each frame to pose its
/// transforms. A parameter never set reads as its default; a trigger stays set until the rig consumes it or
/// <see cref="ResetTrigger"/> clears it. A disabled animator poses nothing.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly Dictionary<string, int> ints = [];
    private readonly HashSet<string> triggers = [];

    /// <summary>Playback speed: the rig's time runs at this multiple of scaled time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The art that poses from the parameters, if any.</summary>
    public IAnimationRig? Rig { get; set; }

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    /// <summary>Sets the trigger; it stays set until consumed or reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>For the rig: true once for each time the trigger was set, clearing it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    protected internal override void OnFrame() => Rig?.Pose(this, GameObject.World.Clock.DeltaTime * Speed);
}
