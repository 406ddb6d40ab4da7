using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// Shows and hides the on-screen log console with F2. Only the canvas is switched, so the console keeps
/// taking messages in while hidden and shows the latest ones as soon as it is shown.
/// </summary>
public class ConsoleToggle : Component
{
    /// <summary>The console's canvas.</summary>
    public Canvas? console;
    /// <summary>Whether the console shows when created.</summary>
    public bool visible;

    protected override void OnCreated() => Show(visible);

    protected override void OnFrame()
    {
        if (InputDevices.WasKeyPressed(Key.F2)) Show(!visible);
    }

    public void Show(bool show)
    {
        visible = show;
        if (console is not null) console.Enabled = show;
    }
}
