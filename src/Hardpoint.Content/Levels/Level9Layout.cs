/*
 * Builds a walled courtyard fight with a turret and hands its data to the Level9 component. Build
 * places the checkpoints first, since the enemy posts, the turret's aim and its range are computed
 * from the first one, and Fortress adds walls, keep and decoration to the same LevelBuilder. Both
 * squads share a single spawn list at the inner gate and a single list of four posts. Much of the
 * layout depends on the wall lines at z = 18 and z = -27, so the breach, gate, spawns, banners and
 * searchlight have to move with them.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 9, a stone fortress at sunset: the player breaks in through the breached outer wall and holds the
/// rubble in the courtyard. Two waves come through the inner gate, the second led by the boss; a turret on the
/// bastion beside the gate wakes as the player comes through the breach, and the mission is won once it is
/// a wreck after both waves.
/// </summary>
internal static class Level9Layout
{
    /// <summary>
    /// Shared by the outer walls and the lintel over the inner gate. The dark panel behind the gate
    /// is sized for 7, so it needs a new height if this changes.
    /// </summary>
    private const float WallHeight = 7f;

    /// <summary>
    /// Colours that are read but not set here, such as DarkWood and Metal, come from LevelPalette
    /// itself. The sun stands only 10 degrees high, which gives the long sunset light.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#6f6151"),
        GroundPatch = Color.FromHex("#605344"),
        Road = Color.FromHex("#5e564c"),
        WallA = Color.FromHex("#8c8275"),
        WallB = Color.FromHex("#786e63"),
        Roof = Color.FromHex("#5a4a44"),
        Rock = Color.FromHex("#83796d"),
        Sandbag = Color.FromHex("#9a8762"),
        Trim = Color.FromHex("#b3a794"),
        Accent = Color.FromHex("#8e2a22"),
        Foliage = Color.FromHex("#4b5a36"),
        SkyHorizon = Color.FromHex("#ee8f5c"),
        SkyZenith = Color.FromHex("#3a2e58"),
        FogDensity = 0.006f,
        SunHeading = 200,
        SunElevation = 10,
        Sun = Color.FromHex("#ff9d5e"),
        SunIntensity = 0.95f,
        Ambient = Color.FromHex("#4d404e"),
        HillLow = Color.FromHex("#4a3c42"),
        HillHigh = Color.FromHex("#7c5e5a"),
        HillHeight = 45,
    };

    public static GameObject Build()
    {
        var b = new LevelBuilder(9, Palette);
        b.Atmosphere(seed: 109, clouds: 7);
        b.Ground();
        b.ScatterPatches(91, 40, new Vector3(0, 0, -5), 28, Palette.GroundPatch, 2, 6);

        var spawn = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 26), 0);
        b.PlayerFrame = spawn;
        // A point amid the four enemy posts, used as the target of both checkpoints.
        var courtyard = new Vector3(1, 0, -14);
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(0, 0, 8), courtyard, CoverKind.Rocks, 2.8f, next: 1);
        // A second heap of rubble by the west wall; the fortress is fought from the first.
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(-14, 0, 6), courtyard, CoverKind.Rocks);

        var posts = LevelBuilder.Reaches(
            b.EnemyPost("PostRubble", new Vector3(-10, 0, -12), checkPoint.Position, CoverKind.Rocks),
            b.EnemyPost("PostBags", new Vector3(-3, 0, -15), checkPoint.Position, CoverKind.Sandbags),
            b.EnemyPost("PostCrates", new Vector3(5, 0, -13), checkPoint.Position, CoverKind.Crates),
            b.EnemyPost("PostBastion", new Vector3(11, 0, -14), checkPoint.Position, CoverKind.Hesco));
        // The wall line is z = -27 and the opening runs from x = -3 to 3, so the first two points
        // lie just inside the courtyard and the spare one in the gateway itself.
        var innerGate = LevelBuilder.Spawns(
            b.SpawnPoint("GateWest", new Vector3(-1.5f, 0, -25.5f), 0),
            b.SpawnPoint("GateEast", new Vector3(1.5f, 0, -25.5f), 0),
            b.SpawnPoint("GateSpare", new Vector3(0, 0, -27), 0));

        Fortress(b);
        var bastion = new Vector3(10, 0, -25);
        b.Block(bastion, new Vector3(5, 6.5f, 4), Palette.WallB, name: "Bastion");
        // The turret stands on top of the block. The 6.5 repeats the block's height, so change
        // both together or the turret will float or sink.
        var turretFoot = bastion + new Vector3(0, 6.5f, 0);
        // The range is derived so that the first checkpoint stays within it: from (10, 6.5, -25)
        // to (0, 0, 8) is about 35.1, and the margin makes it 38.6. The breach at z = 18 is about
        // 44.6 away and so lies outside. The aim point is raised by 1.5 to body height instead of
        // the ground.
        var turret = b.Turret(turretFoot, -90, checkPoint.Position + new Vector3(0, 1.5f, 0),
            Vector3.Distance(turretFoot, checkPoint.Position) + 3.5f, health: 400, shootDamage: 12);
        // One barrel per enemy post, about 2.7 from it, for example (7.4, -12) beside PostCrates
        // at (5, -13).
        b.Barrel(new Vector3(-12.4f, 0, -10.8f));
        b.Barrel(new Vector3(-0.6f, 0, -16.2f));
        b.Barrel(new Vector3(7.4f, 0, -12));
        b.Barrel(new Vector3(13.2f, 0, -15.6f));
        b.Car(new Vector3(-15, 0, -8), 30);

        var level = b.Root.AddComponent<Level9>();
        level.levelIndex = 9;
        level.EM = b.WaveManager();
        // The soldiers and the boss come to 6 + 8 + 1 = 15, and the total of 16 fits when the
        // turret is counted as well. Keep it in step when a squad changes.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 16,
            enemyHealth = 120,
            enemyDamage = 12,
            bossHealth = 450,
            enemyList = { LevelBuilder.Soldiers(6), LevelBuilder.Soldiers(8, bosses: 1) },
            SpawnPoints = { innerGate },
            ReachPoints = { posts },
        };
        level.player = LevelTemplates.Need("Player");
        level.turrent = turret;
        level.playerToTakeDamage = 1.8f;
        level.playerSpawnPoint = spawn;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.victoryCase = 2;
        return b.Finish();
    }

    // Crenellated walls with the breach and the inner gate, corner towers, the keep, banners, torches and a searchlight.
    private static void Fortress(LevelBuilder b)
    {
        var p = Palette;
        // The front wall is built in two pieces that stop at x = -4 and x = 4, which leaves the
        // breach 8 wide. The rear wall does the same at x = -3 and 3 for the inner gate.
        b.Wall(new Vector3(-30, 0, 18), new Vector3(-4, 0, 18), WallHeight, 2, p.WallA, crenels: true);
        b.Wall(new Vector3(4, 0, 18), new Vector3(30, 0, 18), WallHeight, 2, p.WallA, crenels: true);
        b.Wall(new Vector3(-30, 0, 18), new Vector3(-30, 0, -27), WallHeight, 2, p.WallA, crenels: true);
        b.Wall(new Vector3(30, 0, 18), new Vector3(30, 0, -27), WallHeight, 2, p.WallA, crenels: true);
        b.Wall(new Vector3(-30, 0, -27), new Vector3(-3, 0, -27), WallHeight, 2, p.WallB, crenels: true);
        b.Wall(new Vector3(3, 0, -27), new Vector3(30, 0, -27), WallHeight, 2, p.WallB, crenels: true);
        // The lintel's top is level with the walls and its underside is at 7 - 1.8 = 5.2. A width
        // of 6.4 over an opening of 6 lets it bite 0.2 into the wall on either side.
        b.Part(b.Scenery, LevelMeshes.Box, p.WallB, new Vector3(0, WallHeight - 0.9f, -27), new Vector3(6.4f, 1.8f, 2));
        // A dark panel behind the gate, as tall as the gap under the lintel, so the opening looks
        // like a deep passage instead of showing what lies behind.
        b.Part(b.Scenery, LevelMeshes.Box, Color.FromHex("#231d1a"), new Vector3(0, 2.6f, -30), new Vector3(6.4f, 5.2f, 0.2f));
        foreach (var side in new[] { -1f, 1f })
            b.Part(b.Scenery, LevelMeshes.Box, p.DarkWood, new Vector3(side * 3.6f, 2.4f, -28.8f), new Vector3(0.2f, 4.8f, 2.6f), new Vector3(0, side * 20, 0));
        // The towers stand where the walls meet and cover the joints. They rise to 11, 4 above the
        // walls, and the searchlight further down relies on that height.
        foreach (var corner in new[] { new Vector3(-30, 0, 18), new Vector3(30, 0, 18), new Vector3(-30, 0, -27), new Vector3(30, 0, -27) })
            b.RoundTower(corner, 3.5f, 11, p.WallA * 0.95f);
        // The rubble centres are at least 4.6 from the middle, outside the opening's half width of
        // 4, so the player's way in stays free.
        foreach (var (x, z, size, seed) in new[] { (-5.5f, 18.5f, 2.6f, 1), (5.8f, 17.6f, 3f, 2), (-7f, 20f, 1.8f, 3), (7.6f, 20.4f, 2.2f, 0), (4.6f, 15.6f, 1.4f, 1) })
            b.Rock(new Vector3(x, 0, z), size, seed, x * 20);

        var keep = b.Building(new Vector3(0, 0, -44), 24, 14, 16, 180, p.WallA, RoofKind.Flat, 0.15f, door: false);
        // Merlons are placed relative to the keep: z = -7 is half its depth of 14, and x stays
        // within its half width of 12.
        for (var x = -11.5f; x <= 11.5f; x += 1.6f)
            b.Part(keep, LevelMeshes.Box, p.WallA * 0.95f, new Vector3(x, 16.9f, -7), new Vector3(0.8f, 1, 0.5f));
        b.RoundTower(new Vector3(-13, 0, -50), 4, 22, p.WallB);
        var banner = b.Paint(p.Accent);
        var trim = b.Paint(Color.FromHex("#d4a84a"));
        foreach (var x in new[] { -16f, -8f, 8f, 16f })
        {
            // The wall is 2 thick, so its courtyard face is at z = -26. The banner hangs at -25.95
            // and the emblem at -25.9, one just in front of the other, so that neither is buried
            // or flickers.
            b.Part(b.Scenery, LevelMeshes.Box, banner, new Vector3(x, 4.2f, -25.95f), new Vector3(1.6f, 4, 0.05f));
            // Turning the square by 45 degrees about z makes it a diamond.
            b.Part(b.Scenery, LevelMeshes.Box, trim, new Vector3(x, 5.2f, -25.9f), new Vector3(0.6f, 0.6f, 0.04f), new Vector3(0, 0, 45));
        }
        var flame = b.Glow(Color.FromHex("#ffb040"), Color.FromHex("#ff8020"));
        // The first pair flanks the inner gate; the other four hang on the side walls, whose inner
        // faces are at x = -29 and 29.
        foreach (var (x, z) in new[] { (-4f, -25.8f), (4f, -25.8f), (-28.8f, 0f), (28.8f, 0f), (-28.8f, -14f), (28.8f, -14f) })
        {
            b.Part(b.Scenery, LevelMeshes.Box, p.DarkWood, new Vector3(x, 2.6f, z), new Vector3(0.12f, 0.7f, 0.12f));
            // The cone's base, at about 2.93, dips slightly into the top of the holder at 2.95, so
            // no gap shows.
            b.Part(b.Scenery, LevelMeshes.Cone, flame, new Vector3(x, 3.15f, z), new Vector3(0.3f, 0.45f, 0.3f));
        }

        // Of the well's parts only the round wall is solid; the posts and the beam are for show.
        var well = b.Group("Well", b.Scenery, new Vector3(-20, 0, -4), 0);
        b.Part(well, LevelMeshes.Cylinder, p.WallB, new Vector3(0, 0.5f, 0), new Vector3(2.4f, 1, 2.4f), solid: true);
        b.Part(well, LevelMeshes.Box, p.DarkWood, new Vector3(0, 1.9f, 0), new Vector3(2.6f, 0.15f, 0.15f));
        foreach (var x in new[] { -1.2f, 1.2f })
            b.Part(well, LevelMeshes.Box, p.DarkWood, new Vector3(x, 1.2f, 0), new Vector3(0.15f, 1.6f, 0.15f));
        foreach (var (x, z) in new[] { (20f, -2f), (21.5f, -3.4f), (19.6f, -4f) })
            b.Part(b.Scenery, LevelMeshes.Lump, Color.FromHex("#c9a85a"), new Vector3(x, 0.45f, z), new Vector3(1.3f, 0.9f, 1.1f), solid: true);
        b.Tree(new Vector3(22, 0, 8), 7, TreeKind.Dead, 40);
        b.Tree(new Vector3(-22, 0, 10), 6, TreeKind.Dead, 200);
        b.CrateStack(new Vector3(22, 0, -18), 90, 2, 1);
        b.Road(new Vector3(0, 0, 70), new Vector3(0, 0, 18), 5, centreLine: false);
        // The cleared rectangle takes in the corner towers, which reach x = -33.5 and 33.5, and
        // the tower behind the keep, which reaches z = -54.
        b.Woods(93, 40, Vector3.Zero, 45, 120, TreeKind.Dead, 5, 9, (new Vector3(-36, 0, -62), new Vector3(36, 0, 26)));

        // The searchlight on the west tower swings round onto the player coming through the breach.
        var light = b.Group("Searchlight", b.Scenery, new Vector3(-30, 12, 18), 150);
        b.Part(light, LevelMeshes.Box, p.Metal, new Vector3(0, -0.5f, 0), new Vector3(0.2f, 1, 0.2f));
        // The lamp has a group of its own so that it can turn while the mast stays still. Its
        // parts are laid along z, with the glowing lens at the -z end.
        var lamp = b.Group("Lamp", light, Vector3.Zero);
        b.Part(lamp, LevelMeshes.Cylinder, p.Metal, new Vector3(0, 0, 0), new Vector3(1, 0.9f, 1), new Vector3(90, 0, 0));
        // The housing is 0.9 long and ends at -0.45, so the lens at -0.46 shows just beyond it.
        b.Part(lamp, LevelMeshes.Cylinder, b.Glow(Color.FromHex("#fffbe8"), Color.FromHex("#fff0c0")), new Vector3(0, 0, -0.46f), new Vector3(0.85f, 0.04f, 0.85f), new Vector3(90, 0, 0));
        // The sensor box is 8 wide, the same as the breach, and spans z = 15.5 to 18.5 across the
        // wall line, so a player cannot walk in beside it. Resize it together with the opening.
        b.LookAtSensor(lamp, new Vector3(0, 0, 17), new Vector3(8, 2.4f, 3));
    }
}
