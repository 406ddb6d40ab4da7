/*
 * Pins down GlobelDataType as an uncached layer over Preferences: which keys it uses, what it
 * returns for a missing value and what survives a restart. Every test creates its GameTestHost
 * before touching a value, because the accessors are static and work on whichever store is in use.
 * Some tests write through an accessor and read the raw key, others do the reverse.
 */
using Hardpoint.Engine.Storage;

namespace Hardpoint.Game.Tests.Profile;

public class GlobelDataTypeTests
{
    [Fact]
    public void A_fresh_install_has_600_coins_3_health_bags_and_mission_0()
    {
        using var host = new GameTestHost();

        Assert.Equal(600, GlobelDataType.Coins);
        Assert.Equal(3, GlobelDataType.HealthBag);
        Assert.Equal(0, GlobelDataType.playerIndex);
        // Reading the default of 600 must not store it, so the key is still absent after the reads
        // above.
        Assert.False(Preferences.HasKey("Coins"));
    }

    [Fact]
    public void The_accessors_write_the_shared_keys_that_other_code_reads_directly()
    {
        using var host = new GameTestHost();

        GlobelDataType.Coins = 1450;
        GlobelDataType.HealthBag = 2;
        GlobelDataType.playerIndex = 4;

        Assert.Equal(1450, Preferences.GetInt("Coins"));
        Assert.Equal(2, Preferences.GetInt("HealthBag"));
        Assert.Equal(4, Preferences.GetInt("PlayerIndex"));
    }

    [Fact]
    public void Profile_values_are_never_cached()
    {
        using var host = new GameTestHost();
        Assert.Equal(600, GlobelDataType.Coins);

        // Written past the accessor on purpose: a cached 600 would show up in the next read.
        Preferences.SetInt("Coins", 90);
        Assert.Equal(90, GlobelDataType.Coins);

        var restored = new MemoryPreferenceStore();
        restored.SetInt("HealthBag", 7);
        // Swapped under the run: a value read from a cache would still be the old store's.
        Preferences.Use(restored);
        Assert.Equal(7, GlobelDataType.HealthBag);
        // The new store holds only HealthBag, so the balance falls back to 600 and not to the 90
        // left in the earlier store.
        Assert.Equal(600, GlobelDataType.Coins);
    }

    [Fact]
    public void A_negative_stored_balance_is_read_unchanged()
    {
        using var host = new GameTestHost();
        // Neither setting nor reading clamps the value; a negative number passes through both
        // unchanged.
        GlobelDataType.Coins = -400;
        GlobelDataType.HealthBag = -1;

        Assert.Equal(-400, GlobelDataType.Coins);
        Assert.Equal(-1, GlobelDataType.HealthBag);
    }

    [Fact]
    public void A_guns_statistics_read_0_in_the_mission_until_the_shop_stores_them()
    {
        using var host = new GameTestHost();
        Assert.Equal(0, GlobelDataType.GunData("RiflePower", 0));
        Assert.Equal(0, GlobelDataType.GunData("RifleDamage", 0));
        Assert.Equal(0f, GlobelDataType.Gun_FireRate("RifleFire", 0f));
        Assert.Equal(0, GlobelDataType.GunData("RifleAmmo", 0));
        // The default belongs to the caller: the same missing key that gave 0 above now gives 35,
        // so the earlier reads stored nothing.
        Assert.Equal(35, GlobelDataType.GunData("RiflePower", 35));

        GlobelDataType.GunValue("RiflePower", 40);
        GlobelDataType.GunValue("RifleDamage", 12);
        GlobelDataType.GunFireRate("RifleFire", 0.15f);
        GlobelDataType.GunValue("RifleAmmo", 30);

        Assert.Equal(40, GlobelDataType.GunData("RiflePower", 0));
        Assert.Equal(12, GlobelDataType.GunData("RifleDamage", 0));
        Assert.Equal(0.15f, GlobelDataType.Gun_FireRate("RifleFire", 0f));
        Assert.Equal(30, GlobelDataType.GunData("RifleAmmo", 0));
        Assert.Equal(40, Preferences.GetInt("RiflePower"));
    }

    [Fact]
    public void A_statistic_stored_as_the_other_type_reads_as_the_default()
    {
        using var host = new GameTestHost();
        // The types are crossed: RifleFire is stored as an int and read as a float, RifleAmmo the
        // other way round. No conversion takes place, so the reads give 0.25 and 24, not 2 and 30.
        GlobelDataType.GunValue("RifleFire", 2);
        GlobelDataType.GunFireRate("RifleAmmo", 30f);
        Preferences.SetFloat("Coins", 5000f);

        Assert.Equal(0.25f, GlobelDataType.Gun_FireRate("RifleFire", 0.25f));
        Assert.Equal(24, GlobelDataType.GunData("RifleAmmo", 24));
        Assert.Equal(600, GlobelDataType.Coins);
    }

    [Fact]
    public void The_profile_survives_a_restart_of_the_game()
    {
        using var first = new GameTestHost();
        // The store is opened before the first write, and the restart is made from the same host.
        // The balance is then 600 - 250 = 350, while HealthBag, never written, still reads its
        // default.
        first.OpenStore();
        GlobelDataType.Coins -= 250;
        GlobelDataType.GunFireRate("PistolFire", 0.4f);

        using var second = first.Restart();

        Assert.Equal(350, GlobelDataType.Coins);
        Assert.Equal(0.4f, GlobelDataType.Gun_FireRate("PistolFire", 0f));
        Assert.Equal(3, GlobelDataType.HealthBag);
    }
}
