/*
 * Opens the window, sets up what a run needs, and loops until the window closes, a quit is
 * requested or the deadline passes. Run owns the window and RunOpen owns everything that lives
 * inside it, so the renderer, input, store and audio are all released before the window closes.
 * Loop returns the exit code: 1 when a requested screenshot could not be saved, otherwise 0.
 */
using System.Diagnostics;
using Hardpoint.Desktop.Audio;
using Hardpoint.Desktop.Input;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Scene;
using Raylib_cs;
using EngineInput = Hardpoint.Engine.Input.Input;

namespace Hardpoint.Desktop.Hosting;

/// <summary>The windowed run: poll input, run an engine frame, draw it, present; until the window closes or time is up.</summary>
internal static class WindowRunner
{
    private const double NoticeSeconds = 15;

    public static int Run(HostSettings settings, LaunchPlan plan)
    {
        GameWindow.Open(settings);
        try
        {
            return RunOpen(settings, plan);
        }
        finally
        {
            GameWindow.Close();
        }
    }

    private static int RunOpen(HostSettings settings, LaunchPlan plan)
    {
        var bench = settings.Bench ? new BenchReport() : null;
        using var renderer = new FrameRenderer();
        using var input = new DesktopInput();
        input.FrameTimeToggled += renderer.FrameTimes.Toggle;
        var audio = RaylibAudioBackend.Open();
        try
        {
            // Must come before the store is opened and the plan begun, since both act on the
            // current world.
            var world = World.Reset();
            using var store = ProgressStore.Open(settings);
            // A lost profile is said for a while; a run that cannot save says so throughout.
            renderer.Notice.Show(store.Notice, store.IsPersistent ? NoticeSeconds : double.PositiveInfinity);
            AudioOutput.Backend = audio;
            var window = new WindowWatcher();
            window.Update();
            plan.Begin(world, settings);
            using var uiMap = UiMapWriter.Open(settings.UiMap);
            // Begin has only asked for the scene, which loads in the first RunFrame, so these
            // frames measure an empty window.
            if (bench is not null) MeasureFloor(bench);
            return Loop(settings, world, renderer, input, audio as RaylibAudioBackend, window, uiMap, bench);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private static int Loop(HostSettings settings, World world, FrameRenderer renderer, DesktopInput input,
        RaylibAudioBackend? audio, WindowWatcher window, UiMapWriter? uiMap, BenchReport? bench)
    {
        // A given --seconds wins; a bench without it runs for 5, and any other run passes null.
        var deadline = new RunDeadline(settings.Seconds ?? (settings.Bench ? 5 : null));
        // Starts true so that a run with no screenshot to take exits with 0.
        var screenshotSaved = true;
        var watch = new Stopwatch();
        var first = true;
        var faults = new FaultReporter();
        using var quit = new QuitSignal();
        while (true)
        {
            // Closing draws one more frame, so a screenshot asked for still gets the last picture.
            var closing = Raylib.WindowShouldClose() || quit.Requested;
            // Timing starts before input and stops after presenting, so it includes any wait
            // inside EndDrawing.
            watch.Restart();
            window.Update();
            faults.Run("reading input", () => input.Poll(EngineInput.Queue, LocalAdNetwork.Shared, window.Size));
            // The first frame advances by zero, which keeps start-up and floor measuring out of
            // the game's time. Input is polled just before, so the engine has it in the same
            // frame.
            world.RunFrame(first ? 0f : Raylib.GetFrameTime());
            if (audio is not null) faults.Run("playing sound", audio.Update);
            // Asked after the engine frame, so the clock already includes it; the frame that
            // reaches the deadline is still drawn and presented.
            var last = closing || deadline.IsDue(world.Clock);

            Raylib.BeginDrawing();
            faults.Run("drawing the frame", () => renderer.Draw(world, window.Size));
            // Has to stay between drawing and EndDrawing, because the capture reads the picture
            // before it is presented.
            if (last && settings.Screenshot is { } path) screenshotSaved = ScreenCapture.Save(path);
            Raylib.EndDrawing();
            uiMap?.Update(world);

            var milliseconds = watch.Elapsed.TotalMilliseconds;
            renderer.FrameTimes.Add(milliseconds);
            bench?.FirstFramePresented();
            bench?.AddSceneFrame(milliseconds);
            first = false;
            if (last) break;
        }
        bench?.Print(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return screenshotSaved ? 0 : 1;
    }

    /// <summary>
    /// Times frames that only clear the screen, as a base to set the scene's frames against. The
    /// first WarmUpFrames are presented but not added, and closing the window ends the measuring
    /// early.
    /// </summary>
    private static void MeasureFloor(BenchReport bench)
    {
        var watch = new Stopwatch();
        for (var i = 0; i < BenchReport.FloorFrames && !Raylib.WindowShouldClose(); i++)
        {
            watch.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            bench.FirstFramePresented();
            if (i >= BenchReport.WarmUpFrames) bench.Floor.Add(watch.Elapsed.TotalMilliseconds);
        }
    }
}
