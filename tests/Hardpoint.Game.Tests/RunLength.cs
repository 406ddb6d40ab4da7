using System.Globalization;

namespace Hardpoint.Game.Tests;

/// <summary>How long the long-running tests run: a short default here, longer when the scripts set a variable.</summary>
internal static class RunLength
{
    public static double From(string variable, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;
}
