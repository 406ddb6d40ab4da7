using System.Diagnostics;

namespace Hardpoint.Engine.Device;

/// <summary>Hands a checked web address to something that opens it.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens the address; throws if it cannot.</summary>
    void Launch(Uri address);
}

/// <summary>Opens addresses in the user's browser through the desktop's opener program, without a shell.</summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    /// <summary>Starts the desktop's opener on the address and returns without waiting; throws if the opener cannot start.</summary>
    public void Launch(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}

/// <summary>Records the addresses it is asked to open instead of opening them; for tests and headless runs.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<Uri> opened = [];

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<Uri> Opened => opened;

    /// <summary>Adds the address to <see cref="Opened"/>; never throws.</summary>
    public void Launch(Uri address) => opened.Add(address);
}
