using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;

namespace Hardpoint.Content.Overlays;

/// <summary>
/// A scene for looking at the overlays (and taking their screenshots) over the menu: every three seconds of game time the
/// next one shows: the settings panel, its consent warning, then the tutorial's menu, first-shop and second-shop steps.
/// It runs on a store of its own, so it never touches the player's profile.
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
        MainMenuScene.Build();
        var screen = UiBuilder.Screen("ShowcaseCanvas", 20);
        var setting = SettingsPanelBuilder.Build(SafeAreaLayout.Add(screen));
        var tutorial = TutorialOverlayBuilder.Build();
        new GameObject("ShowcaseDirector").AddComponent(new Director { setting = setting, tutorial = tutorial });
    }

    private sealed class Director : Component
    {
        public Setting? setting;
        public FirstTutorial? tutorial;

        protected override void OnFirstFrame() => StartSequence(Show());

        private IEnumerator<Wait> Show()
        {
            var panel = setting!.GameObject;
            panel.Transform.LocalScale = System.Numerics.Vector3.One;
            panel.SetActive(true);
            yield return Wait.Seconds(ViewSeconds);
            setting.warning!.SetActive(true);
            yield return Wait.Seconds(ViewSeconds);
            panel.SetActive(false);
            var t = tutorial!;
            foreach (var step in new[] { t.mainMenuTutorial!, t.UpgradeGun!, t.UpgradeGun2! })
            {
                t.tutorialCanvas!.SetActive(true);
                t.bg!.SetActive(true);
                step.SetActive(true);
                yield return Wait.Seconds(ViewSeconds);
                step.SetActive(false);
            }
        }
    }
}
