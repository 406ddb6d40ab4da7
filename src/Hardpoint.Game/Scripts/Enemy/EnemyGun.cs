using System.Numerics;
using Hardpoint.Engine.Scene;

/// <summary>A soldier's gun: its three poses, its damage per shot and its muzzle flash.</summary>
public class EnemyGun : Component
{
    public Vector3 movingGunPos, movingGunRot;
    public float movingCoverDirection, movingCoverHeight, movingWeaponType;
    public Vector3 idleGunPos, idleGunRot;
    public float idleCoverDirection, idleCoverHeight, idleWeaponType;
    public Vector3 shootingGunPos, shootingGunRot;
    public float shootingCoverDirection, shootingCoverHeight, shootingWeaponType;
    public float shootDamage;
    public GameObject? Muzzla_Flash;
    public float fireRate;
}
