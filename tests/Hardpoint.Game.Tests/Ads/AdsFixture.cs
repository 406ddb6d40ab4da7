using System.Diagnostics;
using Brivon;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Game.Tests.Ads;

/// <summary>
/// Builds an ads manager over test networks, and reads the advert events it logged. The manager alone, on a run
/// not started, is the deliberate fixture of the ads tests: its order over several networks, networks that throw
/// and calls the local network does not answer are best shown on networks a test controls. Everything a player's
/// settings reach runs on the run's own manager instead.
/// </summary>
public static class AdsFixture
{
    private const string EventPrefix = "Ad event ";

    // Generous wall-clock cap for real HTTP, so a broken path fails the test instead of hanging it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A manager with one caller entry per network, built as a scene builds it; test adverts and no automatic loading unless asked.</summary>
    public static AdsManager Manager(AdCallerInfo[] callers, bool isTestAds = true, bool autoLoadAds = false, bool isDefult = false,
        List<string>? skipList = null)
    {
        using var _ = World.Current.Batch();
        var holder = new GameObject("AdsManager");
        holder.AddComponent<AdFileDownloader>().isDefult = isDefult;
        var manager = holder.AddComponent<AdsManager>();
        manager.isTestAds = isTestAds;
        manager.autoLoadAds = autoLoadAds;
        manager.SceneToSkipFormBanner = skipList;
        var background = new GameObject("AdBG", holder.Transform);
        background.SetActive(false);
        manager.AdBG = background;
        manager.adsCallerList = callers;
        return manager;
    }

    /// <summary>One entry per network, in order, on networks of their own objects.</summary>
    public static AdCallerInfo[] Entries(params TestNetwork[] networks) =>
        networks.Select(n => new AdCallerInfo { AdCaller = n }).ToArray();

    /// <summary>A network on an object of its own, kept across scene loads as the manager is.</summary>
    public static T Network<T>() where T : TestNetwork, new() =>
        new GameObject(typeof(T).Name) { KeepAcrossScenes = true }.AddComponent<T>();

    /// <summary>The advert event names logged since the given log line.</summary>
    public static List<string> EventsSince(HeadlessHost host, int fromLine = 0) =>
        host.LogLines.Skip(fromLine).Where(l => l.StartsWith(EventPrefix, StringComparison.Ordinal)).Select(l => l[EventPrefix.Length..]).ToList();

    /// <summary>Runs the action during the next frame, as the game's own code runs, so its async routines resume on the frame loop.</summary>
    public static void OnFrameLoop(HeadlessHost host, Action action)
    {
        host.World.Context.Post(_ => action(), null);
        host.Step();
    }

    /// <summary>Steps frames, giving real HTTP time between them, until the condition holds.</summary>
    public static void StepUntilReal(HeadlessHost host, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < Patience)
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.True(condition(), $"timed out waiting for {what}");
    }
}
