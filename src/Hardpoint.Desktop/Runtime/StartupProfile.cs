using System.Runtime;

namespace Hardpoint.Desktop.Runtime;

/// <summary>
/// Lets the runtime remember which methods start-up compiles and, on the next start, compile them on other
/// cores ahead of need. The record lives in the user's cache folder; without a writable one it is skipped.
/// </summary>
internal static class StartupProfile
{
    private const string FileName = "startup.jitprofile";

    public static void Begin()
    {
        try
        {
            var folder = Path.Combine(CacheFolder(), "Hardpoint");
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Only start-up speed is lost.
        }
    }

    private static string CacheFolder() =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
}
