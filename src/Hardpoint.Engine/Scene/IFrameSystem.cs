namespace Hardpoint.Engine.Scene;

/// <summary>An engine system stepped once per frame at its phase.</summary>
public interface IFrameSystem
{
    /// <summary>Does the system's work for this frame of the given world; an exception is logged and ends this step only.</summary>
    void Step(World world);
}
