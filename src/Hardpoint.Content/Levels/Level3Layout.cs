/*
 * Builds the whole scene of the third mission from fixed coordinates and returns it as one
 * GameObject. Build creates a LevelBuilder, passes it to Blocks and RoofClutter, and finally fills
 * in a Level3 component on the builder's root. The player's posts are made before the enemy posts,
 * because each enemy post is given the position of the player post it faces. Nothing in the code
 * ties a post, barrel or hut to the building under it. They only share world coordinates, so
 * moving a building means moving by hand whatever stands on it.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 3, rooftops at dusk: the player holds the roof of an apartment block. The first wave comes up the
/// stairs of the block across the street; the player then moves to the roof's corner to fight the second wave
/// on a lower roof beside it. Lit windows all round, the street fourteen metres down.
/// </summary>
internal static class Level3Layout
{
    /// <summary>
    /// Heights count from the player's roof at y = 0. A building that starts at the street and is
    /// -Street tall ends at -14 + 14 = 0, and one that is LowRoof - Street = 12.5 tall ends at
    /// -1.5. The plank in RoofClutter has its height written out, so it does not follow these
    /// constants.
    /// </summary>
    private const float Street = -14f;
    private const float LowRoof = -1.5f;

    /// <summary>
    /// Only the colours that set this mission apart are listed. Metal, Wood and DarkWood are used
    /// below but not set here, so they keep whatever LevelPalette gives them.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#3c3a3f"),
        GroundPatch = Color.FromHex("#34323a"),
        Road = Color.FromHex("#2d2c31"),
        WallA = Color.FromHex("#b4a08c"),
        WallB = Color.FromHex("#8c7c76"),
        Roof = Color.FromHex("#5f5a58"),
        Concrete = Color.FromHex("#9a958e"),
        Trim = Color.FromHex("#d2c6b4"),
        Glass = Color.FromHex("#2a2f3d"),
        Accent = Color.FromHex("#c0503a"),
        SkyHorizon = Color.FromHex("#eea07a"),
        SkyZenith = Color.FromHex("#323c6a"),
        FogDensity = 0.0065f,
        SunHeading = 235,
        SunElevation = 11,
        Sun = Color.FromHex("#ffb07a"),
        SunIntensity = 0.9f,
        Ambient = Color.FromHex("#4c4862"),
        HillLow = Color.FromHex("#3e3c58"),
        HillHigh = Color.FromHex("#5b5474"),
        HillHeight = 22,
    };

    public static GameObject Build()
    {
        var b = new LevelBuilder(3, Palette);
        b.Atmosphere(seed: 43, clouds: 7, hillsFrom: 200, hillsTo: 300);
        b.Ground(600, new Vector3(0, Street, 0));
        Blocks(b);

        var spawn = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 28), 0);
        b.PlayerFrame = spawn;
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(0, 0, 10), new Vector3(1, 0, -11), CoverKind.Vents, next: 1);
        // The second argument pair aims this post down at the low roof, so the target carries
        // LowRoof as its height while the post itself stays at 0.
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(10, 0, 12), new Vector3(30, LowRoof, -7), CoverKind.LowWall, 2.4f);

        var reach0 = LevelBuilder.Reaches(
            b.EnemyPost("Post0Vents", new Vector3(-7, 0, -11), checkPoint.Position, CoverKind.Vents),
            b.EnemyPost("Post0Wall", new Vector3(1, 0, -13), checkPoint.Position, CoverKind.LowWall),
            b.EnemyPost("Post0Crates", new Vector3(8, 0, -10), checkPoint.Position, CoverKind.Crates));
        // These posts face the second player post, because the player has left the first one by
        // the time they are used.
        var reach1 = LevelBuilder.Reaches(
            b.EnemyPost("Post1Vents", new Vector3(24, LowRoof, -6), checkPoint1.Position, CoverKind.Vents),
            b.EnemyPost("Post1Bags", new Vector3(32, LowRoof, -8), checkPoint1.Position, CoverKind.Sandbags),
            b.EnemyPost("Post1Wall", new Vector3(37, LowRoof, -4), checkPoint1.Position, CoverKind.LowWall));
        var stairsAcross = LevelBuilder.Spawns(
            b.SpawnPoint("StairsWest", new Vector3(-1, 0, -25), 0),
            b.SpawnPoint("StairsEast", new Vector3(3, 0, -25), 0),
            b.SpawnPoint("StairsSpare", new Vector3(1, 0, -24), 0));
        // The points lie along the front of the turned stair hut that RoofClutter puts at (36,
        // -21). The first two are about 2.4 apart and the spare is their midpoint: (33.65 + 35.85)
        // / 2 = 34.75. If the hut moves or turns, all three have to be worked out again.
        var stairsBeside = LevelBuilder.Spawns(
            b.SpawnPoint("LowStairsNorth", new Vector3(33.65f, LowRoof, -18.5f), -157),
            b.SpawnPoint("LowStairsSouth", new Vector3(35.85f, LowRoof, -17.6f), -157),
            b.SpawnPoint("LowStairsSpare", new Vector3(34.75f, LowRoof, -18.06f), -157));

        RoofClutter(b);
        // Each of the four barrels stands within about three metres of an enemy post, so a post
        // that moves should take its barrel along. The last two need LowRoof as their height or
        // they would hang above the lower roof.
        b.Barrel(new Vector3(-4.4f, 0, -10));
        b.Barrel(new Vector3(10.5f, 0, -11.2f));
        b.Barrel(new Vector3(34.6f, LowRoof, -9.6f));
        b.Barrel(new Vector3(21.8f, LowRoof, -7.5f));

        var level = b.Root.AddComponent<Level3>();
        level.levelIndex = 3;
        level.EM = b.WaveManager();
        // The total has to match the squads: 3 + 4 = 7. The braces after enemyList, SpawnPoints
        // and ReachPoints add to lists that LevelObjective must already have created; they do not
        // assign new ones. Both steps keep their order across the three lists, the block across
        // the street first and the low roof second.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 7,
            enemyHealth = 64,
            enemyDamage = 7,
            bossHealth = 240,
            enemyList = { LevelBuilder.Soldiers(3), LevelBuilder.Soldiers(4) },
            SpawnPoints = { stairsAcross, stairsBeside },
            ReachPoints = { reach0, reach1 },
        };
        level.player = LevelTemplates.Need("Player");
        level.playerToTakeDamage = 3.1f;
        level.playerSpawnPoint = spawn;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.victoryCase = 2;
        return b.Finish();
    }

    // The three roofs the fight is on, and the city round them down to the street.
    private static void Blocks(LevelBuilder b)
    {
        var p = Palette;
        var street = new Vector3(0, Street, 0);
        // The footprint is centred on its position, so this roof covers x from -13 to 13 and z
        // from 4 to 32. The player's spawn and both player posts have to stay inside that.
        b.Building(street + new Vector3(0, 0, 18), 26, 28, -Street, 0, p.WallA, RoofKind.Flat, 0.35f, door: false);
        b.Building(street + new Vector3(0, 0, -19), 30, 26, -Street, 180, p.WallB, RoofKind.Flat, 0.35f);
        // The quarter turn swaps width and depth, so this roof covers x from 19 to 47 and z from
        // -25 to 1.
        b.Building(street + new Vector3(33, 0, -12), 26, 28, LowRoof - Street, -90, p.WallA * 0.9f, RoofKind.Flat, 0.35f);
        b.Road(street + new Vector3(-60, 0, -1), street + new Vector3(60, 0, -1), 9);
        b.Road(street + new Vector3(16.5f, 0, 60), street + new Vector3(16.5f, 0, -60), 6);
        (float X, float Z, float W, float D, float H, int Paint)[] skyline =
        [
            (-32, 18, 18, 22, 20, 0), (-30, -20, 16, 24, 28, 1), (-10, 50, 30, 16, 24, 1), (24, 44, 20, 18, 16, 0), (50, 20, 18, 24, 26, 1),
            (62, -14, 16, 20, 34, 0), (0, -55, 34, 18, 30, 0), (36, -48, 18, 18, 22, 1), (-40, -56, 22, 20, 38, 1), (-58, 8, 16, 30, 18, 0),
            (-20, 80, 26, 20, 44, 0), (70, 40, 20, 20, 52, 1), (20, -90, 30, 20, 58, 1), (-80, -40, 24, 24, 48, 0),
        ];
        // The heading comes from the position, so it is the same in every build and stays a
        // multiple of 90. For (50, 20) it is 70 % 4 = 2, giving 180; for (-32, 18) the remainder
        // keeps its sign, -14 % 4 = -2, giving -180. Heights start at the street, so the lowest
        // block, 16 tall, still rises 2 above the player.
        foreach (var (x, z, w, d, h, paint) in skyline)
            b.Building(street + new Vector3(x, 0, z), w, d, h, (int)(x + z) % 4 * 90, paint == 0 ? p.WallA * 0.85f : p.WallB, RoofKind.Flat, 0.4f, door: false);
        foreach (var x in new[] { -40f, -20f, 0f, 20f, 40f })
            b.Lamp(street + new Vector3(x, 0, 4), 6, 180, lit: true);
        var parked = new[] { Color.FromHex("#7c2c2c"), Color.FromHex("#2f4f6f"), Color.FromHex("#c9c3b4") };
        // Cars land every 13 metres from x = -36 to 29 on alternating sides of the road. They need
        // no collision, since the fight stays on the roofs.
        for (var i = 0; i < 6; i++)
            b.Block(street + new Vector3(-36 + i * 13, 0, i % 2 == 0 ? -4.5f : 2.5f), new Vector3(4.3f, 1.4f, 1.8f), parked[i % 3], solid: false);
    }

    // What a roof carries: stair huts, water tanks, aerials, dishes and washing lines.
    private static void RoofClutter(LevelBuilder b)
    {
        var p = Palette;
        var huts = new[] { (new Vector3(1, 0, -28), 180f, 7f), (new Vector3(36, LowRoof, -21), -157f, 6f), (new Vector3(-8, 0, 26), 180f, 5f) };
        // The front of a group is its local -Z side, so a heading of 180 turns the door towards
        // +Z. The door and lamp sit just beyond the wall face at -2, which keeps them from being
        // buried in it.
        foreach (var (at, heading, width) in huts)
        {
            var hut = b.Group("StairHut", b.Scenery, at, heading);
            b.Part(hut, LevelMeshes.Box, p.Concrete, new Vector3(0, 1.5f, 0), new Vector3(width, 3, 4), solid: true);
            b.Part(hut, LevelMeshes.Box, p.DarkWood, new Vector3(0, 1.05f, -2.02f), new Vector3(1.1f, 2.1f, 0.06f));
            b.Part(hut, LevelMeshes.Box, b.Glow(Color.FromHex("#ffe2a8"), Color.FromHex("#d0a050")), new Vector3(0, 2.45f, -2.06f), new Vector3(0.4f, 0.15f, 0.1f));
        }
        foreach (var (at, size) in new[] { (new Vector3(-9, 0, -22), 1.6f), (new Vector3(8, 0, 24), 1.4f), (new Vector3(42, LowRoof, -20), 1.5f) })
        {
            var tank = b.Group("WaterTank", b.Scenery, at);
            // Legs at 0.7 of the size lie about 0.99 of the size from the centre along the
            // diagonal, just inside the drum's rim.
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                b.Part(tank, LevelMeshes.Box, p.Metal, new Vector3(x * size * 0.7f, 1, z * size * 0.7f), new Vector3(0.12f, 2, 0.12f));
            // The drum rests on legs 2 high. For size 1.6 it runs from 2 to 5.2, and the cone
            // continues from there to 5.8.
            b.Part(tank, LevelMeshes.Cylinder, p.WallB * 0.8f, new Vector3(0, 2 + size, 0), new Vector3(size * 2, size * 2, size * 2), solid: true);
            b.Part(tank, LevelMeshes.Cone, p.Roof, new Vector3(0, 2 + size * 2 + 0.3f, 0), new Vector3(size * 2.1f, 0.6f, size * 2.1f));
        }
        foreach (var at in new[] { new Vector3(-11, 0, -16), new Vector3(12, 0, 30), new Vector3(44, LowRoof, -2) })
        {
            b.Part(b.Scenery, LevelMeshes.Cylinder, p.Metal, at + new Vector3(0, 3, 0), new Vector3(0.08f, 6, 0.08f));
            // Higher bars are shorter: 1.4 - 4.5 * 0.15 = 0.725 at the bottom and 0.515 at the
            // top.
            foreach (var y in new[] { 4.5f, 5.3f, 5.9f })
                b.Part(b.Scenery, LevelMeshes.Box, p.Metal, at + new Vector3(0, y, 0), new Vector3(1.4f - y * 0.15f, 0.04f, 0.04f));
        }
        var dish = b.Group("Dish", b.Scenery, new Vector3(-10, 0, 16), 200);
        b.Part(dish, LevelMeshes.Box, p.Metal, new Vector3(0, 0.6f, 0), new Vector3(0.1f, 1.2f, 0.1f));
        b.Part(dish, LevelMeshes.Cylinder, p.Trim, new Vector3(0, 1.3f, -0.1f), new Vector3(1.1f, 0.08f, 1.1f), new Vector3(-60, 0, 0));
        b.Part(b.Scenery, LevelMeshes.Box, p.DarkWood, new Vector3(-6, 1.8f, 20), new Vector3(0.03f, 0.03f, 9));
        // Seven cloths hang from z = 16.5 to 23.7, 0.3 apart, with their top edge at the line's
        // height of 1.8. Colour follows the truncated z: 16 is even and takes Trim, 17 is odd and
        // takes Accent.
        for (var z = 16.5f; z < 24; z += 1.2f)
            b.Part(b.Scenery, LevelMeshes.Box, (int)z % 2 == 0 ? p.Trim : p.Accent, new Vector3(-6, 1.4f, z), new Vector3(0.03f, 0.8f, 0.9f));
        b.CrateStack(new Vector3(-9, 0, 6), 90, 2, 1);
        b.Crate(new Vector3(-12, 0, -28), 1, 20);
        b.LowCover(CoverKind.Vents, new Vector3(11, 0, -24), 0, 2.6f);
        b.LowCover(CoverKind.Vents, new Vector3(28, LowRoof, -22), 60, 1.3f);
        // A plank laid across from the player's roof to the low roof, the way the enemy came over.
        b.Part(b.Scenery, LevelMeshes.Box, p.Wood, new Vector3(16.5f, -0.75f, -4), new Vector3(8.4f, 0.08f, 0.8f), new Vector3(0, 0, -10));
    }
}
