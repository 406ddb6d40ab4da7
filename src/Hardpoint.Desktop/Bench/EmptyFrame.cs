using System.Diagnostics;
using Raylib_cs;

namespace Hardpoint.Desktop.Bench;

/// <summary>A clear and a present, nothing drawn: the floor every drawn frame pays.</summary>
internal static class EmptyFrame
{
    public static double Time()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
