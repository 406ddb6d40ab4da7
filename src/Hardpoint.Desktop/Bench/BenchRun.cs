using Hardpoint.Desktop.Hosting;

namespace Hardpoint.Desktop.Bench;

/// <summary>What --bench measures, headless or in the window.</summary>
internal static class BenchRun
{
    /// <summary>The mission with the most on screen at once: the most soldiers, cover and effects.</summary>
    public const int BusiestLevel = 9;

    /// <summary>Game time the headless mission is played for unless --seconds says otherwise: ten minutes.</summary>
    public const double HeadlessSeconds = 600;

    public static int Headless(HostSettings settings, LaunchPlan plan)
    {
        GameSettings.Use(settings.Game);
        settings.Game.ApplyToEngine();
        HeadlessMissionBench.Run(settings, settings.Level ?? BusiestLevel, settings.Seconds ?? HeadlessSeconds).Print();
        return 0;
    }
}
