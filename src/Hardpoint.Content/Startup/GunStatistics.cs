namespace Hardpoint.Content;

/// <summary>A gun's catalogue statistics, as the shop stores them for the mission.</summary>
public sealed record GunStatistics(int Index, string Name, int Power, int Damage, float FireRate, int Ammo);
