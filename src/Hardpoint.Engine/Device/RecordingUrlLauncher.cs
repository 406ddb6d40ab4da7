namespace Hardpoint.Engine.Device;

/// <summary>Records the addresses it is asked to open instead of opening them; for tests and headless runs.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<Uri> opened = [];

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<Uri> Opened => opened;

    /// <summary>Adds the address to <see cref="Opened"/>; never throws.</summary>
    public void Launch(Uri address) => opened.Add(address);
}
