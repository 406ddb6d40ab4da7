using System.Diagnostics;

namespace Hardpoint.Engine.Device;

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
