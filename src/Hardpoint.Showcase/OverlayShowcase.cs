using Hardpoint.Content;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;

namespace Hardpoint.Showcase;

/// <summary>
/// A scene for looking at the overlays (and taking their screenshots) over the real screens: every three seconds of
/// game time the next one shows: the menu's settings panel, its consent warning, then the tutorial's step over the
/// menu and its two steps over the gun shop. It runs on a store of its own, so it never touches the player's profile.
/// </summary>
public static class OverlayShowcase
{
    public const string Name = "OverlayShowcase";

    /// <summary>Seconds of game time each overlay shows.</summary>
    public const float ViewSeconds = 3;

    public static void Build()
    {
        Preferences.Use(new MemoryPreferenceStore());
        Preferences.SetInt("Consent", 1);
        GlobelDataType.Coins = 5000;
        new GameObject("ShowcaseDirector") { KeepAcrossScenes = true }.AddComponent<Director>();
    }

    private sealed class Director : Component
    {
        protected override void OnFirstFrame() => StartSequence(Show());

        private static IEnumerator<Wait> Show()
        {
            Preferences.SetInt("TutorialFinish", 1);
            SceneLoader.Load(MainMenuScene.Name);
            yield return Wait.Frame;
            yield return Wait.Frame;
            MainMenu.instance!.OnClickSettingBtn();
            yield return Wait.Seconds(ViewSeconds);
            Setting.instance!.ConsentClick();
            yield return Wait.Seconds(ViewSeconds);

            Preferences.SetInt("TutorialFinish", 0);
            SceneLoader.Load(MainMenuScene.Name);
            yield return Wait.Seconds(ViewSeconds);
            // The second shop visit follows the first mission won, which unlocks the fourth gun.
            foreach (var (step, missionsWon) in new[] { (1, 0), (2, 1) })
            {
                GlobelDataType.playerIndex = missionsWon;
                FirstTutorial.instance!.index = step;
                SceneLoader.Load(UpgradeGunScene.Name);
                yield return Wait.Seconds(ViewSeconds);
            }
        }
    }
}
