/*
 * Checks how one soldier shoots and dies in a mission from MissionFixture. Each test waits until
 * the soldier is in position, then either times its burst, kills it before it can shoot, or hits
 * it again once dead. Results are read from the muzzle flash, the recorded sounds, the wave
 * counters and the player's health.
 */
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Time;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Opponents;

public class SoldierTests
{
    [Fact]
    public void A_burst_of_two_fires_about_1_5_s_and_3_2_s_after_the_shooting_step_and_hurts_an_exposed_player_twice()
    {
        using var mission = new MissionFixture { BurstShots = 2, EnemyDamage = 10 }.Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        var flash = soldier.enemyGun!.Muzzla_Flash!;
        Assert.True(mission.Host.StepUntil(() => soldier.isAiming, 5));
        mission.Player.takeDamage = true;
        var start = GameTime.Time;

        var shots = new List<float>();
        var wasShown = false;
        while (GameTime.Time - start < 3.9f)
        {
            mission.Host.Step();
            // A shot counts only on the frame the flash comes on, so a flash lasting several
            // frames is one shot.
            if (flash.ActiveSelf && !wasShown) shots.Add(GameTime.Time - start);
            wasShown = flash.ActiveSelf;
        }

        Assert.Equal(2, shots.Count);
        Assert.InRange(shots[0], 1.5f, 1.6f);
        Assert.InRange(shots[1], 3.2f, 3.3f);
        Assert.False(flash.ActiveSelf);
        // Two shots at 10 damage each take the player from 100 to 80.
        Assert.Equal(80, mission.Player.health);
    }

    [Fact]
    public void A_soldier_killed_behind_cover_never_takes_its_shooting_step()
    {
        using var mission = new MissionFixture().Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        // Kept before the kill, because the soldier is destroyed by the time the recorded sounds
        // are searched.
        var source = soldier.source!;
        mission.Player.takeDamage = true;
        mission.Host.AdvanceSeconds(1);

        mission.Kill(soldier);
        mission.Host.AdvanceSeconds(6);

        Assert.False(soldier.isAiming);
        Assert.DoesNotContain(((RecordingAudioBackend)AudioOutput.Backend).Plays, e => e.Source == source);
        Assert.Equal(100, mission.Player.health);
        Assert.True(soldier.IsDestroyed);
    }

    [Fact]
    public void A_hit_on_a_dead_soldier_changes_nothing()
    {
        using var mission = new MissionFixture().Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        mission.Kill(soldier);
        // Counted after the kill, so only a sound added by the extra hit can change the total.
        var hits = mission.EffectPlays(1) + mission.EffectPlays(2);

        soldier.GetHit(50, true, true);

        Assert.Equal(0, soldier.health);
        Assert.Equal(0, mission.Waves.headCount);
        Assert.Equal(1, mission.Waves.enemyKill);
        Assert.Equal(hits, mission.EffectPlays(1) + mission.EffectPlays(2));
    }
}
