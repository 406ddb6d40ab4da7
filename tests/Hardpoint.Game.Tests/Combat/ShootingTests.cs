/*
 * Plays out gunfights in a started mission to check the firing interval, the fire button, reloads,
 * head hits and the player's death. The usual path is to start a mission, step until the soldiers
 * are in position, press the aim and let frames run while the player shoots. Results are read from
 * the gun's round count, the soldier's health, the HUD text and the number of times a sound effect
 * was played. Most tests give the enemy 100,000 health, so that he outlasts the shooting and the
 * rounds can be counted.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Combat;

public class ShootingTests
{
    /// <summary>
    /// Shared by the tests that need nothing but an enemy who survives. Each of them calls Start
    /// for a mission of its own and disposes that mission, not this setup.
    /// </summary>
    private static readonly MissionFixture ToughSoldier = new() { EnemyHealth = 100_000 };

    /// <summary>
    /// Four shots a second make an interval of 0.25 s, which is two frames of 0.125 s. A shot needs
    /// more than the interval to have passed, so the second frame is refused and the third fires,
    /// 0.375 s after the last shot. These times are exact in binary floating point, which is why
    /// the gaps can be compared without a tolerance.
    /// </summary>
    [Fact]
    public void A_second_shot_exactly_one_interval_after_the_first_is_refused()
    {
        // Frames of 1/8 s and four shots a second: the ray offers a target every frame, and the interval is two frames exactly.
        using var mission = new MissionFixture { EnemyHealth = 100_000, FrameStep = 0.125f, Gun = new(0, "FixtureGun", 10, 40, 4f, 30) }.Start();
        mission.StepUntilSoldiersInPosition();
        mission.PressAim();

        var triggers = new List<float>();
        var last = mission.Player.lastShootTime;
        for (var i = 0; i < 12; i++)
        {
            mission.Host.Step();
            // A shot is noticed by the change in lastShootTime, so a frame without one adds
            // nothing to the list.
            if (mission.Player.lastShootTime == last) continue;
            last = mission.Player.lastShootTime;
            triggers.Add(last);
        }

        // Assert.All passes on an empty sequence, so the count is checked first: three shots give
        // at least two gaps to compare.
        Assert.True(triggers.Count >= 3, $"Only {triggers.Count} shots were fired.");
        Assert.All(triggers.Zip(triggers.Skip(1), (a, b) => b - a), gap => Assert.Equal(0.375f, gap));
    }

    [Fact]
    public void With_fire_held_a_soldier_under_the_crosshair_is_selected_but_not_shot()
    {
        using var mission = ToughSoldier.Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        mission.PressAim();
        // The two clicks leave isAutoShoot on, as the assertion after them confirms. In that state
        // the player picks a target but spends no rounds.
        mission.Host.Click("AutoShootButton", pointerId: 1);
        mission.Host.Click("AutoShootButton", pointerId: 1);
        Assert.True(mission.Player.isAutoShoot);
        mission.Host.Step(3);
        // The target is cleared so that finding the soldier there later proves a new selection,
        // not one left from before. Health and rounds are read only now, because shots may have
        // been fired between the aim and the clicks.
        mission.Player.enemy = null;
        var health = soldier.health;
        var rounds = mission.Player.gunScript!.totalNumberOfAmmo;

        mission.Host.AdvanceSeconds(1);

        Assert.Same(soldier.GameObject, mission.Player.enemy);
        Assert.Equal(health, soldier.health);
        Assert.Equal(rounds, mission.Player.gunScript!.totalNumberOfAmmo);
    }

    [Fact]
    public void A_reload_returns_to_cover_at_once_and_refills_the_magazine_0_2_s_later()
    {
        using var mission = ToughSoldier.Start();
        mission.StepUntilSoldiersInPosition();
        var player = mission.Player;
        var gun = player.gunScript!;
        mission.PressAim();
        // At least two rounds must be gone before the reload, or the refill could not be told from
        // a magazine that was still full.
        Assert.True(mission.Host.StepUntil(() => gun.totalNumberOfAmmo <= gun.magLimit - 2, 3));

        mission.Host.Click("ReloadButton", pointerId: 1);
        mission.Host.Step();
        var left = gun.totalNumberOfAmmo;

        Assert.False(player.isShootTrue);
        Assert.True(mission.AimButton.ActiveSelf);
        // After 0.15 s and the frame before it the refill is still to come, and the 0.1 s that
        // follows carries the time past 0.2 s. The round count and the reload sound are checked on
        // both sides of that moment.
        mission.Host.AdvanceSeconds(0.15f);
        Assert.Equal(left, gun.totalNumberOfAmmo);
        Assert.Equal(0, mission.EffectPlays(Settings.SoundManager.ReloadSound));
        mission.Host.AdvanceSeconds(0.1f);
        Assert.Equal(gun.magLimit, gun.totalNumberOfAmmo);
        Assert.Equal(gun.magLimit.ToString(), mission.Hud.totalBullets!.Value);
        Assert.Equal(1, mission.EffectPlays(Settings.SoundManager.ReloadSound));
        Assert.True(player.animator!.IsTriggerSet("reload"));
    }

    /// <summary>
    /// At 1000 shots a second the interval is shorter than a frame, so the magazine of three has to
    /// be what limits the firing.
    /// </summary>
    [Fact]
    public void A_gun_faster_than_the_frame_rate_never_fires_more_rounds_than_its_magazine_holds()
    {
        using var mission = new MissionFixture { EnemyHealth = 100_000, Gun = new(0, "FixtureGun", 10, 40, 1000f, 3) }.Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        var gun = mission.Player.gunScript!;
        mission.PressAim();

        // The lowest count is tracked frame by frame, because a reload could refill the magazine
        // before the loop ends and hide a count that had gone below zero.
        var fewest = gun.totalNumberOfAmmo;
        for (var i = 0; i < 30; i++)
        {
            mission.Host.Step();
            fewest = Math.Min(fewest, gun.totalNumberOfAmmo);
        }

        Assert.Equal(0, fewest);
        // Three rounds of 40 take the health from 100,000 to 99,880, so each round spent hit once.
        Assert.Equal(100_000 - 3 * 40, soldier.health);
        Assert.Equal(3, mission.EffectPlays(Settings.SoundManager.ShotSound));
    }

    [Fact]
    public void A_head_hit_kills_whatever_health_is_left_and_counts_once()
    {
        using var mission = new MissionFixture { EnemyHealth = 35 }.Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        mission.AimAtHeadOnly(soldier);

        Assert.True(mission.Host.StepUntil(() => soldier.isDead, 2));
        // The extra second gives a second hit or a second count time to show up before the totals
        // are read.
        mission.Host.AdvanceSeconds(1);

        Assert.Equal(0, soldier.health);
        Assert.Equal(1, mission.Waves.headCount);
        Assert.Equal(1, mission.Waves.enemyKill);
        Assert.Equal("1/1", mission.Hud.totaltoKill!.Value);
        // One round is gone, so the soldier died from the first shot and not from several body
        // hits.
        Assert.Equal(MissionFixture.Gun0.Ammo - 1, mission.Player.gunScript!.totalNumberOfAmmo);
        Assert.Empty(mission.Faults);
    }

    /// <summary>
    /// A magazine of one is empty after its first shot, while one of three has shots 0.2 s apart
    /// before it runs out. Both must end in a single reload.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void One_empty_magazine_starts_one_reload(int magazine)
    {
        using var mission = new MissionFixture { EnemyHealth = 100_000, Gun = new(0, "FixtureGun", 10, 40, 5f, magazine) }.Start();
        mission.StepUntilSoldiersInPosition();
        var gun = mission.Player.gunScript!;
        mission.PressAim();

        Assert.True(mission.Host.StepUntil(() => mission.Player.isReloading, 3));
        // Half a second is enough for the refill to finish. The shot count still equals one
        // magazine afterwards, so the reload is not followed by more firing in that time.
        mission.Host.AdvanceSeconds(0.5f);

        Assert.Equal(magazine, mission.EffectPlays(Settings.SoundManager.ShotSound));
        Assert.Equal(1, mission.EffectPlays(Settings.SoundManager.ReloadSound));
        Assert.Equal(magazine, gun.totalNumberOfAmmo);
    }

    /// <summary>
    /// The one who dies here is the player. Enemy damage is 0, so his death comes from the direct
    /// TakeDamage call, and the magazine of 100 keeps a reload from being the reason the gun falls
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dead_soldier_fires_nothing_whether_he_lets_go_of_the_aim_or_not(bool letGo)
    {
        using var mission = new MissionFixture { EnemyHealth = 100_000, EnemyDamage = 0, Exposure = 0.2f, Gun = new(0, "FixtureGun", 10, 40, 5f, 100) }.Start();
        mission.StepUntilSoldiersInPosition();
        var player = mission.Player;
        mission.PressAim();
        // Death must strike in the middle of firing, so the test waits until the player can be
        // hurt and has fired at least once.
        Assert.True(mission.Host.StepUntil(() => player.takeDamage && mission.EffectPlays(Settings.SoundManager.ShotSound) > 0, 3));

        player.TakeDamage(player.health);
        if (letGo) mission.ReleaseAim();
        // Two frames pass before the counts are taken, so the frames of the death itself are left
        // out. The 1.2 s that follow would have room for about six shots at five a second.
        mission.Host.Step(2);
        var shots = mission.EffectPlays(Settings.SoundManager.ShotSound);
        var rounds = player.gunScript!.totalNumberOfAmmo;
        mission.Host.AdvanceSeconds(1.2f);

        Assert.True(player.playerDied);
        Assert.Equal(shots, mission.EffectPlays(Settings.SoundManager.ShotSound));
        Assert.Equal(rounds, player.gunScript!.totalNumberOfAmmo);
        Assert.False(player.gunScript.Muzzla_Flash!.ActiveSelf);
    }
}
