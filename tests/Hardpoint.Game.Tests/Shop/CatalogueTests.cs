/*
 * Holds the shipped gun and mission catalogues to the sums and orders that the shop and the
 * tutorial count on. The coin tests follow one assumed path: the new player upgrades the first gun
 * to its maximum, wins the first mission, then buys the fourth gun and one upgrade. The other
 * catalogue tests check ordering, uniqueness and ranges over whole lists, so a new entry is
 * covered without a new test. The model test builds each listed gun kind in a host and measures
 * its shape.
 */
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Game.Tests.Shop;

public class CatalogueTests
{
    private static CatalogueGun Starter => GunCatalogue.Guns[0];

    /// <summary>
    /// Levels still to gain times the price of one. Both coin tests use it: the first as a bill to
    /// be paid, the second as money already gone.
    /// </summary>
    private static int StarterUpgradesToMaximum => (Starter.MaxLevel - Starter.StartLevel) * Starter.UpgradePrice;

    [Fact]
    public void The_starter_gun_is_owned_and_a_new_players_coins_upgrade_it_to_its_maximum_as_the_tutorial_asks()
    {
        Assert.True(Starter.OwnedFromStart);
        Assert.Equal(0, Starter.UnlockAtLevel);
        Assert.True(StarterUpgradesToMaximum <= GunCatalogue.StartingCoins);
    }

    [Fact]
    public void The_fourth_gun_unlocks_after_the_first_mission_and_its_reward_buys_it_with_one_upgrade_as_the_tutorial_asks()
    {
        var fourth = GunCatalogue.Guns[3];
        var coinsAfterFirstMission = GunCatalogue.StartingCoins - StarterUpgradesToMaximum + MissionCatalogue.Missions[0].Reward;

        Assert.True(fourth.UnlockAtLevel <= 1);
        Assert.True(fourth.Price + fourth.UpgradePrice <= coinsAfterFirstMission);
    }

    [Fact]
    public void Guns_unlock_in_list_order_over_the_ten_missions_with_unique_store_names()
    {
        var guns = GunCatalogue.Guns;
        Assert.True(guns.Count >= 6);
        Assert.Equal(guns.Count, guns.Select(g => g.Name).Distinct().Count());
        // A list equals its own sorted copy only when it never goes down; guns that share an
        // unlock level pass.
        Assert.Equal(guns.Select(g => g.UnlockAtLevel).Order(), guns.Select(g => g.UnlockAtLevel));
        Assert.All(guns, g => Assert.InRange(g.UnlockAtLevel, 0, MissionCatalogue.Missions.Count - 1));
        Assert.All(guns, g => Assert.True(g.AmmoLimit > g.Ammo && g.MaxLevel > g.StartLevel));
        Assert.Equal(Enum.GetValues<GunKind>().Length, guns.Select(g => g.Kind).Distinct().Count());
    }

    [Fact]
    public void Ten_missions_have_distinct_completion_keys_and_none_is_the_chapters_key()
    {
        var chapter = MissionCatalogue.Chapters().Single();
        // A completion key marks its mission as won, so two equal keys would make one win count
        // twice.
        var keys = chapter.levelData.Select(m => Level_Info.CompletionKey(m.levelName, m.levelIndex)).ToList();

        Assert.Equal(Enumerable.Range(0, 10), chapter.levelData.Select(m => m.levelIndex));
        Assert.Equal(10, keys.Distinct().Count());
        Assert.DoesNotContain(chapter.CompletionKey, keys);
        Assert.All(chapter.levelData, m => Assert.NotNull(m.icon));
    }

    [Theory]
    [InlineData(GunKind.Pistol)]
    [InlineData(GunKind.Smg)]
    [InlineData(GunKind.Rifle)]
    [InlineData(GunKind.Shotgun)]
    [InlineData(GunKind.Sniper)]
    [InlineData(GunKind.MachineGun)]
    public void Every_gun_model_is_a_gun_pointing_forward_with_its_muzzle_at_the_barrels_end(GunKind kind)
    {
        using var host = new GameTestHost();
        var model = GunModels.Build(kind);
        var bounds = GunModels.Bounds(kind);
        var muzzle = model.Transform.Find("Muzzle")!.LocalPosition;

        Assert.True(model.GetComponentsInChildren<MeshRenderer>().Count >= 6);
        Assert.True(bounds.Size.Z > bounds.Size.Y && bounds.Size.Z > 3 * bounds.Size.X, $"{kind} is not long and slim: {bounds.Size}");
        // The barrel points down negative Z, so its end is the lowest Z of the bounds. The muzzle
        // may lie 0.02 beyond that end or 0.03 inside it.
        Assert.InRange(muzzle.Z, bounds.Min.Z - 0.02f, bounds.Min.Z + 0.03f);
    }
}
