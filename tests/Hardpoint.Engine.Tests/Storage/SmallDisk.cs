using System.Diagnostics;

namespace Hardpoint.Engine.Tests.Storage;

/// <summary>
/// A real, tiny disk (a tmpfs mount; the tests run as root) that can be filled to the last byte and given room again.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string filler;

    public SmallDisk(int kilobytes = 256)
    {
        Path = Directory.CreateTempSubdirectory("hardpoint-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=700", "tmpfs", Path);
        filler = System.IO.Path.Combine(Path, "filler");
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a file until the disk has no byte left.</summary>
    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[512];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // full
        }
    }

    /// <summary>Gives the room taken by <see cref="Fill"/> back.</summary>
    public void FreeSpace() => System.IO.File.Delete(filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} failed (the tests need root for a real small disk): {error}");
    }
}
