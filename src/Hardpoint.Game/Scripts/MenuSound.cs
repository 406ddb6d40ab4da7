using Hardpoint.Engine.Scene;

/// <summary>The click every menu button makes first; silent while no sound manager runs in this world.</summary>
public static class MenuSound
{
    public static void Click()
    {
        if (Settings.SoundManager.Instance is { IsDestroyed: false } sound && sound.GameObject.World == World.Current) sound.PlayClickSound(0);
    }
}
