/*
 * Plays small missions built by MissionFixture and checks how deaths bring in reserves, advance
 * the level's step and lead to the win or loss panel. Apart from the spawn test, which looks after
 * two frames, each test waits for the soldiers to reach their positions, kills through the fixture
 * and then advances simulated time to just before and just after a delay.
 */
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Levels;

public class WaveTests
{
    [Fact]
    public void A_reserve_soldier_replaces_the_dead_at_the_same_reach_point()
    {
        using var mission = new MissionFixture { ReachPoints = 2, Soldiers = 3, TotalEnemy = 3 }.Start();
        mission.StepUntilSoldiersInPosition();
        var fallen = mission.Soldiers.Single(s => s.reachPoint!.Name == "Reach1");
        // A reach point is inactive while a soldier holds it. The death switches it on again, and
        // it goes off once more when the replacement arrives.
        Assert.False(fallen.reachPoint!.ActiveSelf);

        mission.Kill(fallen);

        var replacement = mission.Soldiers.Single(s => s != fallen && s.reachPoint == fallen.reachPoint);
        Assert.True(fallen.reachPoint.ActiveSelf);
        Assert.Equal(2, mission.Waves.enemyCount);
        Assert.Equal(2, mission.Waves.totalEnemyCreated);
        Assert.Equal("1/3", mission.Hud.totaltoKill!.Value);
        Assert.Equal(fallen.reachPoint.Transform.Position, replacement.enemyAgent!.Destination);
        mission.StepUntilSoldiersInPosition();
        Assert.False(fallen.reachPoint.ActiveSelf);
    }

    [Fact]
    public void The_step_advances_once_2_s_after_the_last_death_even_when_two_fall_in_one_frame()
    {
        using var mission = new MissionFixture { ReachPoints = 2, Soldiers = 2, TotalEnemy = 2 }.Start();
        mission.StepUntilSoldiersInPosition();

        foreach (var soldier in mission.Soldiers) mission.Kill(soldier);
        Assert.Equal(0, mission.Waves.enemyCount);
        // The first advance stops at 1.95 s and the second reaches 2.05 s, either side of the 2 s
        // delay. The further 5 s would reveal a second advance if each death had started its own
        // countdown.
        mission.Host.AdvanceSeconds(1.95f);
        Assert.Equal(0, mission.Level.stepCount);
        mission.Host.AdvanceSeconds(0.1f);
        Assert.Equal(1, mission.Level.stepCount);
        mission.Host.AdvanceSeconds(5);

        Assert.Equal(1, mission.Level.stepCount);
        Assert.Equal(2, mission.Waves.enemyKill);
    }

    [Fact]
    public void With_three_spawn_points_soldiers_appear_only_at_the_first_two()
    {
        // Twelve soldiers are plenty to reach a third spawn point if it were used, so its absence
        // is not down to low numbers.
        using var mission = new MissionFixture { SpawnPoints = 3, ReachPoints = 12, Soldiers = 12 }.Start(untilInCover: false);
        mission.Host.Step(2);

        var used = mission.Soldiers.Select(s => s.Transform.Parent!.GameObject.Name).Distinct().Order().ToList();

        Assert.Equal(12, mission.Soldiers.Count);
        Assert.Equal(["Spawn0", "Spawn1"], used);
    }

    /// <summary>
    /// A player whose furthest mission is the one just won moves on by one; a player four missions
    /// ahead who replays it keeps the stored index.
    /// </summary>
    [Theory]
    [InlineData(MissionFixture.LevelIndex, MissionFixture.LevelIndex + 1)]
    [InlineData(MissionFixture.LevelIndex + 4, MissionFixture.LevelIndex + 4)]
    public void Winning_unlocks_the_next_mission_only_from_the_furthest_one(int furthest, int furthestAfter)
    {
        using var mission = new MissionFixture().Start();
        GlobelDataType.playerIndex = furthest;
        mission.StepUntilSoldiersInPosition();

        mission.Kill(mission.Soldiers.Single());
        // The step takes 2 s to advance and the panel opens between 1.6 and 1.8 s after that, so
        // it is still closed at 3.6 s and open at 3.8 s.
        mission.Host.AdvanceSeconds(2 + 1.6f);
        Assert.False(mission.Hud.winPanel!.ActiveSelf);
        mission.Host.AdvanceSeconds(0.2f);

        Assert.True(mission.Hud.winPanel.ActiveSelf);
        Assert.False(mission.Hud.hud!.ActiveSelf);
        Assert.True(mission.Hud.bg!.ActiveSelf);
        Assert.Equal(furthestAfter, GlobelDataType.playerIndex);
        Assert.Equal(1, mission.EffectPlays(Settings.SoundManager.WinSound));
        Assert.Equal("1", mission.Hud.winPanel.GetComponent<WinPanal>()!.killCount!.Value);
        mission.Host.AdvanceSeconds(1);
        Assert.Equal(1f, mission.Hud.winPanel.Transform.LocalScale.X, 3);
        Assert.Equal(1f, Hardpoint.Engine.Time.GameTime.TimeScale);
    }

    [Fact]
    public void A_player_who_dies_before_the_win_panel_opens_sees_only_the_loss_panel()
    {
        using var mission = new MissionFixture().Start();
        GlobelDataType.playerIndex = MissionFixture.LevelIndex;
        mission.StepUntilSoldiersInPosition();
        mission.Kill(mission.Soldiers.Single());
        // At 2.5 s the step has advanced but the panel is not yet due, so the player dies with the
        // win pending. The 2 s after the death run to 4.5 s, past the moment the panel would have
        // opened.
        mission.Host.AdvanceSeconds(2.5f);

        mission.Player.takeDamage = true;
        mission.Player.TakeDamage(500);
        mission.Host.AdvanceSeconds(2);

        Assert.False(mission.Hud.winPanel!.ActiveSelf);
        Assert.True(mission.Hud.lossPanel!.ActiveSelf);
        Assert.Equal(MissionFixture.LevelIndex, GlobelDataType.playerIndex);
    }
}
