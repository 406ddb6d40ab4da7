using System.Diagnostics;
using System.Runtime.Versioning;

namespace Hardpoint.Engine.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    private readonly List<string> madeImmutable = [];

    public TempFolder() => Path = Directory.CreateTempSubdirectory("hardpoint-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Makes the folder unwritable. Permission bits do not stop root, so as root the folder is
    /// also marked immutable.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    public void MakeReadOnly()
    {
        System.IO.File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (IsWritable()) MakeImmutable(Path);
        if (IsWritable()) throw new InvalidOperationException($"cannot make {Path} read-only on this machine");
    }

    /// <summary>Makes the file unwritable (mode 444, and immutable as root, whom modes do not stop).</summary>
    [UnsupportedOSPlatform("windows")]
    public void MakeFileReadOnly(string file)
    {
        System.IO.File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (Environment.IsPrivilegedProcess) MakeImmutable(file);
    }

    public void Dispose()
    {
        foreach (var path in madeImmutable) RunChattr("-i", path);
        if (!OperatingSystem.IsWindows())
            System.IO.File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Path, recursive: true);
    }

    private bool IsWritable()
    {
        var probe = File(".probe");
        try
        {
            System.IO.File.WriteAllText(probe, "");
            System.IO.File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void MakeImmutable(string path)
    {
        RunChattr("+i", path);
        madeImmutable.Add(path);
    }

    private static void RunChattr(string flag, string path)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr") { ArgumentList = { flag, path } })!;
        chattr.WaitForExit();
    }
}
