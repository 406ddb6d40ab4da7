/*
 * Builds mission 2: Build lays the road, posts, routes and spawns, calls Street for the houses and
 * the square, then fills in a Level2 component, sets up navigation from its objective and returns
 * the result of Finish. Checkpoints come before the enemy posts, which take their positions, and
 * the objective must be assigned before Navigation is called with it. Facade ties Build's road to
 * Street's houses, balconies, lamps and washing lines. The alley spawns are literal numbers that
 * match gaps in Street's house tables, so the two must be edited together.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 2, a village street in the late afternoon: whitewashed and ochre houses under tiled roofs, market
/// stalls, a mosque at the top of the street. The first wave comes out of the side alleys, the second from the
/// square beyond; the player advances up the street between them.
/// </summary>
internal static class Level2Layout
{
    /// <summary>
    /// Half the street's width: house fronts stand at x = -9 and 9 and the road is twice this wide.
    /// Posts, spawns, cars and stalls use their own numbers and do not move with it.
    /// </summary>
    private const float Facade = 9f;

    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#94805f"),
        GroundPatch = Color.FromHex("#86725a"),
        Road = Color.FromHex("#857a6b"),
        WallA = Color.FromHex("#ddd1bc"),
        WallB = Color.FromHex("#c68f58"),
        Roof = Color.FromHex("#a0533a"),
        Trim = Color.FromHex("#eee5d2"),
        Sandbag = Color.FromHex("#a8936a"),
        Foliage = Color.FromHex("#56733a"),
        Accent = Color.FromHex("#2f6f8c"),
        SkyHorizon = Color.FromHex("#efcf9e"),
        SkyZenith = Color.FromHex("#5784bd"),
        FogDensity = 0.006f,
        SunHeading = 205,
        SunElevation = 26,
        Sun = Color.FromHex("#ffd7a0"),
        SunIntensity = 0.95f,
        Ambient = Color.FromHex("#5c4f47"),
        HillLow = Color.FromHex("#8b8758"),
        HillHigh = Color.FromHex("#b6a87c"),
        HillHeight = 34,
    };

    public static GameObject Build()
    {
        var b = new LevelBuilder(2, Palette);
        b.Atmosphere(seed: 32, clouds: 5);
        b.Ground();
        b.Road(new Vector3(0, 0, 45), new Vector3(0, 0, -50), 2 * Facade, centreLine: false);
        b.ScatterPatches(21, 24, new Vector3(0, 0, -5), 8, Palette.GroundPatch, 1.5f, 4);

        var spawn = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 30), 0);
        b.PlayerFrame = spawn;
        // Each player post is aimed within a unit of the midpoint of the enemy posts it faces; for
        // this one that midpoint is (-0.5, 0, -11.5).
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(-2.5f, 0, 14), new Vector3(-0.5f, 0, -11), CoverKind.Crates, shift: -0.4f, next: 1);
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(3, 0, 0), new Vector3(2.5f, 0, -22), CoverKind.LowWall);
        // The run up the street rounds the crates the player sheltered behind.
        b.PlayerRoute(spawn.Position, checkPoint.Position, new Vector3(-0.4f, 0, 14.3f), checkPoint1.Position);

        var reach0 = LevelBuilder.Reaches(
            b.EnemyPost("Post0Bags", new Vector3(-3.5f, 0, -10), checkPoint.Position, CoverKind.Sandbags),
            b.EnemyPost("Post0Wall", new Vector3(2.5f, 0, -13), checkPoint.Position, CoverKind.LowWall));
        // The second wave's posts are made against the second checkpoint, where the player stands
        // by then.
        var reach1 = LevelBuilder.Reaches(
            b.EnemyPost("Post1Barrier", new Vector3(-2.5f, 0, -20), checkPoint1.Position, CoverKind.Barrier),
            b.EnemyPost("Post1Bags", new Vector3(8, 0, -25), checkPoint1.Position, CoverKind.Sandbags));
        // The first two points sit at the mouths of the alleys, half a unit inside the house
        // fronts: the west gap runs from z = -20 to -24 and the east one from -16 to -20, so their
        // middles are -22 and -18. The third is in the middle of the street.
        var alleys = LevelBuilder.Spawns(
            b.SpawnPoint("AlleyWest", new Vector3(-8.5f, 0, -22), 90),
            b.SpawnPoint("AlleyEast", new Vector3(8.5f, 0, -18), -90),
            b.SpawnPoint("AlleySpare", new Vector3(0, 0, -36), 180));
        var square = LevelBuilder.Spawns(
            b.SpawnPoint("SquareWest", new Vector3(-3, 0, -38), 180),
            b.SpawnPoint("SquareEast", new Vector3(4, 0, -40), 180),
            b.SpawnPoint("SquareSpare", new Vector3(0, 0, -44), 180));

        Street(b);
        // One barrel for each enemy post, in the order the posts were made, between 2.4 and 2.9
        // units away.
        b.Barrel(new Vector3(-1.2f, 0, -9.3f));
        b.Barrel(new Vector3(5, 0, -12.5f));
        b.Barrel(new Vector3(0.2f, 0, -19));
        b.Barrel(new Vector3(6, 0, -23.5f));
        b.Car(new Vector3(-7.6f, 0, -11.5f), 5);
        b.Car(new Vector3(6.6f, 0, 8), 182);
        b.Car(new Vector3(-6.4f, 0, -30), -8);

        var level = b.Root.AddComponent<Level2>();
        level.levelIndex = 2;
        level.EM = b.WaveManager();
        // Two waves, so each list has two entries in wave order, and totalEnemy must stay equal to
        // their sum, 3 + 3 = 6.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 6,
            enemyHealth = 56,
            enemyDamage = 6,
            bossHealth = 210,
            enemyList = { LevelBuilder.Soldiers(3), LevelBuilder.Soldiers(3) },
            SpawnPoints = { alleys, square },
            ReachPoints = { reach0, reach1 },
        };
        // Needs the objective assigned just above, and runs once the street, cars and barrels are
        // in place.
        b.Navigation(level.levelObjective);
        level.player = LevelTemplates.Need("Player");
        level.playerToTakeDamage = 3.4f;
        level.playerSpawnPoint = spawn;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.victoryCase = 2;
        return b.Finish();
    }

    // Houses down both sides with two alleys, balconies and washing lines, stalls, lamps, and the square at the top.
    private static void Street(LevelBuilder b)
    {
        var p = Palette;
        (float From, float To, float Depth, float Height)[] west =
            [(42, 34, 9, 7), (33, 25, 8, 6), (24, 16, 10, 9), (15, 6, 9, 6.5f), (5, -4, 8, 7.5f), (-5, -13, 10, 6), (-14, -20, 9, 9.5f), (-24, -33, 8, 6.5f), (-34, -44, 10, 7)];
        (float From, float To, float Depth, float Height)[] east =
            [(43, 35, 8, 6), (34, 26, 10, 8), (25, 17, 9, 6.5f), (16, 7, 8, 7), (6, -3, 10, 9), (-4, -16, 9, 6.5f), (-20, -30, 8, 7.5f), (-31, -42, 10, 6)];
        // Runs on across both sides without a reset, so the nine west houses use 0 to 8 and the
        // east side starts at 9. Adding a west house therefore changes the look of every house
        // after it.
        var i = 0;
        // Each house gives the z where it starts and ends going up the street, so From is the
        // larger, then its depth and height. Neighbours are one unit apart except at the two
        // alleys, which are four.
        foreach (var (side, houses) in new[] { (-1f, west), (1f, east) })
            foreach (var (from, to, depth, height) in houses)
            {
                var z = (from + to) / 2;
                // The counter goes up here, so the wall colour is chosen from the old value and
                // the roof, balcony and door from the new one. The first house has 0 for its wall,
                // giving WallA, then 1 for the rest: a flat roof, no balcony and a door panel.
                var wall = i++ % 3 == 1 ? p.WallB : p.WallA;
                // Moving the centre back by half the depth keeps each front on the street line: a
                // west house 9 deep is centred at x = -13.5 with its front at -9. The 0.4 taken
                // off the length widens the gap to the next house.
                b.Building(new Vector3(side * (Facade + depth / 2), 0, z), from - to - 0.4f, depth, height, side < 0 ? 90 : -90, wall,
                    i % 2 == 0 ? RoofKind.Gable : RoofKind.Flat, 0.1f);
                // The slab is 1.2 deep and centred 0.6 in from the house front, so its back edge
                // just meets the wall.
                if (i % 3 == 0)
                    b.Block(new Vector3(side * (Facade - 0.6f), 3.2f, z + 1), new Vector3(1.2f, 0.15f, 3.2f), p.Trim, solid: false);
                // The panel's outer face is 0.065 in front of the wall and its back 0.015, so it
                // never shares the wall's plane.
                if (i % 4 == 1)
                    b.Part(b.Scenery, LevelMeshes.Box, p.Accent, new Vector3(side * (Facade - 0.04f), 1.1f, z - 2), new Vector3(0.05f, 2.2f, 1.4f));
            }
        var line = b.Paint(p.DarkWood);
        foreach (var z in new[] { 20f, 2f, -8f })
        {
            b.Part(b.Scenery, LevelMeshes.Box, line, new Vector3(0, 6.2f, z), new Vector3(2 * Facade, 0.03f, 0.03f));
            // Eight cloths per line, with tops at 5.75 + 0.45 = 6.2, the line's own height. The
            // whole part of x + z picks the colour: at z = 20 the first gives 14, so Trim, and the
            // second 15, so Accent. A negative odd sum leaves -1, which also counts as Accent.
            for (var x = -6f; x <= 6; x += 1.6f)
                b.Part(b.Scenery, LevelMeshes.Box, (int)(x + z) % 2 == 0 ? p.Trim : p.Accent, new Vector3(x, 5.75f, z), new Vector3(0.9f, 0.9f, 0.03f));
        }
        b.Stall(new Vector3(-7, 0, 4), 90, p.Accent);
        b.Stall(new Vector3(7.2f, 0, -5), -90, Color.FromHex("#b8452f"));
        b.Stall(new Vector3(-7, 0, 22), 90, Color.FromHex("#b8452f"));
        // The east lamps stand nine units further up the street than the west ones, so the two
        // sides alternate.
        foreach (var z in new[] { 26f, 8f, -16f, -34f })
        {
            b.Lamp(new Vector3(-Facade + 0.3f, 0, z), 4.5f, 90);
            b.Lamp(new Vector3(Facade - 0.3f, 0, z - 9), 4.5f, -90);
        }
        b.CrateStack(new Vector3(6.5f, 0, 20), -90, 2, 1);
        b.Crate(new Vector3(-7.4f, 0, -3), 0.8f, 15);

        // The square: a mosque with its dome and minaret, a fountain, cypresses.
        b.Building(new Vector3(0, 0, -62), 20, 14, 9, 0, p.WallA, RoofKind.Flat, 0.1f);
        // Centred only 1.5 above the nine-high walls, so the lower part is sunk in the building
        // and the rest shows as a dome.
        b.Part(b.Scenery, LevelMeshes.Sphere, Color.FromHex("#3f7f8f"), new Vector3(0, 10.5f, -62), new Vector3(9, 8, 9));
        b.Part(b.Scenery, LevelMeshes.Cylinder, p.WallA, new Vector3(12, 9, -58), new Vector3(2.4f, 18, 2.4f), solid: true);
        b.Part(b.Scenery, LevelMeshes.Cylinder, p.Trim, new Vector3(12, 15, -58), new Vector3(3.2f, 0.6f, 3.2f));
        // The cone is 3.2 high and centred at 19.6, so its base rests on the minaret's top at 18;
        // a change to the tower's height must be carried over here.
        b.Part(b.Scenery, LevelMeshes.Cone, Color.FromHex("#3f7f8f"), new Vector3(12, 19.6f, -58), new Vector3(2.4f, 3.2f, 2.4f));
        b.Part(b.Scenery, LevelMeshes.Cylinder, p.WallB, new Vector3(0, 0.4f, -49), new Vector3(4, 0.8f, 4), solid: true);
        // The glowing disc spans 0.80 to 0.84, lying on top of the basin, and is 0.3 narrower all
        // round to leave a rim.
        b.Part(b.Scenery, LevelMeshes.Cylinder, b.Glow(Color.FromHex("#3d7690"), Color.FromHex("#12303a")), new Vector3(0, 0.82f, -49), new Vector3(3.4f, 0.04f, 3.4f));
        b.Part(b.Scenery, LevelMeshes.Cylinder, p.WallB, new Vector3(0, 1.2f, -49), new Vector3(0.5f, 1.6f, 0.5f));
        foreach (var x in new[] { -8f, 8f })
            b.Tree(new Vector3(x, 0, -48), 7, TreeKind.Pine);
        // The corner pair encloses the whole built area: the houses reach x = 19 at most and the
        // mosque's back wall is at z = -69.
        b.Woods(23, 30, new Vector3(0, 0, -5), 40, 90, TreeKind.Broadleaf, 6, 10, (new Vector3(-25, 0, -75), new Vector3(25, 0, 50)));
    }
}
