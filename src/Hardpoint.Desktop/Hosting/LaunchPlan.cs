using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Desktop.Hosting;

/// <summary>The content installed and the first scene chosen, checked before any window opens.</summary>
internal sealed record LaunchPlan(string Scene)
{
    public static LaunchPlan Prepare(HostSettings settings)
    {
        var scene = ContentInstaller.Start(new LaunchOptions
        {
            Scene = settings.Scene,
            Level = settings.Level,
            Gun = settings.Gun,
            Autoplay = settings.Autoplay,
        });
        if (settings.Gun is { } gun && (gun < 0 || gun >= GunCatalogue.Guns.Count))
            throw new UsageException($"--gun must be from 0 to {GunCatalogue.Guns.Count - 1}, not {gun}.");
        if (settings.Level is { } level && (level < 0 || level >= MissionCatalogue.Missions.Count))
            throw new UsageException($"--level must be from 0 to {MissionCatalogue.Missions.Count - 1}, not {level}.");
        if (!SceneRegistry.Exists(scene))
            throw new UsageException($"there is no scene '{scene}'; the scenes are {string.Join(", ", SceneRegistry.Names.Order(StringComparer.Ordinal))}.");
        return new LaunchPlan(scene);
    }

    /// <summary>
    /// Gives the current world the game's settings, seeds its random numbers and asks for the first scene,
    /// which loads at the start of the next frame.
    /// </summary>
    public void Begin(World world, HostSettings settings)
    {
        GameSettings.Use(settings.Game);
        settings.Game.ApplyToEngine();
        if (settings.Seed is { } seed) world.Random.Seed(seed);
        if (settings.Autoplay) Autoplay.Attach(world);
        ContentInstaller.Begin(Scene);
        world.SceneManager.Load(Scene);
    }
}
