using Hardpoint.Engine.Scene;

/// <summary>Step 0 overlay over the mission menu: play the current mission.</summary>
public class MainMenuT : Component
{
    public void OnClickPlayBtn()
    {
        FirstTutorial.instance!.index = 1;
        MainMenu.instance!.ClickOnPlayBtn();
    }
}
