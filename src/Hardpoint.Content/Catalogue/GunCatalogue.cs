namespace Hardpoint.Content.Catalogue;

/// <summary>
/// The guns in shop order. A gun's position in this list is its gun index: the shop's display model and the
/// player's gun model for it sit at the same index. The first is owned from the start; the fourth is the one
/// the first-run tutorial buys, so it unlocks after the first mission and costs what that mission pays.
/// </summary>
public static class GunCatalogue
{
    /// <summary>Coins a fresh profile starts with; the tutorial upgrades the starter gun to its maximum with them.</summary>
    public const int StartingCoins = 600;

    public static IReadOnlyList<CatalogueGun> Guns { get; } =
    [
        new()
        {
            Name = "P9 Sidearm", Kind = GunKind.Pistol, OwnedFromStart = true,
            Power = 20, PowerStep = 3, Damage = 16, DamageStep = 3, FireRate = 2.5f, FireRateStep = 0.25f,
            Ammo = 12, AmmoStep = 2, AmmoLimit = 18, Price = 0, UpgradePrice = 100, MaxLevel = 4, UnlockAtLevel = 0,
        },
        new()
        {
            Name = "Wasp SMG", Kind = GunKind.Smg,
            Power = 28, PowerStep = 3, Damage = 12, DamageStep = 2, FireRate = 9f, FireRateStep = 0.5f,
            Ammo = 30, AmmoStep = 5, AmmoLimit = 50, Price = 450, UpgradePrice = 150, MaxLevel = 5, UnlockAtLevel = 0,
        },
        new()
        {
            Name = "Breacher 12", Kind = GunKind.Shotgun,
            Power = 45, PowerStep = 4, Damage = 48, DamageStep = 5, FireRate = 1.2f, FireRateStep = 0.1f,
            Ammo = 6, AmmoStep = 1, AmmoLimit = 10, Price = 550, UpgradePrice = 150, MaxLevel = 5, UnlockAtLevel = 1,
        },
        new()
        {
            Name = "Ranger AR", Kind = GunKind.Rifle,
            Power = 38, PowerStep = 4, Damage = 24, DamageStep = 3, FireRate = 6f, FireRateStep = 0.4f,
            Ammo = 30, AmmoStep = 4, AmmoLimit = 42, Price = 650, UpgradePrice = 150, MaxLevel = 5, UnlockAtLevel = 1,
        },
        new()
        {
            Name = "Longshot SR", Kind = GunKind.Sniper,
            Power = 70, PowerStep = 5, Damage = 85, DamageStep = 6, FireRate = 0.8f, FireRateStep = 0.1f,
            Ammo = 5, AmmoStep = 1, AmmoLimit = 10, Price = 3500, UpgradePrice = 500, MaxLevel = 6, UnlockAtLevel = 4,
        },
        new()
        {
            Name = "Thunder MG", Kind = GunKind.MachineGun,
            Power = 60, PowerStep = 4, Damage = 26, DamageStep = 3, FireRate = 11f, FireRateStep = 0.5f,
            Ammo = 60, AmmoStep = 10, AmmoLimit = 100, Price = 6500, UpgradePrice = 800, MaxLevel = 6, UnlockAtLevel = 7,
        },
    ];
}
