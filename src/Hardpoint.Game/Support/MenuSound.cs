/// <summary>The click every menu button makes first; silent while no sound manager runs in this world.</summary>
public static class MenuSound
{
    public static void Click() => Settings.SoundManager.Running?.PlayClickSound(Settings.SoundManager.ClickSound);
}
