using Hardpoint.Content;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Fuzz;

/// <summary>
/// Random input on every screen, from the real start-up on. Two game-minutes a row here; set
/// HARDPOINT_FUZZ_MINUTES (scripts/fuzz.sh does) for longer runs and HARDPOINT_FUZZ_SEED for other seeds.
/// </summary>
public class InputFuzzTests
{
    // Longer than any screen takes to move on by itself (title, loading bar, an advert's countdown).
    private const double StuckSeconds = 30;

    public static TheoryData<string, bool> Rows => new()
    {
        { LaunchScene.Name, false },
        { ConsentScene.Name, false },
        { MainMenuScene.Name, false },
        { MainMenuScene.Name, true },
        { UpgradeGunScene.Name, true },
        { LoadingScreenScene.Name, true },
        { Autoplay.MissionScene, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Random_input_raises_no_exception_and_always_leaves_a_way_on(string scene, bool returningPlayer)
    {
        var minutes = RunLength.From("HARDPOINT_FUZZ_MINUTES", 2.0);
        var seed = (int)RunLength.From("HARDPOINT_FUZZ_SEED", 1) * 1000 + Rows.ToList().FindIndex(r => (string)r[0] == scene && (bool)r[1] == returningPlayer);
        using var host = StartedIn(scene, returningPlayer);
        var monkey = new InputMonkey(host, seed);
        var clock = host.World.Clock;
        var end = clock.UnscaledTime + minutes * 60;
        var lastWayOn = clock.UnscaledTime;
        var scenes = new HashSet<string>();

        while (clock.UnscaledTime < end)
        {
            monkey.Act();
            scenes.Add(SceneLoader.ActiveSceneName);
            if (HasWayOn(host)) lastWayOn = clock.UnscaledTime;
            Assert.True(clock.UnscaledTime - lastWayOn < StuckSeconds,
                $"seed {seed}: stuck in {SceneLoader.ActiveSceneName} with nothing to press: {string.Join(", ", host.UiMap().Select(e => $"{e.Path} interactable={e.Interactable} reachable={e.Reachable}"))}");
        }

        var faults = host.LogLines.Where(l => l.Contains("Exception in ", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, $"seed {seed}, scenes {string.Join(", ", scenes)}:\n{string.Join("\n", faults)}");
    }

    /// <summary>A fresh run from the title to the menu, then the scene asked for, as the game would open it.</summary>
    private static HeadlessHost StartedIn(string scene, bool returningPlayer)
    {
        var host = Screens.FirstRun();
        if (returningPlayer)
        {
            Screens.ReturningPlayer();
            GlobelDataType.Coins = 5000;
        }
        host.Start();
        host.Step();
        if (scene == LaunchScene.Name) return host;
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName != LaunchScene.Name, 30), "the title never moved on");
        if (SceneLoader.ActiveSceneName != scene) host.LoadScene(scene);
        return host;
    }

    // Something a player can press, a screen that moves on by itself, or an advert that can be closed.
    private static bool HasWayOn(HeadlessHost host) =>
        SceneLoader.ActiveSceneName is LaunchScene.Name or LoadingScreenScene.Name
        || LocalAdNetwork.Shared.Showing is not null
        || host.UiMap().Any(e => e.Interactable && e.Reachable);
}
