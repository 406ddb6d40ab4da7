using System.Diagnostics;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Engine.Scene;
using Raylib_cs;

namespace Hardpoint.Desktop.Hosting;

/// <summary>The windowed run: poll input, run an engine frame, draw it, present; until the window closes or time is up.</summary>
internal static class WindowRunner
{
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
        var world = World.Reset();
        plan.Begin(world, settings);
        var deadline = new RunDeadline(settings.Seconds ?? (settings.Bench ? 5 : null));
        if (bench is not null) MeasureFloor(bench);

        var screenshotSaved = true;
        var watch = new Stopwatch();
        var first = true;
        while (!Raylib.WindowShouldClose())
        {
            watch.Restart();
            var step = first ? 0f : Raylib.GetFrameTime();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) renderer.FrameTimes.Toggle();
            world.RunFrame(step);
            var last = deadline.IsDue(world.Clock);

            Raylib.BeginDrawing();
            renderer.Draw(world);
            if (last && settings.Screenshot is { } path) screenshotSaved = ScreenCapture.Save(path);
            Raylib.EndDrawing();

            var milliseconds = watch.Elapsed.TotalMilliseconds;
            renderer.FrameTimes.Add(milliseconds);
            bench?.FirstFramePresented();
            bench?.AddSceneFrame(milliseconds);
            first = false;
            if (last) break;
        }
        bench?.Print(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        return screenshotSaved ? 0 : 1;
    }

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
