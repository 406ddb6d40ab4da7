using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>The menu's "quit the game?" panel: yes ends the run (everything is already saved), no closes the panel.</summary>
public class QuitQuestion : Component
{
    public void Show()
    {
        MenuSound.Click();
        GameObject.SetActive(true);
        BackStack.Push(this, OnClickNo);
    }

    public void OnClickYes()
    {
        MenuSound.Click();
        AppQuit.Request();
    }

    public void OnClickNo()
    {
        MenuSound.Click();
        BackStack.Remove(OnClickNo);
        GameObject.SetActive(false);
    }
}
