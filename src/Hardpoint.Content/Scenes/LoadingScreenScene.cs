/*
 * Lays out the loading screen: picture, veil, title and hint, then a status line and progress bar
 * near the bottom. Build adds the LoadingScene component and gives it the status text and the bar,
 * the two elements it works with. The picture and veil belong to the whole screen, while the texts
 * and bar sit inside the safe area.
 */
using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Content;

/// <summary>"LoadingScene": the status line and the timed progress bar between menu, shop and mission.</summary>
public static class LoadingScreenScene
{
    public const string Name = SceneNames.LoadingScene;

    public static void Build()
    {
        var screen = UiBuilder.Screen("LoadingScreen");
        UiBuilder.Panel("Backdrop", screen, Color.White).Sprite = KeyArt.Dusk;
        // Darkened, so the picture stays behind the words.
        UiBuilder.Panel("Veil", screen, new Color(0, 0, 0, 0.35f));
        var safeArea = SafeAreaLayout.Add(screen);
        UiBuilder.Label("Title", safeArea, "HARDPOINT", 64).At(UiBuilder.TopCenter, new Vector2(1000, 90), new Vector2(0, 110));
        UiBuilder.Label("Hint", safeArea, "Duck back into cover before the danger bar fills.", 26, UiColors.MutedText)
            .At(UiBuilder.TopCenter, new Vector2(1000, 40), new Vector2(0, 210));

        var loading = screen.AddComponent<LoadingScene>();
        // Starts empty. Offsets from the bottom are negative, so this line sits 150 up, above the
        // bar, which spans 100 to 122.
        loading.statusText = UiBuilder.Label("Status", safeArea, "", 30).At(UiBuilder.BottomCenter, new Vector2(1100, 50), new Vector2(0, -150));
        // The bar is given no place of its own; this holder sets its position and its size of 800
        // by 22.
        var barArea = UiBuilder.Element("ProgressBar", safeArea).At(UiBuilder.BottomCenter, new Vector2(800, 22), new Vector2(0, -100));
        loading.slider = UiBuilder.Bar("Track", barArea.GameObject, UiColors.Panel, UiColors.Accent);
    }
}
