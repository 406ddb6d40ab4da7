using System.Numerics;
using Hardpoint.Content.Art.Sound;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>
/// The scene the game starts in, entered once per run: it creates the services that live for the whole run
/// (sound and adverts) and shows the title for one frame and five seconds before the menu opens.
/// </summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    public static void Build()
    {
        var settings = GameSettings.Current;
        settings.ApplyToEngine();
        var sound = new GameObject("SoundManager").AddComponent<Settings.SoundManager>();
        sound.loopsounds = SoundClips.MusicTable();
        sound.clicksounds = SoundClips.EffectTable();
        AdServices.Build(settings);
        DiagnosticServices.Ensure(settings);

        var screen = UiBuilder.Screen("LaunchScreen");
        UiBuilder.Panel("Backdrop", screen, UiColors.Backdrop);
        var safeArea = SafeAreaLayout.Add(screen);
        UiBuilder.Panel("Stripe", safeArea, UiColors.Accent).At(UiBuilder.Center, new Vector2(520, 6), new Vector2(0, 10));
        UiBuilder.Label("Title", safeArea, "HARDPOINT", 96).At(UiBuilder.Center, new Vector2(1000, 120), new Vector2(0, -70));
        UiBuilder.Label("Tagline", safeArea, "Take cover. Hold the line.", 32, UiColors.MutedText)
            .At(UiBuilder.Center, new Vector2(1000, 50), new Vector2(0, 60));

        var splash = new GameObject("Splash");
        splash.AddComponent<SplashScene>();
        splash.AddComponent<ATTChecker>().appTrackingTransparencyRequest = splash.AddComponent<AppTrackingTransparencyRequest>();
    }
}
