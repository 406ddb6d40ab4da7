namespace Hardpoint.Content.Catalogue;

/// <summary>The kinds of gun, each with its own model.</summary>
public enum GunKind { Pistol, Smg, Rifle, Shotgun, Sniper, MachineGun }
