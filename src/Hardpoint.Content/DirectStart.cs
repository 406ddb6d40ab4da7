using Hardpoint.Content.Art.Sound;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>A gun's catalogue statistics, as the shop stores them for the mission.</summary>
public sealed record GunStatistics(int Index, string Name, int Power, int Damage, float FireRate, int Ammo);

/// <summary>
/// Starting a mission without the menu and the shop: makes what the launch scene would have kept and stores
/// what the shop's play button would have, so "GamePlay" can be loaded straight away.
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

    /// <summary>Chooses the mission and the gun, and makes the sound manager with its clips unless one is already running.</summary>
    public static void Prepare(int level, GunStatistics gun)
    {
        GlobelDataType.levelIndex = level;
        StoreGun(gun);
        if (Settings.SoundManager.Running is not null) return;
        var sound = new GameObject("SoundManager").AddComponent<Settings.SoundManager>();
        sound.loopsounds = SoundClips.MusicTable();
        sound.clicksounds = SoundClips.EffectTable();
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
