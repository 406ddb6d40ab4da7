using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>
/// The scene the game starts in: the title, shown for one frame and five seconds before the menu opens.
/// </summary>
public static class LaunchScene
{
    public const string Name = SceneNames.Launch;

    public static void Build()
    {
        var screen = UiBuilder.Screen("LaunchScreen");
        UiBuilder.Panel("Backdrop", screen, Color.White).Sprite = KeyArt.Dusk;
        var safeArea = SafeAreaLayout.Add(screen);
        // The title sits in the dark upper sky of the picture, clear of the skyline.
        UiBuilder.Label("Title", safeArea, "HARDPOINT", 112).At(UiBuilder.TopCenter, new Vector2(1000, 140), new Vector2(0, 80));
        UiBuilder.Panel("Stripe", safeArea, UiColors.Accent).At(UiBuilder.TopCenter, new Vector2(560, 6), new Vector2(0, 236));
        UiBuilder.Label("Tagline", safeArea, "Take cover. Hold the line.", 32, UiColors.MutedText)
            .At(UiBuilder.TopCenter, new Vector2(1000, 50), new Vector2(0, 256));

        var splash = new GameObject("Splash");
        splash.AddComponent<SplashScene>();
        splash.AddComponent<ATTChecker>().appTrackingTransparencyRequest = splash.AddComponent<AppTrackingTransparencyRequest>();
    }
}
