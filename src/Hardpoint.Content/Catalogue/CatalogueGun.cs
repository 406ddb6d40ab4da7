namespace Hardpoint.Content.Catalogue;

/// <summary>
/// One gun of the shop: its model kind, its starting statistics, what each upgrade adds, and its price and
/// unlock mission. <see cref="Name"/> is also the prefix of the gun's store keys, so it must never change.
/// </summary>
public sealed record CatalogueGun
{
    public required string Name { get; init; }
    public required GunKind Kind { get; init; }
    public required int Power { get; init; }
    public required int PowerStep { get; init; }
    public required int Damage { get; init; }
    public required int DamageStep { get; init; }
    /// <summary>Shots per second.</summary>
    public required float FireRate { get; init; }
    public required float FireRateStep { get; init; }
    /// <summary>Magazine size.</summary>
    public required int Ammo { get; init; }
    public required int AmmoStep { get; init; }
    /// <summary>Magazine size at or above which upgrades stop adding rounds.</summary>
    public required int AmmoLimit { get; init; }
    public required int Price { get; init; }
    public required int UpgradePrice { get; init; }
    public int StartLevel { get; init; }
    public required int MaxLevel { get; init; }
    /// <summary>The gun is locked while the furthest unlocked mission index is below this.</summary>
    public required int UnlockAtLevel { get; init; }
    public bool OwnedFromStart { get; init; }
}
