/*
 * Puts together the rail yard of the fifth mission and returns it as one GameObject. Build sets up
 * the player's posts, one list of enemy posts and the spawn points, calls Yard for the tracks,
 * trains and buildings, and adds the flatcar with its turret itself because the turret has to be
 * handed to the Level5 component. Yard in turn calls Locomotive. The spawn points rely on the gap
 * that Yard leaves in the train at z = -24, so wagons and spawn points have to move together.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 5, a rail yard in the amber evening: freight trains on the sidings, a signal box, the depot shed.
/// A long wave comes through the gap in the train on the far siding; a turret on a flatcar wakes as the player
/// runs in. The mission is won when the wave is down and the turret is a wreck.
/// </summary>
internal static class Level5Layout
{
    /// <summary>
    /// DarkWood and Glass are used below without being set here, so they keep the values
    /// LevelPalette gives them.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#766d62"),
        GroundPatch = Color.FromHex("#675f55"),
        Road = Color.FromHex("#4f4b47"),
        WallA = Color.FromHex("#8a5342"),
        WallB = Color.FromHex("#7b756b"),
        Roof = Color.FromHex("#4e4c4c"),
        Metal = Color.FromHex("#5a5550"),
        Concrete = Color.FromHex("#9c968c"),
        Accent = Color.FromHex("#c9a23a"),
        SkyHorizon = Color.FromHex("#dba676"),
        SkyZenith = Color.FromHex("#4a5874"),
        FogDensity = 0.0075f,
        SunHeading = 235,
        SunElevation = 15,
        Sun = Color.FromHex("#ffc388"),
        SunIntensity = 0.9f,
        Ambient = Color.FromHex("#4e4c54"),
        HillLow = Color.FromHex("#5d5a5c"),
        HillHigh = Color.FromHex("#7f7772"),
        HillHeight = 28,
    };

    /// <summary>
    /// Wagons pick from this array by remainder, so it can grow freely, but Build uses index 3
    /// directly and must still find an entry there.
    /// </summary>
    private static readonly Color[] WagonPaints = [Color.FromHex("#7d3a2c"), Color.FromHex("#3e5566"), Color.FromHex("#5b6a3c"), Color.FromHex("#6c6158")];

    public static GameObject Build()
    {
        var b = new LevelBuilder(5, Palette);
        b.Atmosphere(seed: 65, clouds: 8);
        b.Ground();
        b.ScatterPatches(51, 40, new Vector3(0, 0, -8), 45, Palette.GroundPatch);

        var spawnPoint = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 26), 0);
        var yard = new Vector3(4, 0, -12);
        // The next arguments link the four posts in order, 1, 2 and 3, and the last post has none.
        // Only this first post is the one that the enemy posts and the turret are aimed at.
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(0, 0, 10), yard, CoverKind.Barrier, next: 1);
        // The other shelters along the approach, off the line the player runs.
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(-12, 0, 13), yard, CoverKind.Crates, next: 2);
        var checkPoint2 = b.PlayerPost("CheckPoint2", new Vector3(13, 0, 12), yard, CoverKind.Barrier, next: 3);
        var checkPoint3 = b.PlayerPost("CheckPoint3", new Vector3(7, 0, 21), yard, CoverKind.Logs);

        // The ten soldiers of the wave share these four posts.
        var posts = LevelBuilder.Reaches(
            b.EnemyPost("PostSleepersWest", new Vector3(-4, 0, -15), checkPoint.Position, CoverKind.Sandbags),
            b.EnemyPost("PostCrates", new Vector3(3, 0, -12), checkPoint.Position, CoverKind.Crates),
            b.EnemyPost("PostBarrier", new Vector3(10, 0, -15), checkPoint.Position, CoverKind.Barrier),
            b.EnemyPost("PostSwitch", new Vector3(16, 0, -11), checkPoint.Position, CoverKind.Sandbags));
        // All three points lie within the gap from x = -5 to x = 4, the first two on the line of
        // the train itself.
        var trainGap = LevelBuilder.Spawns(
            b.SpawnPoint("GapWest", new Vector3(-2.5f, 0, -24), 0),
            b.SpawnPoint("GapEast", new Vector3(0.5f, 0, -24), 0),
            b.SpawnPoint("GapSpare", new Vector3(-1, 0, -21), 0));

        Yard(b);
        // Wagon returns the height of its deck, which the turret needs as its foot, so the wagon
        // has to be made first.
        var flatcarDeck = b.Wagon(new Vector3(-10.5f, 0, -6), 90, WagonKind.Flat, WagonPaints[3]);
        var turretFoot = new Vector3(-8.5f, flatcarDeck, -6);
        // The fourth argument follows the distance from turret to checkpoint, so it stays right
        // when either is moved. On the ground plane that distance is the root of 8.5² + 16², about
        // 18.1, which gives about 21.6 with the extra 3.5. The spawn point is about 33 away, well
        // beyond that.
        var turret = b.Turret(turretFoot, 90, checkPoint.Position + new Vector3(0, 1.5f, 0),
            Vector3.Distance(turretFoot, checkPoint.Position) + 3.5f, health: 260, shootDamage: 9);
        // Each of the four enemy posts has one of these barrels within about three metres.
        b.Barrel(new Vector3(5.6f, 0, -11));
        b.Barrel(new Vector3(-6.4f, 0, -14));
        b.Barrel(new Vector3(12.4f, 0, -16.3f));
        b.Barrel(new Vector3(18.4f, 0, -12.8f));
        b.Car(new Vector3(-8, 0, -17), 90);
        b.Car(new Vector3(19.5f, 0, -8.5f), 0);

        var level = b.Root.AddComponent<Level5>();
        level.levelIndex = 5;
        level.EM = b.WaveManager();
        // The total is one more than the ten soldiers, because the turret also has to fall before
        // the mission is won. There is a single step, so each list holds one entry.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 11,
            enemyHealth = 80,
            enemyDamage = 8,
            bossHealth = 300,
            enemyList = { LevelBuilder.Soldiers(10) },
            SpawnPoints = { trainGap },
            ReachPoints = { posts },
        };
        level.player = LevelTemplates.Need("Player");
        // This value drops by 0.2 a mission from the third to the sixth: 3.1, 2.9, 2.7, 2.5.
        level.playerToTakeDamage = 2.7f;
        level.turrent = turret;
        level.spawnPoint = spawnPoint;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.checkPoint2 = checkPoint2;
        level.checkPoint3 = checkPoint3;
        level.victoryCase = 1;
        return b.Finish();
    }

    // Four sidings, a train with a gap on the far one, the signal box, the depot shed, signals and sleepers.
    private static void Yard(LevelBuilder b)
    {
        var p = Palette;
        foreach (var z in new[] { 2f, -6f, -24f, -30f })
            b.RailTrack(new Vector3(-90, 0, z), new Vector3(90, 0, z));
        // The counter runs on through both wagon loops, so the second train continues the colour
        // sequence at 8 % 4 = 0 instead of being tied to the first.
        var n = 0;
        // The gap between x = -5 and x = 4 is where the soldiers come through.
        foreach (var x in new[] { -53.5f, -39.5f, -25.5f, -11.5f, 10.5f, 24.5f, 38.5f, 52.5f })
            b.Wagon(new Vector3(x, 0, -24), 90, n % 3 == 1 ? WagonKind.Tank : WagonKind.Box, WagonPaints[n++ % WagonPaints.Length]);
        // This second train stands behind the gap and closes the view through it.
        foreach (var x in new[] { -34f, -20f, -6f, 8f, 22f })
            b.Wagon(new Vector3(x, 0, -30), 90, WagonKind.Box, WagonPaints[n++ % WagonPaints.Length]);
        b.Wagon(new Vector3(-26, 0, -6), 90, WagonKind.Tank, WagonPaints[0]);
        b.Wagon(new Vector3(-40, 0, -6), 90, WagonKind.Tank, WagonPaints[1]);
        Locomotive(b, new Vector3(34, 0, 2));

        var signalBox = b.Building(new Vector3(26, 0, -15), 6, 6, 5.5f, -90, p.WallA, RoofKind.Gable, 0.3f);
        // The pane lies 0.04 beyond the front face at -3, since inside the wall it would not be
        // seen.
        b.Part(signalBox, LevelMeshes.Box, p.Glass, new Vector3(0, 4.2f, -3.04f), new Vector3(5, 1.2f, 0.06f));
        b.Building(new Vector3(0, 0, -46), 60, 12, 9, 180, p.WallA, RoofKind.Gable, 0.05f);
        b.Building(new Vector3(-28, 0, 16), 12, 8, 4.5f, 160, p.WallB, RoofKind.Flat, 0.2f);
        // The flag chooses between two glowing lamps, red for true and green for false; neither
        // signal is dark.
        foreach (var (x, z, lit) in new[] { (-14f, -2f, true), (6f, -2f, false), (20f, -27f, true), (-30f, -27f, false) })
        {
            var signal = b.Group("Signal", b.Scenery, new Vector3(x, 0, z), 0);
            b.Part(signal, LevelMeshes.Cylinder, p.Metal, new Vector3(0, 2.2f, 0), new Vector3(0.15f, 4.4f, 0.15f));
            b.Part(signal, LevelMeshes.Box, Color.FromHex("#1d1d1d"), new Vector3(0, 4.6f, 0), new Vector3(0.45f, 1, 0.3f));
            b.Part(signal, LevelMeshes.Sphere, b.Glow(lit ? Color.FromHex("#ff3b2e") : Color.FromHex("#2eff6b"), lit ? Color.FromHex("#c02010") : Color.FromHex("#10a040")),
                new Vector3(0, 4.8f, 0.16f), new Vector3(0.22f, 0.22f, 0.1f));
        }
        foreach (var (x, z) in new[] { (-18f, 8f), (22f, 16f), (-22f, -15f) })
        {
            var stack = b.Group("Sleepers", b.Scenery, new Vector3(x, 0, z), x * 3);
            // Layers rise by 0.24 with sleepers 0.22 thick, so the top one ends at 0.12 + 3 * 0.24
            // + 0.11 = 0.95.
            for (var layer = 0; layer < 4; layer++)
                for (var i = 0; i < 5; i++)
                    b.Part(stack, LevelMeshes.Box, p.DarkWood, new Vector3((i - 2) * 0.3f, 0.12f + layer * 0.24f, 0), new Vector3(0.24f, 0.22f, 2.6f), new Vector3(0, layer % 2 * 90, 0));
            // One box, 1 metre high, stands in for the twenty sleepers, which are not solid
            // themselves.
            b.Blocker(stack, new Vector3(0, 0.5f, 0), new Vector3(2.6f, 1, 2.6f));
        }
        // The centre is set at a quarter of the heap's height instead of half, so the base sinks
        // into the ground.
        foreach (var (x, z, size) in new[] { (-34f, -16f, 3f), (-31f, -14f, 2f) })
            b.Part(b.Scenery, LevelMeshes.Rock(3), Color.FromHex("#2e2b29"), new Vector3(x, size * 0.2f, z), new Vector3(size * 1.6f, size * 0.8f, size * 1.4f));
        b.Lamp(new Vector3(-6, 0, 14), 8, 30, lit: true);
        b.Lamp(new Vector3(12, 0, -19), 8, 200, lit: true);
    }

    /// <summary>
    /// Builds the engine from a flat wagon of length 16 and a group of boxes at the same foot and
    /// heading. The boxes start at a fixed 1.4 above the rails and do not use the deck height that
    /// Wagon returns, so a different deck would need new numbers here.
    /// </summary>
    private static void Locomotive(LevelBuilder b, Vector3 foot)
    {
        var p = Palette;
        var body = Color.FromHex("#2f4a3c");
        b.Wagon(foot, 90, WagonKind.Flat, body, 16);
        var loco = b.Group("Locomotive", b.Scenery, foot, 90);
        b.Part(loco, LevelMeshes.Box, body, new Vector3(0, 2.7f, 1.5f), new Vector3(2.6f, 2.6f, 12), solid: true);
        // The cab runs from -7.7 to -4.3 and the hood starts at -4.5, so they overlap by 0.2 and
        // show no gap. Both stay within the wagon's 8 metres either side.
        b.Part(loco, LevelMeshes.Box, body, new Vector3(0, 3.2f, -6), new Vector3(2.9f, 3.6f, 3.4f), solid: true);
        b.Part(loco, LevelMeshes.Box, p.Glass, new Vector3(0, 4.1f, -7.72f), new Vector3(2.4f, 1.1f, 0.06f));
        b.Part(loco, LevelMeshes.Box, p.Accent, new Vector3(0, 1.6f, -7.75f), new Vector3(2.9f, 0.4f, 0.05f));
    }
}
