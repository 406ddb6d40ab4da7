using System.Numerics;
using Hardpoint.Engine.Scene;

/// <summary>The gun in the player's hand: its poses, its stored statistics and its magazine.</summary>
public class GunScript : Component
{
    public string gunName = "";
    public int power;
    public int shootDamage;
    public float fireRate;
    public int magLimit;
    public int totalNumberOfAmmo;
    public GameObject? Muzzla_Flash;

    public Vector3 zoomCamPos, zoomGunPos, zoomGunRot;
    public float zoomWeaponType;
    public Vector3 idleCamPos, idleGunPos, idleGunRot;
    public float idleWeaponType;
    public Vector3 movingGunPos, movingGunRot;
    public float movingCoverDirection, movingCoverHeight, movingWeaponType;

    /// <summary>Loads the four statistics the shop stored for this gun (0 until it has).</summary>
    public void GettingGunData()
    {
        power = GlobelDataType.GunData(gunName + "Power", 0);
        shootDamage = GlobelDataType.GunData(gunName + "Damage", 0);
        fireRate = GlobelDataType.Gun_FireRate(gunName + "Fire", 0f);
        magLimit = GlobelDataType.GunData(gunName + "Ammo", 0);
    }
}
