using Hardpoint.Content;
using Hardpoint.Engine.Hosting;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Levels;

public class MissionLoadTests
{
    [Fact]
    public void A_missing_level_template_leaves_the_scene_without_a_mission_with_one_log_line()
    {
        using var host = new HeadlessHost();
        ContentInstaller.Install();
        DirectStart.Prepare(999, MissionFixture.Gun0);

        host.LoadScene("GamePlay");
        host.Step(60);

        Assert.Null(LevelManager.instance!.currentLevel);
        Assert.Null(ReferenceManager.Instance!.player);
        Assert.Empty(host.FindComponents<Enemy>());
        Assert.Single(host.LogLines, l => l.Contains("Levels/Level999", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception in ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_direct_start_stores_the_gun_as_the_shop_would_and_keeps_its_upgrades()
    {
        using var host = new HeadlessHost();
        GlobelDataType.GunValue("FixtureGunDamage", 55);

        DirectStart.Prepare(3, MissionFixture.Gun0 with { Index = 2 });
        DirectStart.Prepare(3, MissionFixture.Gun0 with { Index = 2 });

        Assert.Equal(3, GlobelDataType.levelIndex);
        Assert.Equal(2, GlobelDataType.gunIndex);
        Assert.Equal(55, GlobelDataType.GunData("FixtureGunDamage", 0));
        Assert.Equal(MissionFixture.Gun0.Ammo, GlobelDataType.GunData("FixtureGunAmmo", 0));
        Assert.Equal(MissionFixture.Gun0.FireRate, GlobelDataType.Gun_FireRate("FixtureGunFire", 0));
        Assert.Single(host.FindComponents<Settings.SoundManager>());
        Assert.True(Settings.SoundManager.Instance!.GameObject.KeepAcrossScenes);
    }
}
