using System.Numerics;
using Hardpoint.Content;
using Hardpoint.Content.GamePlay;
using Hardpoint.Engine.Animation;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Game.Tests.Gameplay;

/// <summary>
/// A tiny mission played in the real "GamePlay" scene: a box floor, the player's spawn point and one checkpoint
/// 3 m ahead, spawn and reach points 22 m and 12 m further on, soldiers with body and head colliders, and a player
/// with its camera rig and one gun. Each field is a knob a test turns so that the fault it looks for shows.
/// </summary>
internal sealed class MissionFixture
{
    /// <summary>Mission index of the fixture level, far from the game's own missions.</summary>
    public const int LevelIndex = 100;

    public const float CheckPointZ = -3;
    public const float ReachZ = -15;

    /// <summary>The fixture's usual gun: 40 damage, five shots a second, six rounds.</summary>
    public static readonly GunStatistics Gun0 = new(0, "FixtureGun", 10, 40, 5f, 6);

    public GunStatistics Gun { get; init; } = Gun0;
    public int ReachPoints { get; init; } = 1;
    public int SpawnPoints { get; init; } = 1;
    public int Soldiers { get; init; } = 1;
    public int TotalEnemy { get; init; } = 1;
    public int EnemyHealth { get; init; } = 100;
    public int EnemyDamage { get; init; } = 10;
    public float BurstShots { get; init; } = 2;
    public float Exposure { get; init; } = 2;
    public float PlayerHealth { get; init; } = 100;
    public float FrameStep { get; init; } = 1f / 60;

    /// <summary>The game's own player template to use instead of the fixture's bare one.</summary>
    public string? PlayerPath { get; init; }

    /// <summary>The game's own soldier templates to send in, in wave order, instead of the fixture's bare soldier.</summary>
    public IReadOnlyList<string>? SoldierPaths { get; init; }

    /// <summary>Places more of the game's own templates in the level: a path, a position and a heading in degrees.</summary>
    public IReadOnlyList<(string Path, Vector3 Position, float Yaw)> Props { get; init; } = [];

    /// <summary>Registers the fixture's templates and starts the run in "GamePlay" with the fixture's mission and gun.</summary>
    public Mission Start(bool untilInCover = true)
    {
        var host = new GameTestHost(FrameStep);
        Register();
        host.Start(new LaunchOptions { Scene = GamePlayScene.Name, Level = LevelIndex, Seed = 7 });
        // The fixture's gun is not in the shop's catalogue, so it is stored as the shop would store it.
        DirectStart.Prepare(LevelIndex, Gun);
        host.Step();
        var mission = new Mission(host);
        if (untilInCover) mission.StepUntilInCover();
        return mission;
    }

    /// <summary>Registers the fixture level as mission <see cref="LevelIndex"/>, with its soldier and player templates.</summary>
    public void Register() => Resources.Register("Levels/Level" + LevelIndex, Template(LevelIndex));

    /// <summary>Serves the fixture as the game's own mission at this index, so the menu and the shop lead to it; disposing puts the game's mission back.</summary>
    public IDisposable StandInFor(int levelIndex)
    {
        var path = "Levels/Level" + levelIndex;
        var original = Resources.Load(path);
        Resources.Register(path, Template(levelIndex));
        return new Restore(() =>
        {
            if (original is null) Resources.Unregister(path);
            else Resources.Register(path, original);
        });
    }

    private Template Template(int levelIndex)
    {
        var player = PlayerPath is null ? new Template("Player/Fixture", BuildPlayer) : Resources.Load(PlayerPath)!;
        var soldiers = SoldierPaths is null
            ? Enumerable.Repeat(new Template("Soldiers/Fixture", BuildSoldier), Soldiers).ToList()
            : SoldierPaths.Select(path => Resources.Load(path)!).ToList();
        return new Template("Levels/Fixture", () => BuildLevel(player, soldiers, levelIndex));
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private GameObject BuildLevel(Template player, List<Template> soldiers, int levelIndex)
    {
        var root = new GameObject("FixtureLevel");
        var level = root.AddComponent<Level0>();
        level.levelIndex = levelIndex;
        level.player = player;
        level.playerToTakeDamage = Exposure;
        level.victoryCase = 1;

        var floor = new GameObject("Floor", root.Transform);
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, -15);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 60);

        level.spawnPoint = new GameObject("PlayerSpawn", root.Transform).Transform;
        level.checkPoint = CheckPoint(root.Transform);

        var waves = new GameObject("EM", root.Transform);
        waves.AddComponent<EM>();
        waves.SetActive(false);
        level.EM = waves;

        var objective = level.levelObjective;
        objective.totalEnemy = TotalEnemy;
        objective.enemyHealth = EnemyHealth;
        objective.bossHealth = EnemyHealth;
        objective.enemyDamage = EnemyDamage;
        objective.SpawnPoints.Add(new NewSpawn { spawnPoints = [.. Points(root.Transform, "Spawn", SpawnPoints, ReachZ - 10)] });
        objective.ReachPoints.Add(new NewReach { reachPoints = [.. Points(root.Transform, "Reach", ReachPoints, ReachZ).Select(ReachTrigger)] });
        objective.enemyList.Add(new EnemyList { enemy = soldiers });
        foreach (var (path, position, yaw) in Props)
            Resources.Load(path)!.Instantiate(position, EulerMath.FromEuler(0, yaw, 0), root.Transform);

        root.SetActive(false);
        return root;
    }

    private static Transform CheckPoint(Transform level)
    {
        var point = new GameObject("CheckPoint", level) { Layer = Layers.IgnoreRays };
        point.Transform.LocalPosition = new Vector3(0, 0, CheckPointZ);
        var volume = point.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(4, 3, 2);
        volume.Center = new Vector3(0, 1, 0);
        point.AddComponent<CheckPoint>();
        return point.Transform;
    }

    /// <summary>Points in a row across the field, 3 m apart.</summary>
    private static IEnumerable<Transform> Points(Transform level, string name, int count, float z)
    {
        for (var i = 0; i < count; i++)
        {
            var point = new GameObject(name + i, level);
            point.Transform.LocalPosition = new Vector3((i - (count - 1) / 2f) * 3, 0, z);
            yield return point.Transform;
        }
    }

    private static Transform ReachTrigger(Transform point)
    {
        point.GameObject.Layer = Layers.IgnoreRays;
        var volume = point.GameObject.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.5f;
        volume.Center = new Vector3(0, 0.9f, 0);
        point.GameObject.AddComponent<EnemyReachpoint>();
        return point;
    }

    private GameObject BuildSoldier()
    {
        var root = new GameObject("FixtureSoldier") { Tag = "Enemy", Layer = Layers.IgnoreRays };
        var soldier = root.AddComponent<Enemy>();
        soldier.animator = root.AddComponent<Animator>();
        soldier.enemyAgent = root.AddComponent<NavAgent>();
        soldier.enemyAgent.Speed = 10;
        soldier.source = root.AddComponent<AudioSource>();
        soldier.source.Clip = AudioClip.FromSamples("enemy-shot", new float[441]);
        soldier.timeWaitToShootAgain = BurstShots;
        var presence = root.AddComponent<CapsuleCollider>();
        presence.IsTrigger = true;
        presence.Center = new Vector3(0, 0.9f, 0);

        var body = new GameObject("Body", root.Transform) { Tag = "Body" };
        var bodyBox = body.AddComponent<BoxCollider>();
        bodyBox.Center = new Vector3(0, 1.1f, 0);
        bodyBox.Size = new Vector3(0.8f, 1f, 0.5f);
        body.AddComponent<EnemyHead>().enemyItself = root;

        var head = new GameObject("Head", root.Transform) { Tag = "Head" };
        head.Transform.LocalPosition = new Vector3(0, 1.85f, 0);
        head.AddComponent<SphereCollider>().Radius = 0.2f;
        head.AddComponent<EnemyHead>().enemyItself = root;

        var gun = new GameObject("Gun", root.Transform);
        soldier.enemyGun = gun.AddComponent<EnemyGun>();
        soldier.enemyGun.Muzzla_Flash = Hidden("MuzzleFlash", gun.Transform);
        soldier.bullet = Hidden("Tracer", root.Transform);
        soldier.fireParticles = Hidden("Fire", root.Transform);
        return root;
    }

    private GameObject BuildPlayer()
    {
        var root = new GameObject("FixturePlayer") { Tag = "Player", Layer = Layers.IgnoreRays };
        var player = root.AddComponent<Player>();
        player.health = PlayerHealth;
        player.animator = root.AddComponent<Animator>();
        player.agent = root.AddComponent<NavAgent>();
        player.agent.Speed = 8;
        root.AddComponent<CapsuleCollider>().Center = new Vector3(0, 0.9f, 0);

        player.idleMoving = new GameObject("IdleMoving", root.Transform).Transform;
        player.idleMoving.LocalPosition = new Vector3(0, 1.5f, 0);
        player.aimmingMoving = new GameObject("AimMoving", player.idleMoving).Transform;
        var cover = new GameObject("CoverCamera", player.aimmingMoving);
        player.virtualCamera = cover.AddComponent<Camera>();
        cover.AddComponent<CameraShake>();
        player.midObject = new GameObject("MidObject", root.Transform);
        player.movingCam = Hidden("MovingCamera", root.Transform);
        player.movingCam.AddComponent<Camera>();
        player.deadCam = Hidden("DeadCamera", root.Transform);
        player.deadCam.AddComponent<Camera>();
        player.rayLength = 100;
        player.timeFlashDelay = 0.1f;
        player.durationShake = 0.1f;
        player.strengthShake = 0.05f;

        var gun = new GameObject("FixtureGun", root.Transform);
        var script = gun.AddComponent<GunScript>();
        script.gunName = Gun.Name;
        script.Muzzla_Flash = Hidden("MuzzleFlash", gun.Transform);
        player.gunsList = [gun];

        root.SetActive(false);
        return root;
    }

    private static GameObject Hidden(string name, Transform parent)
    {
        var o = new GameObject(name, parent);
        o.SetActive(false);
        return o;
    }
}
