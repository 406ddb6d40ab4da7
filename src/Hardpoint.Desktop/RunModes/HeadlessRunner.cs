using Hardpoint.Content;
using Hardpoint.Desktop.Bench;
using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Desktop.Storage;
using Hardpoint.Engine.Hosting;

namespace Hardpoint.Desktop.RunModes;

/// <summary>
/// The --headless run: the engine's headless host in virtual time, as fast as it goes; no window, no GPU.
/// Progress is kept in memory unless a data folder is named.
/// </summary>
internal static class HeadlessRunner
{
    public static int Run(HostSettings settings, LaunchPlan plan)
    {
        if (settings.Run.Bench) return BenchRun.Headless(settings);
        using var host = new HeadlessHost();
        using var store = settings.DataFolderGiven ? ProgressStore.Open(settings) : null;
        plan.Begin(host.World, settings);
        var deadline = new RunDeadline(settings.Run.Seconds);
        using var uiMap = UiMapWriter.Open(settings.Run.UiMap);
        using var quit = new QuitSignal();
        var missions = settings.Run.Autoplay ? new MissionWatch(endsWithMission: plan.Scene == Autoplay.MissionScene) : null;
        var campaign = settings.Run.Autoplay && CampaignWatch.Follows(plan) ? new CampaignWatch() : null;
        int? missionExit = null;
        while (!deadline.IsDue(host.World.Clock) && !quit.Requested && !Engine.Device.AppQuit.IsRequested)
        {
            host.Step();
            uiMap?.Update(host.World);
            missionExit = missions?.Check(host.World.Clock.Time);
            if (missionExit is not null || campaign is { IsOver: true }) break;
        }
        // The game stores what the run's end would lose before the campaign is counted and the store closes.
        host.Quit();
        if (missionExit is { } exitCode) return exitCode;
        var timedOut = missions?.TimedOut(host.World.Clock.Time) ?? 0;
        return campaign?.Finish() ?? timedOut;
    }
}
