/*
 * Plays missions in which MissionFixture loads the registered player, soldier and prop templates
 * instead of building its bare ones. Fixture sets up what both tests share and takes the props
 * each one adds. One test leaves the whole mission to a PlayerBot; the other holds the aim and
 * moves props onto the crosshair ray through PutMiddleOnCrosshair, so that the player's own gun
 * does the damage. Both end by checking that the frame loop logged no exception.
 */
using System.Numerics;
using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Game.Tests.Gameplay;

/// <summary>The game's own player, soldiers and props in a small mission of the real "GamePlay" scene.</summary>
public class GameTemplatesInMissionTests
{
    /// <summary>
    /// TotalEnemy matches the two soldier paths, which is why the counter ends at "2/2".
    /// EnemyHealth also becomes the boss's health in the fixture level, so both soldiers have 60.
    /// The gun is the first rifle in the catalogue, found by kind so that reordering the catalogue
    /// does not break the tests.
    /// </summary>
    private static MissionFixture Fixture(params (string, Vector3, float)[] props) => new()
    {
        PlayerPath = "Player",
        SoldierPaths = ["Soldiers/Rifleman", "Soldiers/Boss"],
        TotalEnemy = 2,
        EnemyHealth = 60,
        Exposure = 2.5f,
        Gun = DirectStart.Statistics(GunCatalogue.Guns.ToList().FindIndex(g => g.Kind == GunKind.Rifle)),
        Props = props,
    };

    [Fact]
    public void The_bot_wins_a_mission_of_the_games_own_soldiers_by_shooting_them_through_the_crosshair()
    {
        // The start does not wait for cover, so the limit of 150 below also has to cover the run
        // to the checkpoint.
        using var mission = Fixture(("Props/Car", new Vector3(-6, 0, -18), 90)).Start(untilInCover: false);
        new Hardpoint.Engine.Scene.GameObject("Bot").AddComponent<PlayerBot>();

        Assert.True(mission.Host.StepUntil(() => mission.Hud.winPanel!.ActiveSelf, 150), "The bot did not win.");

        Assert.Equal("2/2", mission.Hud.totaltoKill!.Value);
        // The stored gun index must lead to the same gun in the catalogue, in the player's script
        // and in the player's own gun list.
        Assert.Equal(GunCatalogue.Guns[GlobelDataType.gunIndex].Name, mission.Player.gunScript!.gunName);
        Assert.Same(mission.Player.gunsList[GlobelDataType.gunIndex], mission.Player.selectedGun);
        Assert.False(mission.Player.playerDied);
        Assert.Empty(mission.Faults);
    }

    [Fact]
    public void A_shot_barrel_kills_the_soldier_beside_it_and_wrecks_the_car_and_a_shot_turret_dies()
    {
        // The single reach point lies at x 0, z -15, so the car stands 2.5 m to one side of the
        // soldier and 1 m behind, near enough for the barrel's blast.
        using var mission = Fixture(
            ("Props/Barrel", new Vector3(1.2f, 0, MissionFixture.ReachZ), 0),
            ("Props/Car", new Vector3(-2.5f, 0, MissionFixture.ReachZ - 1), 90),
            ("Props/Turret", new Vector3(6, 0, -20), 180)).Start();
        mission.StepUntilSoldiersInPosition();
        var soldier = mission.Soldiers.Single();
        var barrel = mission.Host.FindComponents<Barrel>().Single();
        var car = mission.Host.FindComponents<CarScript>().Single();
        var turret = mission.Host.FindComponents<TurrentScript>().Single();

        // The aim comes first because the prop is placed along the camera's direction at that
        // moment; it stays held for both targets.
        mission.PressAim();
        mission.Host.Step();
        PutMiddleOnCrosshair(mission, barrel.Transform, barrel.GetComponent<Collider>()!, soldier);
        Assert.True(mission.Host.StepUntil(() => barrel.isDestory, 5), "The barrel never blew up.");
        mission.Host.Step(2);

        Assert.True(soldier.isDead);
        Assert.Equal(1, mission.Waves.headCount);
        Assert.True(car.blastCar!.ActiveSelf);
        Assert.False(car.GameObject.ActiveSelf);

        // Soldiers leaves out the dead, so this is the second soldier, and Single fails unless
        // exactly one is alive. It only sets how far away the turret is put.
        PutMiddleOnCrosshair(mission, turret.Transform, turret.turrentBass!.GameObject.GetComponent<Collider>()!, mission.Soldiers.Single());
        Assert.True(mission.Host.StepUntil(() => turret.isDead, 10), "The turret was never destroyed.");
        Assert.True(turret.smoke!.ActiveSelf);
        Assert.Empty(mission.Faults);
    }

    /// <summary>Moves a prop so the crosshair ray runs through the middle of one of its colliders, just short of a soldier.</summary>
    private static void PutMiddleOnCrosshair(Mission mission, Transform prop, Collider collider, Enemy soldier)
    {
        // The offset is taken before the move, while bounds and position still agree. If the
        // middle is 0.5 m above the prop's origin, putting the origin on the ray leaves the middle
        // 0.5 m too high, and subtracting the offset lowers it onto the ray.
        var middle = (collider.Bounds.Min + collider.Bounds.Max) / 2;
        var offset = middle - prop.Position;
        mission.PutOnCrosshair(prop.GameObject, soldier);
        prop.Position -= offset;
    }
}
