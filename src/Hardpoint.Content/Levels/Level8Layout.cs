/*
 * Assembles a forest camp and the data for its fight. Build lays the ground, sets the player's two
 * checkpoints, derives the enemy posts' targets from them, and calls Camp to add the buildings,
 * props and trees to the same LevelBuilder. Three squads share one spawn list and two reach lists,
 * so the lists do not pair up by index, and the Level8 component decides who goes where. Finish
 * returns the GameObject once that component has been filled.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 8, a forest camp in a mountain pass under snowy peaks: log cabins, tents, a lookout, a campfire.
/// The first step mans the woodpile and the boulders (reach list 1) with a reserve that also refills the
/// posts by the cabins; in the second step, from the felled trunk on the right, the player faces a larger squad
/// led by the boss that takes those same two posts again.
/// </summary>
internal static class Level8Layout
{
    /// <summary>
    /// GroundPatch is nearly white, so the patches scattered over the green ground read as snow.
    /// Low fog of 0.005 leaves the pale hilltops, 95 high, in view.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#7a8560"),
        GroundPatch = Color.FromHex("#e3e9ec"),
        Road = Color.FromHex("#7d6e5a"),
        Rock = Color.FromHex("#8b8d8f"),
        Wood = Color.FromHex("#8a6a48"),
        WallA = Color.FromHex("#7a5a3e"),
        WallB = Color.FromHex("#6a4c34"),
        Roof = Color.FromHex("#4a4c4e"),
        Trunk = Color.FromHex("#5a4432"),
        Foliage = Color.FromHex("#2f4b34"),
        Cloth = Color.FromHex("#5d6a48"),
        Sandbag = Color.FromHex("#9c8f6c"),
        Accent = Color.FromHex("#b2472e"),
        SkyHorizon = Color.FromHex("#cfdfeb"),
        SkyZenith = Color.FromHex("#3c76b6"),
        FogDensity = 0.005f,
        SunHeading = 165,
        SunElevation = 38,
        Sun = Color.FromHex("#fff8ec"),
        SunIntensity = 1f,
        Ambient = Color.FromHex("#4e5e6c"),
        HillLow = Color.FromHex("#5d6a66"),
        HillHigh = Color.FromHex("#f2f5f7"),
        HillHeight = 95,
    };

    public static GameObject Build()
    {
        var b = new LevelBuilder(8, Palette);
        b.Atmosphere(seed: 98, clouds: 6, hillsFrom: 150, hillsTo: 280);
        b.Ground();
        // Two layers with different seeds, so that they do not repeat one pattern: large snow
        // patches spread out to 70, then smaller ones of darkened ground colour within 45, which
        // break up the snow around the camp.
        b.ScatterPatches(81, 34, new Vector3(0, 0, -5), 70, Palette.GroundPatch, 3, 12);
        b.ScatterPatches(82, 30, new Vector3(0, 0, -5), 45, Palette.Ground * 0.88f, 2, 7);

        var spawn = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 27), 0);
        b.PlayerFrame = spawn;
        // The third argument, (3, -14), lies in the middle of the four enemy posts. The second
        // checkpoint instead gets (10, -15), exactly halfway between the woodpile and the
        // boulders. Adjust these points when posts move.
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(0, 0, 10), new Vector3(3, 0, -14), CoverKind.Rocks, shift: -0.5f, next: 1);
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(9, 0, 6), new Vector3(10, 0, -15), CoverKind.Logs);

        var reach0 = LevelBuilder.Reaches(
            b.EnemyPost("Post0Logs", new Vector3(-8, 0, -11), checkPoint.Position, CoverKind.Logs),
            b.EnemyPost("Post0Rocks", new Vector3(-2, 0, -15), checkPoint.Position, CoverKind.Rocks));
        // Between both checkpoints, so the player can fight them from either.
        var foe = new Vector3(4.5f, 0, 8);
        // These posts are given foe rather than a checkpoint. It is the midpoint of (0, 10) and
        // (9, 6), which is (4.5, 8), typed by hand, so it must be worked out again if either
        // checkpoint moves.
        var reach1 = LevelBuilder.Reaches(
            b.EnemyPost("Post1Woodpile", new Vector3(7, 0, -12), foe, CoverKind.Logs),
            b.EnemyPost("Post1Boulders", new Vector3(13, 0, -18), foe, CoverKind.Rocks));
        // The first two points lie just in front of the two cabins that Camp builds around z =
        // -35, so soldiers appear at the cabin fronts. Keep both places in step.
        var cabins = LevelBuilder.Spawns(
            b.SpawnPoint("CabinWest", new Vector3(-2, 0, -30), 180),
            b.SpawnPoint("CabinEast", new Vector3(6, 0, -31), 180),
            b.SpawnPoint("CabinSpare", new Vector3(2, 0, -33), 180));

        Camp(b);
        // The four barrels stand a little under 3 from one enemy post each, for example (9.5, -13)
        // beside the woodpile at (7, -12).
        b.Barrel(new Vector3(-10.4f, 0, -9.6f));
        b.Barrel(new Vector3(0.4f, 0, -16.4f));
        b.Barrel(new Vector3(9.5f, 0, -13));
        b.Barrel(new Vector3(15.4f, 0, -16.4f));
        b.Car(new Vector3(-13, 0, -16), 60);

        var level = b.Root.AddComponent<Level8>();
        level.levelIndex = 8;
        level.EM = b.WaveManager();
        // totalEnemy counts the boss on top of the soldiers: 2 + 6 + 1 + 4 = 13. The order of
        // enemyList matters, since Level8 has no other label to tell the squads apart here.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 13,
            enemyHealth = 108,
            enemyDamage = 11,
            bossHealth = 400,
            enemyList = { LevelBuilder.Soldiers(2), LevelBuilder.Soldiers(6, bosses: 1), LevelBuilder.Soldiers(4) },
            SpawnPoints = { cabins },
            ReachPoints = { reach0, reach1 },
        };
        level.player = LevelTemplates.Need("Player");
        level.playerToTakeDamage = 2.05f;
        level.playerSpawnPoint = spawn;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.victoryCase = 2;
        return b.Finish();
    }

    // Cabins with their backs to the pass, tents, a lookout tower, the campfire, woodpiles and the pine forest.
    private static void Camp(LevelBuilder b)
    {
        var p = Palette;
        b.Building(new Vector3(-2, 0, -35), 8, 8, 3.6f, 180, p.WallA, RoofKind.Gable, 0.3f);
        b.Building(new Vector3(7, 0, -36), 7, 8, 3.4f, 180, p.WallB, RoofKind.Gable, 0.2f);
        b.Building(new Vector3(-16, 0, -30), 9, 7, 3.8f, 135, p.WallA, RoofKind.Gable, 0.2f);
        b.Building(new Vector3(20, 0, -32), 8, 7, 3.4f, -140, p.WallB, RoofKind.Gable, 0.1f);
        b.Tent(new Vector3(-13, 0, -21), 110, 3, 4, 2.1f);
        b.Tent(new Vector3(21, 0, -22), -110, 3, 4, 2.1f);
        b.Tent(new Vector3(-20, 0, -14), 80, 3.4f, 4.4f, 2.3f);
        b.Watchtower(new Vector3(-22, 0, -40), 7, 30);

        var fire = b.Group("Campfire", b.Scenery, new Vector3(-7.5f, 0, -24), 0);
        // Eight stones at steps of 45 degrees close a ring of radius 0.8. k % 4 runs through the
        // four rock meshes twice, so stones opposite one another share a shape.
        for (var k = 0; k < 8; k++)
            b.Part(fire, LevelMeshes.Rock(k % 4), p.Rock * 0.7f, LevelBuilder.Ahead(k * 45) * 0.8f + new Vector3(0, 0.12f, 0), new Vector3(0.4f, 0.25f, 0.35f));
        b.Part(fire, LevelMeshes.Cone, b.Glow(Color.FromHex("#ff9a2e"), Color.FromHex("#ff7a10")), new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.9f, 0.7f));
        b.Part(fire, LevelMeshes.Cone, b.Glow(Color.FromHex("#ffd060"), Color.FromHex("#ffb030")), new Vector3(0.1f, 0.35f, 0.05f), new Vector3(0.4f, 0.6f, 0.4f));
        // Each log passes through the centre, so three of them at 60 degree steps look like a star
        // with six arms.
        foreach (var heading in new[] { 0f, 60f, 120f })
            b.Part(fire, LevelMeshes.Cylinder, p.Trunk, new Vector3(0, 0.12f, 0), new Vector3(0.14f, 1.3f, 0.14f), new Vector3(0, heading, 90));
        // Logs to sit on. The height 0.22 is half their thickness of 0.44, so they rest on the
        // ground. The heading comes from x (-10 gives -400, the same as -40), so shifting one
        // sideways also turns it.
        foreach (var (x, z) in new[] { (-10f, -22.5f), (-5.1f, -24.6f) })
            b.Part(b.Scenery, LevelMeshes.Cylinder, p.Trunk, new Vector3(x, 0.22f, z), new Vector3(0.44f, 2.2f, 0.44f), new Vector3(0, x * 40, 90));

        b.LowCover(CoverKind.Logs, new Vector3(-24, 0, -24), 70, 4);
        b.LowCover(CoverKind.Logs, new Vector3(14, 0, -40), -10, 5);
        b.Fence(new Vector3(-30, 0, -46), new Vector3(28, 0, -46), 1.4f, FenceKind.Rails);
        b.Road(new Vector3(-4, 0, 60), new Vector3(1, 0, -8), 4, centreLine: false);

        // The heading is taken from x as well, which varies the rocks without another column. The
        // two small ones at (-3.5, -3) and (18, -4) stand between the player's side and the enemy
        // posts.
        foreach (var (x, z, size, seed) in new[] { (-9f, 18f, 3.2f, 1), (12f, 20f, 4f, 2), (-28f, 4f, 6f, 3), (30f, -6f, 7f, 0), (-18f, 30f, 5f, 2), (26f, 28f, 5.5f, 1), (-3.5f, -3f, 1.4f, 3), (18f, -4f, 1.6f, 0) })
            b.Rock(new Vector3(x, 0, z), size, seed, x * 11);
        // The corner pair keeps the whole camp free of trees: x = -26 to 26 and z = -44 to 32
        // cover the spawn at z = 27 as well as the cabins. Widen it if the camp grows.
        b.Woods(83, 90, new Vector3(0, 0, -5), 34, 110, TreeKind.Pine, 8, 16, (new Vector3(-26, 0, -44), new Vector3(26, 0, 32)));
        // A thin inner ring of smaller pines that ends at 34, where the dense forest above begins.
        // It needs the same clear rectangle.
        b.Woods(84, 16, new Vector3(0, 0, -5), 24, 34, TreeKind.Pine, 6, 11, (new Vector3(-26, 0, -44), new Vector3(26, 0, 32)));
        // Placed by hand because they stand inside the rectangle that both Woods calls leave
        // empty.
        foreach (var (x, z) in new[] { (-22f, 16f), (22f, 10f), (-25f, -4f), (24f, -12f) })
            b.Tree(new Vector3(x, 0, z), 11, TreeKind.Pine, x);
        foreach (var (x, z) in new[] { (-4f, 22f), (6f, 30f), (16f, 12f), (-15f, 8f) })
            b.Bush(new Vector3(x, 0, z), 1.3f, (int)x);
    }
}
