using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>Where hands hold a gun model and where its shots leave; the soldier rig reads them each frame.</summary>
public sealed class GunHandles : Component
{
    /// <summary>The firing hand's grip.</summary>
    public Transform? Grip;

    /// <summary>Where the supporting hand holds the gun.</summary>
    public Transform? Foregrip;

    /// <summary>Where the supporting hand takes and brings the magazine during a reload.</summary>
    public Transform? Magazine;

    /// <summary>The end of the barrel, facing along the shot.</summary>
    public Transform? Muzzle;

    /// <summary>The muzzle flash, hidden until a shot shows it.</summary>
    public GameObject? Flash;
}
