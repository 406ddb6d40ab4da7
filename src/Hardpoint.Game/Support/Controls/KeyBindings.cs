using Hardpoint.Engine.Input;
using Hardpoint.Engine.Storage;

/// <summary>
/// Which key does each action, kept in the profile store; the gamepad's buttons are fixed. A key is stored as
/// its number in <see cref="Key"/>, so new keys go at the end of that list. A stored key the game does not know,
/// or one kept for something else, reads as the action's default.
/// </summary>
public static class KeyBindings
{
    public static readonly IReadOnlyList<ControlAction> Actions = Enum.GetValues<ControlAction>();

    /// <summary>Keys that keep their own job: Esc pauses and goes back, F2 shows the log console, F3 the frame times.</summary>
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key> { Key.Escape, Key.F2, Key.F3 };

    public static Key DefaultKey(ControlAction action) => action switch
    {
        ControlAction.Reload => Key.R,
        ControlAction.HealthBag => Key.H,
        _ => Key.T,
    };

    public static GamepadButton PadButton(ControlAction action) => action switch
    {
        ControlAction.Reload => GamepadButton.FaceLeft,
        ControlAction.HealthBag => GamepadButton.FaceUp,
        _ => GamepadButton.RightBumper,
    };

    public static string Describe(ControlAction action) => action switch
    {
        ControlAction.Reload => "Reload",
        ControlAction.HealthBag => "Use a health bag",
        _ => "Auto-shoot on/off",
    };

    public static Key KeyFor(ControlAction action)
    {
        var stored = (Key)Preferences.GetInt(StoreKey(action), (int)DefaultKey(action));
        return Enum.IsDefined(stored) && !Reserved.Contains(stored) ? stored : DefaultKey(action);
    }

    /// <summary>Whether the action's key went down this frame, or its gamepad button did.</summary>
    public static bool WasPressed(ControlAction action) =>
        InputDevices.WasKeyPressed(KeyFor(action)) || InputDevices.WasGamepadButtonPressed(PadButton(action));

    /// <summary>Binds the key to the action, or says in one line why it cannot: it is kept for something else or another action has it.</summary>
    public static bool TryBind(ControlAction action, Key key, out string message)
    {
        if (Reserved.Contains(key))
        {
            message = $"{KeyName(key)} is kept for {ReservedUse(key)}; choose another key.";
            return false;
        }
        foreach (var other in Actions)
        {
            if (other == action || KeyFor(other) != key) continue;
            message = $"{KeyName(key)} is already used for \"{Describe(other)}\"; choose another key.";
            return false;
        }
        Preferences.SetInt(StoreKey(action), (int)key);
        message = $"{Describe(action)}: {KeyName(key)}";
        return true;
    }

    /// <summary>Puts every action back on its default key.</summary>
    public static void ResetAll()
    {
        foreach (var action in Actions) Preferences.SetInt(StoreKey(action), (int)DefaultKey(action));
    }

    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    private static string ReservedUse(Key key) => key switch
    {
        Key.Escape => "pause and back",
        Key.F2 => "the log console",
        _ => "the frame-time counter",
    };

    // Made once: the keys are read every frame, and naming an enum value makes a new string each time.
    private static readonly string[] StoreKeys = Enum.GetValues<ControlAction>().Select(a => "Key" + a).ToArray();

    private static string StoreKey(ControlAction action) => StoreKeys[(int)action];
}
