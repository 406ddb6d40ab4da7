using Hardpoint.Content;
using Hardpoint.Content.Overlays;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.SettingsAndConsent;

/// <summary>A menu scene holding only the sound manager and the settings panel, opened as the menu's settings button opens it.</summary>
internal sealed class SettingsMenu
{
    public const string Scene = "SettingsTestMenu";

    public static readonly AudioClip ClickClip = AudioClip.FromSamples("click", new float[441]);
    public static readonly AudioClip Music = AudioClip.FromSamples("music", new float[4410]);

    static SettingsMenu()
    {
        SceneRegistry.Register(Scene, Build);
        ContentInstaller.Install();
        // The real consent scene when the content has one; an empty stand-in otherwise.
        if (!SceneRegistry.Exists("CCPA")) SceneRegistry.Register("CCPA", static () => new GameObject("ConsentScreen"));
    }

    private SettingsMenu(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Setting Panel => Host.FindComponent<Setting>()!;

    public Settings.SoundManager Sound => Settings.SoundManager.Instance!;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)AudioOutput.Backend;

    public int Clicks => Audio.Plays.Count(p => p.Clip == ClickClip);

    /// <summary>Loads the menu; the panel stays closed until <see cref="Open"/>.</summary>
    public static SettingsMenu Load(HeadlessHost host)
    {
        host.LoadScene(Scene);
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
        var sound = new GameObject("SoundManager").AddComponent<Settings.SoundManager>();
        sound.clicksounds = [ClickClip];
        sound.loopsounds = [Music];
        var canvas = new GameObject("MenuCanvas").AddComponent<Canvas>();
        var safeArea = new GameObject("SafeArea", canvas.Transform).AddComponent<RectTransform>();
        safeArea.Stretch();
        SettingsPanelBuilder.Build(safeArea.GameObject);
    }
}
