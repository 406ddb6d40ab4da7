using Hardpoint.Content.Art.Sound;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>The services that live for the whole run, whichever scene it starts in: sound, adverts and the desktop aids.</summary>
public static class RunServices
{
    /// <summary>The menu's place in the sound manager's music table, where a run's music starts unless told otherwise.</summary>
    public const int MenuTrack = 0;

    public static void Build(GameSettings settings, int firstTrack)
    {
        Sound(firstTrack);
        AdServices.Build(settings.Ads);
        DiagnosticServices.Ensure(settings);
    }

    private static void Sound(int firstTrack)
    {
        var sound = new GameObject("SoundManager").AddComponent<Settings.SoundManager>();
        sound.loopsounds = SoundClips.MusicTable();
        sound.clicksounds = SoundClips.EffectTable();
        sound.initialLoopSoundIndex = firstTrack;
    }
}
