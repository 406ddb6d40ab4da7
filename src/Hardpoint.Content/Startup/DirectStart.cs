using Hardpoint.Content.Catalogue;

namespace Hardpoint.Content;

/// <summary>
/// Starting a mission without the menu and the shop: stores what the menu's and the shop's play buttons would
/// have, so "GamePlay" can be loaded straight away and a win pays and is recorded as one from the menu.
/// </summary>
public static class DirectStart
{
    /// <summary>The gun a fresh profile carries.</summary>
    public static GunStatistics StarterGun => Statistics(0);

    /// <summary>The catalogue's starting statistics of the gun at this shop index.</summary>
    public static GunStatistics Statistics(int index)
    {
        var gun = GunCatalogue.Guns[index];
        return new GunStatistics(index, gun.Name, gun.Power, gun.Damage, gun.FireRate, gun.Ammo);
    }

    /// <summary>Chooses the mission, with its name and reward when the catalogue has it, and the gun.</summary>
    public static void Prepare(int level, GunStatistics gun)
    {
        var mission = level >= 0 && level < MissionCatalogue.Missions.Count ? MissionCatalogue.Missions[level] : null;
        GlobelDataType.levelIndex = level;
        GlobelDataType.levelName = mission?.Name ?? "";
        GlobelDataType.levelReward = mission?.Reward ?? 0;
        StoreGun(gun);
    }

    /// <summary>Stores the gun's current statistics under its keys, as the shop's play does: upgrades already stored are kept.</summary>
    private static void StoreGun(GunStatistics gun)
    {
        GlobelDataType.gunIndex = gun.Index;
        GlobelDataType.GunValue(gun.Name + "Power", GlobelDataType.GunData(gun.Name + "Power", gun.Power));
        GlobelDataType.GunValue(gun.Name + "Damage", GlobelDataType.GunData(gun.Name + "Damage", gun.Damage));
        GlobelDataType.GunFireRate(gun.Name + "Fire", GlobelDataType.Gun_FireRate(gun.Name + "Fire", gun.FireRate));
        GlobelDataType.GunValue(gun.Name + "Ammo", GlobelDataType.GunData(gun.Name + "Ammo", gun.Ammo));
    }
}
