/*
 * Checks that bad settings stop the program with exit code 2 and a single line on stderr. The
 * journal and window size tests go through RefusedLine, which calls Launcher.Run inside the test
 * process. The unreadable settings file needs a real child process under a user bound by
 * permission bits, so CopyOfProgram builds a readable copy and RunAsAnotherUser starts it. Both
 * ways work in one temporary folder, which Dispose deletes after each test case.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Hardpoint.Desktop.Configuration;
using Hardpoint.Desktop.RunModes;

namespace Hardpoint.Desktop.Tests;

/// <summary>Starts the program cannot run with: each ends with one line on stderr and exit code 2, before anything is played.</summary>
public sealed class RefusedStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hardpoint-refused-").FullName;
    /// <summary>
    /// Never cleared, so RefusedLine works once per test: a second refusal would add a second line
    /// and fail its Assert.Single.
    /// </summary>
    private readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("a folder", "it is a folder")]
    [InlineData("under a file", "already exists")]
    [InlineData("/proc/journal", "Could not find file")]
    [InlineData("/", "it is a folder")]
    public void A_write_journal_that_cannot_be_written_is_refused(string where, string reason)
    {
        // An ordinary file standing where a folder is needed: a path below it cannot be created,
        // whoever runs the tests.
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        var journal = where switch
        {
            "a folder" => folder,
            "under a file" => Path.Combine(file, "journal"),
            _ => where,
        };

        var line = RefusedLine(["--headless", "--seconds", "1", "--data-dir", Path.Combine(folder, "data"), "--write-journal", journal]);

        Assert.StartsWith($"Hardpoint: --write-journal cannot write to '{journal}'", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("--width", "100000")]
    [InlineData("--width", "2147483647")]
    [InlineData("--height", "100000")]
    [InlineData("--width", "319")]
    public void A_window_size_outside_the_documented_range_is_refused(string name, string value)
    {
        var line = RefusedLine([name, value, "--seconds", "1"]);

        Assert.StartsWith($"Hardpoint: {name} expects a whole number from", line);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_settings_file_the_user_cannot_read_is_named_and_refused()
    {
        var program = CopyOfProgram();
        var settings = Path.Combine(program, SettingsLoader.FileName);
        File.WriteAllText(settings, "{}");
        // Set after the text is written, since mode None takes away the owner's access too.
        // Dispose can still delete the file, because deleting depends on the folder's permissions.
        File.SetUnixFileMode(settings, UnixFileMode.None);

        var (code, stderr) = RunAsAnotherUser(program, "--headless", "--seconds", "1");

        Assert.Equal(2, code);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Hardpoint: settings file {settings} cannot be read: Access to the path '{settings}' is denied.", line);
    }

    private string RefusedLine(string[] args)
    {
        Assert.Equal(2, Launcher.Run(args, errors));
        return Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // Permission bits do not stop root, so the copy runs as nobody when the tests run as root.
    [UnsupportedOSPlatform("windows")]
    private string CopyOfProgram()
    {
        var program = Path.Combine(folder, "program");
        Directory.CreateDirectory(program);
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory).Where(f => !Path.GetFileName(f).StartsWith("Hardpoint.Desktop.Tests", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
        // Mode 755. The temporary folder is created for its owner alone, so both it and the
        // program folder inside must be opened before another user can reach the copy.
        var readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(folder, readable);
        File.SetUnixFileMode(program, readable);
        return program;
    }

    private static (int Code, string Stderr) RunAsAnotherUser(string program, params string[] args)
    {
        // An unset or empty variable falls back to the dotnet found on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var asRoot = Environment.UserName == "root";
        var start = new ProcessStartInfo(asRoot ? "setpriv" : dotnet) { RedirectStandardError = true, RedirectStandardOutput = true };
        // The order matters: setpriv reads its own options first, then takes dotnet as the command
        // to run, and what is added below becomes dotnet's arguments.
        if (asRoot) foreach (var arg in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", dotnet }) start.ArgumentList.Add(arg);
        start.ArgumentList.Add(Path.Combine(program, "Hardpoint.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Reading stderr in the background while stdout is drained keeps the child from blocking
        // on a full pipe, which would leave both processes waiting for each other.
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stderr.GetAwaiter().GetResult());
    }
}
