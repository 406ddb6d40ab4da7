using Hardpoint.Desktop.Logging;
using Hardpoint.Desktop.Window;

namespace Hardpoint.Desktop.RunModes;

/// <summary>What the program does from its arguments to its exit code: 0 done, 1 no display or a failed run, 2 bad switches or settings.</summary>
public static class Launcher
{
    public static int Run(string[] args, TextWriter errors)
    {
        try
        {
            var settings = SettingsLoader.Load(args, AppContext.BaseDirectory);
            if (settings.ShowHelp)
            {
                Console.Write(SettingsHelp.Text);
                return 0;
            }
            using var log = LogSinks.Open(settings.Run.LogFile);
            var plan = LaunchPlan.Prepare(settings);
            if (settings.Run.Headless) return HeadlessRunner.Run(settings, plan);
            // The window library takes the whole process down on a missing display, so ask first.
            if (DisplayProbe.Problem() is { } problem)
            {
                errors.WriteLine($"Hardpoint: {problem}");
                return 1;
            }
            return WindowRunner.Run(settings, plan);
        }
        catch (UsageException e)
        {
            errors.WriteLine($"Hardpoint: {e.Message}");
            return 2;
        }
    }
}
