using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>The page that lists every input for mouse and keyboard and for the gamepad; opened from the settings and the pause panel.</summary>
public class ControlsPage : Component
{
    public Text? keyboardList;
    public Text? gamepadList;

    /// <summary>Opens the page with the current key bindings.</summary>
    public void Show()
    {
        MenuSound.Click();
        if (keyboardList is not null) keyboardList.Value = ControlsList.Keyboard();
        if (gamepadList is not null) gamepadList.Value = ControlsList.Gamepad();
        GameObject.SetActive(true);
        BackStack.Push(this, Close);
    }

    public void Close()
    {
        MenuSound.Click();
        BackStack.Remove(Close);
        GameObject.SetActive(false);
    }
}
