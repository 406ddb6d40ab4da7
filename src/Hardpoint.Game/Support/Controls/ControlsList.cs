/*
 * Builds the keyboard and gamepad help texts, which ControlsPage.Show fetches again at each
 * opening. Rows for the actions come from KeyBindings; the lines around them are fixed text, to be
 * edited by hand when the input code they describe changes. Nothing is cached, so a text already
 * fetched keeps the old key after a rebind.
 */
using System.Text;

/// <summary>Every input of the game, as lines of "input — what it does", for the controls page.</summary>
public static class ControlsList
{
    public static string Keyboard()
    {
        var lines = new StringBuilder()
            .AppendLine("Left button: press, drag on the view to look")
            .AppendLine("Right button (hold): aim, the mouse looks");
        // KeyFor reads the stored key or falls back to the default, so an unchanged profile gives
        // "R: Reload".
        foreach (var action in KeyBindings.Actions)
            lines.AppendLine($"{KeyBindings.KeyName(KeyBindings.KeyFor(action))}: {KeyBindings.Describe(action)}");
        // TrimEnd drops the line break left by the last AppendLine.
        return lines
            .AppendLine("Esc: pause / back")
            .AppendLine("Arrows, Enter: move through menus, press")
            .AppendLine("F2: log console   F3: frame times")
            .ToString().TrimEnd();
    }

    public static string Gamepad()
    {
        var lines = new StringBuilder()
            .AppendLine("Right stick: look")
            .AppendLine("Left trigger (hold): aim");
        // Pad buttons ignore the profile: Reload is always FaceLeft, giving "X: Reload".
        foreach (var action in KeyBindings.Actions)
            lines.AppendLine($"{PadName(KeyBindings.PadButton(action))}: {KeyBindings.Describe(action)}");
        return lines
            .AppendLine("Start: pause / resume")
            .AppendLine("D-pad or left stick: move through menus")
            .AppendLine("A: press   B: back")
            .ToString().TrimEnd();
    }

    /// <summary>
    /// Buttons without an arm show their enum name.
    /// </summary>
    public static string PadName(Hardpoint.Engine.Input.GamepadButton button) => button switch
    {
        Hardpoint.Engine.Input.GamepadButton.FaceDown => "A",
        Hardpoint.Engine.Input.GamepadButton.FaceRight => "B",
        Hardpoint.Engine.Input.GamepadButton.FaceLeft => "X",
        Hardpoint.Engine.Input.GamepadButton.FaceUp => "Y",
        Hardpoint.Engine.Input.GamepadButton.RightBumper => "Right bumper",
        Hardpoint.Engine.Input.GamepadButton.LeftBumper => "Left bumper",
        var other => other.ToString(),
    };
}
