using System.Diagnostics;
using Hardpoint.Content;
using Hardpoint.Desktop.Audio;
using Hardpoint.Desktop.Bench;
using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Desktop.Input;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Desktop.Storage;
using Hardpoint.Desktop.Window;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Raylib_cs;

namespace Hardpoint.Desktop.RunModes;

/// <summary>The windowed run: poll input, run an engine frame, draw it, present; until the window closes or time is up.</summary>
internal static class WindowRunner
{
    private const double NoticeSeconds = 15;

    public static int Run(HostSettings settings, LaunchPlan plan)
    {
        // Opening the saved progress, rasterising the fonts and painting the first screen's art overlap the
        // window's opening, the slowest part of start-up.
        var opening = Task.Run(() => ProgressStore.OpenFile(settings));
        var fonts = FontLibrary.RasteriseAhead();
        GameStartup.PaintAhead(plan.Scene);
        if (!GameWindow.Open(settings))
        {
            Console.Error.WriteLine("Hardpoint: the display would not open a window (try again, or use --headless).");
            return 1;
        }
        try
        {
            return RunOpen(settings, plan, opening, fonts);
        }
        finally
        {
            GameWindow.Close();
        }
    }

    private static int RunOpen(HostSettings settings, LaunchPlan plan, Task<PreferenceStoreOpening> opening, Task<FontLibrary.Rasterised> fonts)
    {
        using var renderer = new FrameRenderer(fonts);
        using var input = new DesktopInput();
        input.FrameTimeToggled += renderer.FrameTimes.Toggle;
        var audio = RaylibAudioBackend.Open();
        try
        {
            var world = World.Reset();
            using var store = ProgressStore.Use(opening.GetAwaiter().GetResult(), settings);
            // A lost profile is said for a while; a run that cannot save says so throughout.
            renderer.Notice.Show(store.Notice, store.IsPersistent ? NoticeSeconds : double.PositiveInfinity);
            AudioOutput.Backend = audio;
            DisplayStartup.Begin(settings);
            var window = new WindowWatcher();
            window.Update();
            plan.Begin(world, settings);
            var frame = new WindowFrame(world, renderer, input, audio as RaylibAudioBackend, window);
            if (settings.Run.Bench) return WindowBench.Run(settings, frame);
            using var uiMap = UiMapWriter.Open(settings.Run.UiMap);
            return Loop(settings, frame, renderer, uiMap, store);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private static int Loop(HostSettings settings, WindowFrame frame, FrameRenderer renderer, UiMapWriter? uiMap, ProgressStore store)
    {
        var deadline = new RunDeadline(settings.Run.Seconds);
        var screenshotSaved = true;
        var watch = new Stopwatch();
        using var quit = new QuitSignal();
        while (true)
        {
            // Closing draws one more frame, so a screenshot asked for still gets the last picture.
            var closing = Raylib.WindowShouldClose() || quit.Requested || Engine.Device.AppQuit.IsRequested;
            watch.Restart();
            frame.Update();
            renderer.Notice.ShowWhile(store.SavingNotice);
            var last = closing || deadline.IsDue(frame.World.Clock);
            frame.Draw();
            if (last && settings.Run.Screenshot is { } path) screenshotSaved = ScreenCapture.Save(path);
            frame.Present();
            uiMap?.Update(frame.World);
            renderer.FrameTimes.Add(watch.Elapsed.TotalMilliseconds);
            if (last) break;
        }
        Engine.Device.AppLifecycle.Quit();
        return screenshotSaved ? 0 : 1;
    }
}
