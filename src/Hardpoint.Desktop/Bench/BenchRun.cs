using Hardpoint.Content.Catalogue;

namespace Hardpoint.Desktop.Bench;

/// <summary>What --bench measures without a window, and what both kinds of run share.</summary>
internal static class BenchRun
{
    /// <summary>The mission that costs the most per frame, drawn or not: the most soldiers, cover and effects.</summary>
    public const int BusiestLevel = 9;

    /// <summary>Game time the headless mission is played for unless --seconds says otherwise: ten minutes.</summary>
    public const double HeadlessSeconds = 600;

    public static int Headless(HostSettings settings)
    {
        if (settings.Run.AllLevels) PrintHeadlessTable(settings, settings.Run.Seconds ?? HeadlessSeconds);
        else HeadlessMissionBench.Run(settings, settings.Run.Level ?? BusiestLevel, settings.Run.Seconds ?? HeadlessSeconds).Print();
        return 0;
    }

    /// <summary>The headless figures after a windowed bench: always the full ten minutes.</summary>
    public static void PrintHeadless(HostSettings settings, int level) => HeadlessMissionBench.Run(settings, level, HeadlessSeconds).Print();

    /// <summary>Every mission played headless in turn, one line each.</summary>
    public static void PrintHeadlessTable(HostSettings settings, double gameSeconds = HeadlessSeconds) =>
        HeadlessFigures.PrintTable(MissionCatalogue.Missions.Select((_, level) => HeadlessMissionBench.Run(settings, level, gameSeconds)).ToList());
}
