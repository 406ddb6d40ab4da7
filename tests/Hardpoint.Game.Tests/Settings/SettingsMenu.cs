using Hardpoint.Content.Overlays;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.SettingsAndConsent;

/// <summary>A menu scene holding only the settings panel, opened as the menu's settings button opens it, in a run with the game's own sound.</summary>
internal sealed class SettingsMenu
{
    public const string Scene = "SettingsTestMenu";

    static SettingsMenu() => SceneRegistry.Register(Scene, Build);

    private SettingsMenu(GameTestHost host) => Host = host;

    public GameTestHost Host { get; }

    public Setting Panel => Host.FindComponent<Setting>()!;

    public Settings.SoundManager Sound => Settings.SoundManager.Instance!;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)AudioOutput.Backend;

    public AudioClip ClickClip => Screens.ClickSound;

    public int Clicks => Host.ClicksHeard();

    /// <summary>Opens the menu, the run starting in it; the panel stays closed until <see cref="Open"/>.</summary>
    public static SettingsMenu Load(GameTestHost host)
    {
        host.Open(Scene);
        return new SettingsMenu(host);
    }

    public void Open()
    {
        var panel = Host.Find("SettingPanel")!;
        panel.SetActive(true);
        panel.Transform.TweenScale(1f, 0.5f);
        Host.AdvanceSeconds(0.6f);
    }

    public bool Shown(string name) => Host.Find(name)!.ActiveInHierarchy;

    public void Click(string name) => Host.Click(name);

    private static void Build()
    {
        var canvas = new GameObject("MenuCanvas").AddComponent<Canvas>();
        var safeArea = new GameObject("SafeArea", canvas.Transform).AddComponent<RectTransform>();
        safeArea.Stretch();
        SettingsPanelBuilder.Build(safeArea.GameObject);
    }
}
