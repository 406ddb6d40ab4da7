using Hardpoint.Engine.Storage;

/// <summary>Works the consent screen and the mission menu: agrees, and plays the current mission, through the tutorial's own play while it asks.</summary>
public static class MenuBot
{
    public static bool Consent() => ScreenTaps.Tap("Agree");

    /// <summary>Presses play unless every mission is finished; false when it pressed nothing.</summary>
    public static bool Act()
    {
        if (ScreenTaps.Tap("TutorialPlayBtn")) return true;
        return !AllMissionsFinished && ScreenTaps.Tap("Play button");
    }

    /// <summary>True in the menu once every mission of every chapter shows as finished: nothing is left to play.</summary>
    public static bool AllMissionsFinished =>
        MainMenu.instance is { IsDestroyed: false } menu
        && menu.levelsInfo.Count > 0
        && menu.levelsInfo.All(chapter => chapter.levelData.All(m => Preferences.GetInt(Level_Info.CompletionKey(m.levelName, m.levelIndex)) == 1));
}
