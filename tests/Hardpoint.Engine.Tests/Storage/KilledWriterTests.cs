/*
 * Starts a separate writer process on a store file, kills it in mid-run, then opens the same file
 * here and checks the writes it had reported. The index the writer prints is what links the two
 * processes: the last one read sets how far the final loop checks.
 */
using System.Diagnostics;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Engine.Tests.Storage;

public class KilledWriterTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(250)]
    public void Every_write_that_returned_before_the_process_was_killed_is_read_back(int linesBeforeKill)
    {
        var path = folder.File("preferences.db");
        var writer = Path.Combine(AppContext.BaseDirectory, "Hardpoint.StoreWriter.dll");
        var start = new ProcessStartInfo(DotnetHost(), [writer, path, "1000000"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };

        // If the writer counts from 0, starting at -1 makes the loop read exactly linesBeforeKill
        // lines: for 250 it stops once it has read 249.
        var lastReturned = -1;
        using (var process = Process.Start(start)!)
        {
            while (lastReturned + 1 < linesBeforeKill)
                lastReturned = int.Parse(process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the writer stopped early"));
            process.Kill(); // SIGKILL on Unix: no cleanup, no checkpoint
            process.WaitForExit();
            Assert.NotEqual(0, process.ExitCode);
        }

        using var store = new SqlitePreferenceStore(path);
        // The writer may have got past the last line read here, so a higher value is accepted.
        Assert.True(store.GetInt("Last", -1) >= lastReturned);
        for (var i = 0; i <= lastReturned; i++)
        {
            if (i % 2 == 0) Assert.Equal(i, store.GetInt($"Value{i}", -1));
            else Assert.Equal(i + 0.5f, store.GetFloat($"Value{i}", -1f));
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
