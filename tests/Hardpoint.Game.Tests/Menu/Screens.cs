using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Menu;

/// <summary>Opens the menu screens in a fresh headless world with consent given and the tutorial done, as a returning player sees them.</summary>
internal static class Screens
{
    /// <summary>
    /// A fresh world with the content installed, consent given and the tutorial finished, for a run with these
    /// settings (the defaults otherwise); <paramref name="profile"/> then writes the store.
    /// </summary>
    public static GameTestHost Host(Action? profile = null, GameSettings? settings = null)
    {
        var host = FirstRun(settings);
        ReturningPlayer();
        profile?.Invoke();
        return host;
    }

    /// <summary>A fresh world with the content installed and an empty profile, as on the first run.</summary>
    public static GameTestHost FirstRun(GameSettings? settings = null) => new(settings: settings);

    /// <summary>Settings under which the ad network fills no load, so no advert is ever on offer.</summary>
    public static GameSettings WithoutAdverts => new() { Ads = new() { FillRate = 0f } };

    /// <summary>Consent given and the tutorial done, in the current store.</summary>
    public static void ReturningPlayer()
    {
        Preferences.SetInt("Consent", 1);
        Preferences.SetInt("TutorialFinish", 1);
    }

    /// <summary>The scene a test builds from a builder of its own.</summary>
    public const string BuiltScene = "Built for a test";

    /// <summary>Opens a scene made by this builder, as <see cref="GameTestHost.Open"/> opens a registered one.</summary>
    public static void Build(this GameTestHost host, Action build)
    {
        SceneRegistry.Register(BuiltScene, build);
        host.Open(BuiltScene);
    }

    public static T Component<T>(this HeadlessHost host, string objectName) where T : class =>
        host.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{objectName}'.");

    public static bool Shown(this HeadlessHost host, string objectName) => host.Find(objectName)?.ActiveInHierarchy ?? false;

    public static string TextOf(this HeadlessHost host, string objectName) => host.Component<Text>(objectName).Value;

    /// <summary>The button click, first in the effects of the run's sound manager.</summary>
    public static AudioClip ClickSound => Settings.SoundManager.Instance!.clicksounds[0];

    /// <summary>How many times the button click has played in this run.</summary>
    public static int ClicksHeard(this HeadlessHost host) =>
        ((RecordingAudioBackend)AudioOutput.Backend).Plays.Count(e => e.Clip == ClickSound);
}
