using Hardpoint.Engine.Scene;

/// <summary>The page that lists every input for mouse and keyboard and for the gamepad; opened from the settings and the pause panel.</summary>
public class ControlsPage : Component
{
    /// <summary>The list's text, filled from the current bindings each time the page opens.</summary>
    public Hardpoint.Engine.UI.Text? keyboardList;
    public Hardpoint.Engine.UI.Text? gamepadList;

    private static ControlsPage? open;

    public void Show()
    {
        Settings.SoundManager.Instance?.PlayClickSound(0);
        if (keyboardList is not null) keyboardList.Value = ControlsList.Keyboard();
        if (gamepadList is not null) gamepadList.Value = ControlsList.Gamepad();
        GameObject.SetActive(true);
        open = this;
    }

    public void Close()
    {
        Settings.SoundManager.Instance?.PlayClickSound(0);
        GameObject.SetActive(false);
        if (open == this) open = null;
    }

    /// <summary>Closes the open page, if one is; tells whether it did.</summary>
    public static bool CloseOpen()
    {
        if (open is not { IsActiveAndEnabled: true } page) return false;
        page.Close();
        return true;
    }

    protected override void OnDestroyed()
    {
        if (open == this) open = null;
    }
}
