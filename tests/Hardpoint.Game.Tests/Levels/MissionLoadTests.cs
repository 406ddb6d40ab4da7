/*
 * Starts the gameplay scene straight from launch options, without the menu or shop, and checks
 * what the level load leaves behind. Each test starts its own host, steps some frames and only
 * then reads the static managers and GlobelDataType, which the load fills in. One run asks for a
 * level that has no template, the other for a real mission with a chosen gun.
 */
using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Content.GamePlay;

namespace Hardpoint.Game.Tests.Levels;

public class MissionLoadTests
{
    [Fact]
    public void A_missing_level_template_leaves_the_scene_without_a_mission_with_one_log_line()
    {
        using var host = new GameTestHost();
        host.Start(new LaunchOptions { Scene = GamePlayScene.Name, Level = 999 });

        host.Step(61);

        Assert.Null(LevelManager.instance!.currentLevel);
        Assert.Null(ReferenceManager.Instance!.player);
        Assert.Empty(host.FindComponents<Enemy>());
        // Sixty-one frames have passed, so a load that retried and logged on each frame would fail
        // here.
        Assert.Single(host.LogLines, l => l.Contains("Levels/Level999", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception in ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_direct_start_plays_the_missions_music_carries_its_name_and_reward_and_stores_the_gun_as_the_shop_would()
    {
        using var host = new GameTestHost();
        var gun = GunCatalogue.Guns[2];
        // Stored before the start, so the 55 read back below shows that a saved damage value is
        // kept, while the ammo, which this test never writes, comes from the catalogue.
        GlobelDataType.GunValue(gun.Name + "Damage", 55);

        host.Start(new LaunchOptions { Scene = GamePlayScene.Name, Level = 3, Gun = 2 });
        host.Step(3);

        var mission = MissionCatalogue.Missions[3];
        Assert.Equal((3, mission.Name, mission.Reward, 2),
            (GlobelDataType.levelIndex, GlobelDataType.levelName, GlobelDataType.levelReward, GlobelDataType.gunIndex));
        Assert.Equal(55, GlobelDataType.GunData(gun.Name + "Damage", 0));
        Assert.Equal(gun.Ammo, GlobelDataType.GunData(gun.Name + "Ammo", 0));
        var sound = Assert.Single(host.FindComponents<Settings.SoundManager>());
        Assert.True(sound.GameObject.KeepAcrossScenes);
        Assert.True(sound.loop!.IsPlaying);
        Assert.Same(sound.loopsounds[GamePlayScene.GameplayTrack], sound.loop.Clip);
    }
}
