namespace Hardpoint.Engine.Device;

/// <summary>Hands a checked web address to something that opens it.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens the address; throws if it cannot.</summary>
    void Launch(Uri address);
}
