using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Scene;
using Hardpoint.Showcase;

namespace Hardpoint.Desktop.RunModes;

/// <summary>The content installed and the first scene chosen, checked before any window opens.</summary>
internal sealed record LaunchPlan(string Scene)
{
    public static LaunchPlan Prepare(HostSettings settings)
    {
        ShowcaseInstaller.Install();
        var scene = GameStartup.FirstScene(Options(settings.Run));
        if (settings.Run.Gun is { } gun && (gun < 0 || gun >= GunCatalogue.Guns.Count))
            throw new UsageException($"--gun expects a whole number from 0 to {GunCatalogue.Guns.Count - 1}, got '{gun}'.");
        if (settings.Run.Level is { } level && (level < 0 || level >= MissionCatalogue.Missions.Count))
            throw new UsageException($"--level expects a whole number from 0 to {MissionCatalogue.Missions.Count - 1}, got '{level}'.");
        if (!SceneRegistry.Exists(scene))
            throw new UsageException($"--scene expects one of {string.Join(", ", SceneRegistry.Names.Order(StringComparer.Ordinal))}, got '{scene}'.");
        return new LaunchPlan(scene);
    }

    /// <summary>Starts the run in this world; the first scene loads at the start of the next frame.</summary>
    public void Begin(World world, HostSettings settings) => GameStartup.Begin(world, settings.Game, Options(settings.Run));

    private static LaunchOptions Options(RunSettings run) => new()
    {
        Scene = run.Scene,
        Level = run.Level,
        Gun = run.Gun,
        Autoplay = run.Autoplay,
        Seed = run.Seed,
    };
}
