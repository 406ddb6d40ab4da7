using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// The display rows of the settings panel: window mode, resolution, vertical sync and frame-rate cap. Each change
/// is applied at once and stored in the profile.
/// </summary>
public class DisplaySettings : Component
{
    public Text? modeText;
    public Text? sizeText;
    public Text? vsyncText;
    public Text? capText;

    private static readonly WindowMode[] Modes = [WindowMode.Windowed, WindowMode.Borderless, WindowMode.FullScreen];

    protected override void OnEnabled() => Show();

    /// <summary>Steps the window mode; full screen and borderless start at the monitor's own size, the largest it lists.</summary>
    public void StepMode(int step) => Change(c =>
    {
        var mode = DisplayOptions.Next(Modes, c.Mode, step);
        return mode == WindowMode.Windowed || Display.Modes.Count == 0 ? c with { Mode = mode } : c with { Mode = mode, Size = Display.Modes[^1] };
    });

    public void StepSize(int step) => Change(c => c with { Size = DisplayOptions.Next(Sizes(c), c.Size, step) });

    public void ToggleVSync() => Change(c => c with { VSync = !c.VSync });

    public void StepCap(int step) => Change(c => c with { FrameRateCap = DisplayOptions.Next(DisplayOptions.FrameRateCaps, c.FrameRateCap, step) });

    /// <summary>The window's present choice; a window the player resized by hand counts at its new size.</summary>
    public static DisplayChoice Current
    {
        get
        {
            var screen = new Resolution(Screen.Width, Screen.Height);
            var choice = Display.Current ?? new DisplayChoice(WindowMode.Windowed, screen, true, 60);
            return choice.Mode == WindowMode.Windowed ? choice with { Size = screen } : choice;
        }
    }

    public static string ModeName(WindowMode mode) => mode switch
    {
        WindowMode.Borderless => "BORDERLESS",
        WindowMode.FullScreen => "FULL SCREEN",
        _ => "WINDOWED",
    };

    public static string CapName(int cap) => cap == 0 ? "NO CAP" : cap + " FPS";

    private void Change(Func<DisplayChoice, DisplayChoice> edit)
    {
        MenuSound.Click();
        DisplayOptions.Change(edit, Current);
        Show();
    }

    // The monitor's sizes, with the present one among them even when the monitor does not list it.
    private static IReadOnlyList<Resolution> Sizes(DisplayChoice current) =>
        Display.Modes.Contains(current.Size) ? Display.Modes : [.. Display.Modes.Append(current.Size).OrderBy(r => r.Width * r.Height)];

    private void Show()
    {
        var current = Current;
        modeText!.Value = ModeName(current.Mode);
        sizeText!.Value = current.Size.ToString();
        vsyncText!.Value = current.VSync ? "ON" : "OFF";
        capText!.Value = CapName(current.FrameRateCap);
    }
}
