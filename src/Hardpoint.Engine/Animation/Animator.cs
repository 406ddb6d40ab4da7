using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Animation;

/// <summary>
/// Named float, bool, int and trigger parameters that game code writes and a rig reads each frame to pose its
/// transforms. A parameter never set reads as its default; a trigger stays set until the rig consumes it or
/// <see cref="ResetTrigger"/> clears it. A disabled animator poses nothing.
/// </summary>
public sealed class Animator : Component
{
    // Sized for a typical rig's parameters when the animator is built, so that setting them in play allocates nothing.
    private readonly Dictionary<string, float> floats = new(8);
    private readonly Dictionary<string, bool> bools = new(4);
    private readonly Dictionary<string, int> ints = [];
    private readonly HashSet<string> triggers = new(2);

    /// <summary>Playback speed: the rig's time runs at this multiple of scaled time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The art that poses from the parameters, if any.</summary>
    public IAnimationRig? Rig { get; set; }

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A float parameter, 0 if never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter, false if never set.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => ints[name] = value;

    /// <summary>An int parameter, 0 if never set.</summary>
    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    /// <summary>Sets the trigger; it stays set until consumed or reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears the trigger without the rig seeing it.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Whether the trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>For the rig: true once for each time the trigger was set, clearing it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>Hands the rig this frame's scaled seconds times <see cref="Speed"/> to pose with.</summary>
    protected internal override void OnFrame() => Rig?.Pose(this, GameObject.World.Clock.DeltaTime * Speed);
}
