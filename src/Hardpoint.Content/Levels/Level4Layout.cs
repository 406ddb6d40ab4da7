/*
 * Assembles the fourth mission's compound and returns it as one GameObject. Build lays the ground,
 * places the player's two posts, and then three lists of enemy posts that all face the first of
 * them. Compound adds the walls and buildings, and a Level4 component on the builder's root
 * receives the posts, spawn points and squads. Spawn points and the doors they belong to are
 * written as separate coordinates in Build and Compound, so the two methods have to be changed
 * together.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 4, a walled compound in the dust haze: the player comes in through the gate and holds the sandbags
/// inside it for the whole fight. Riflemen come out of the headquarters; the garage across the yard feeds the
/// two posts by the trucks (reach list 2), first with the reserve that also replaces the fallen at the
/// headquarters' posts, then in the second step with the boss, who takes over the very posts his men held.
/// </summary>
internal static class Level4Layout
{
    /// <summary>
    /// Trim, Metal and DarkWood are used in Compound but not set here, so they come from
    /// LevelPalette itself.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#ad9470"),
        GroundPatch = Color.FromHex("#9e8664"),
        Road = Color.FromHex("#8f7a5e"),
        WallA = Color.FromHex("#b3a68f"),
        WallB = Color.FromHex("#9a8a72"),
        Roof = Color.FromHex("#7a6f62"),
        Concrete = Color.FromHex("#aaa195"),
        Sandbag = Color.FromHex("#a4906a"),
        Cloth = Color.FromHex("#6b6848"),
        Accent = Color.FromHex("#a3442e"),
        SkyHorizon = Color.FromHex("#e2c9a0"),
        SkyZenith = Color.FromHex("#8aa0b4"),
        FogDensity = 0.0095f,
        SunHeading = 150,
        SunElevation = 40,
        Sun = Color.FromHex("#ffe4bb"),
        SunIntensity = 0.9f,
        Ambient = Color.FromHex("#5c5447"),
        HillLow = Color.FromHex("#a48c68"),
        HillHigh = Color.FromHex("#c2a983"),
        HillHeight = 34,
    };

    public static GameObject Build()
    {
        var b = new LevelBuilder(4, Palette);
        b.Atmosphere(seed: 54, clouds: 2);
        b.Ground();
        b.ScatterPatches(41, 36, new Vector3(0, 0, -10), 40, Palette.GroundPatch);

        // The spawn lies outside the front wall at z = 14 and the first post inside it at z = 9,
        // both on x = 0. The straight run between them therefore passes through the gate opening,
        // which must stay clear around that line.
        var spawn = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 26), 0);
        b.PlayerFrame = spawn;
        var yard = new Vector3(3, 0, -16);
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(0, 0, 9), yard, CoverKind.Sandbags, 2.8f, next: 1);
        // A second sandbag nest by the west wall; this mission is fought from the gate.
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(-16, 0, 6), yard, CoverKind.Sandbags);

        // Every enemy post in the three lists faces checkPoint, even those for the second step,
        // because the player does not leave it.
        var reach0 = LevelBuilder.Reaches(
            b.EnemyPost("Post0Crates", new Vector3(-9, 0, -12), checkPoint.Position, CoverKind.Crates),
            b.EnemyPost("Post0Barrier", new Vector3(8, 0, -10), checkPoint.Position, CoverKind.Barrier));
        var reach1 = LevelBuilder.Reaches(
            b.EnemyPost("Post1Barrier", new Vector3(-14, 0, -20), checkPoint.Position, CoverKind.Barrier),
            b.EnemyPost("Post1Bags", new Vector3(3, 0, -22), checkPoint.Position, CoverKind.Sandbags));
        var reach2 = LevelBuilder.Reaches(
            b.EnemyPost("Post2TruckCrates", new Vector3(18, 0, -14), checkPoint.Position, CoverKind.Crates),
            b.EnemyPost("Post2TruckBags", new Vector3(22, 0, -22), checkPoint.Position, CoverKind.Sandbags));
        // The first two points stand one metre in front of the two door panels that Compound puts
        // at x = -6 and x = 4, on the headquarters' front at z = -31.
        var headquarters = LevelBuilder.Spawns(
            b.SpawnPoint("HqDoorWest", new Vector3(-6, 0, -30), 180),
            b.SpawnPoint("HqDoorEast", new Vector3(4, 0, -30), 180),
            b.SpawnPoint("HqDoorSpare", new Vector3(0, 0, -30.5f), 180));
        // The shed's front is at z = -35 + 6 = -29, so this point is a little over a metre outside
        // its door.
        var garage = LevelBuilder.Spawns(b.SpawnPoint("GarageDoor", new Vector3(21, 0, -27.8f), 0));

        Compound(b);
        // Each of these four barrels is less than four metres from an enemy post; the far barrier
        // post and the sandbags by the truck have none of their own.
        b.Barrel(new Vector3(-11.2f, 0, -10.2f));
        b.Barrel(new Vector3(10.4f, 0, -9.2f));
        b.Barrel(new Vector3(16.8f, 0, -17.6f));
        b.Barrel(new Vector3(1.8f, 0, -20.5f));
        b.Car(new Vector3(12, 0, -1), 80);
        b.Car(new Vector3(22.5f, 0, -16), 175);
        // The camera sits on the east gatepost, which Compound places at x = 4.6 and makes 5.6
        // high.
        b.WatchingCamera(new Vector3(4.6f, 4.2f, 14.4f), 160, new Vector3(0, 0, 17), new Vector3(7, 2.4f, 2));

        var level = b.Root.AddComponent<Level4>();
        level.levelIndex = 4;
        level.EM = b.WaveManager();
        // The total counts the boss on top of the soldiers: 2 + 2 + 3 + 1 + 1 = 9. The first two
        // squads of two fit the two posts in each of the first two reach lists. ReachPoints is
        // addressed by position, with the trucks' posts at index 2, so a new list belongs at the
        // end. The braces add to lists that LevelObjective has to create itself.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 9,
            enemyHealth = 72,
            enemyDamage = 7,
            bossHealth = 270,
            enemyList = { LevelBuilder.Soldiers(2), LevelBuilder.Soldiers(2), LevelBuilder.Soldiers(3), LevelBuilder.Soldiers(1, bosses: 1) },
            SpawnPoints = { headquarters, garage },
            ReachPoints = { reach0, reach1, reach2 },
        };
        level.player = LevelTemplates.Need("Player");
        level.playerToTakeDamage = 2.9f;
        level.playerSpawnPoint = spawn;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.victoryCase = 2;
        return b.Finish();
    }

    // Perimeter wall with a gate, corner towers, the headquarters, the garage, a water tower and the motor pool.
    private static void Compound(LevelBuilder b)
    {
        var p = Palette;
        const float height = 4.5f;
        // The corners run from the front west corner round the back to the front east one, so
        // neighbours in the array share a wall. The front has no such pair, because it is built as
        // two pieces with the gate between x = -4 and x = 4.
        var corners = new[] { new Vector3(-27, 0, 14), new Vector3(-27, 0, -46), new Vector3(27, 0, -46), new Vector3(27, 0, 14) };
        b.Wall(corners[0], corners[1], height, 0.6f, p.WallA);
        b.Wall(corners[1], corners[2], height, 0.6f, p.WallA);
        b.Wall(corners[2], corners[3], height, 0.6f, p.WallA);
        b.Wall(new Vector3(-27, 0, 14), new Vector3(-4, 0, 14), height, 0.6f, p.WallA);
        b.Wall(new Vector3(4, 0, 14), new Vector3(27, 0, 14), height, 0.6f, p.WallA);
        var wire = b.Paint(p.Metal * 0.7f);
        // Wire runs along the three unbroken sides only.
        foreach (var (from, to) in new[] { (corners[0], corners[1]), (corners[1], corners[2]), (corners[2], corners[3]) })
        {
            var mid = (from + to) / 2;
            var length = Vector3.Distance(from, to);
            // A cylinder stands upright by default, so its height is set to the wall's length, it
            // is tipped by 90 degrees and then turned along the wall. With a thickness of 0.5 its
            // underside is at 4.5 + 0.45 - 0.25 = 4.7, just clear of the wall top.
            b.Part(b.Scenery, LevelMeshes.Cylinder, wire, mid + new Vector3(0, height + 0.45f, 0), new Vector3(0.5f, length, 0.5f),
                new Vector3(90, LevelBuilder.HeadingTo(from, to), 0));
        }
        // The posts are 1.4 wide, from 3.9 to 5.3, so they hide the cut ends of the front wall at
        // 4.
        foreach (var x in new[] { -4.6f, 4.6f })
            b.Block(new Vector3(x, 0, 14), new Vector3(1.4f, 5.6f, 1.4f), p.WallB);
        // The leaf stands outside the wall, swung aside, and leaves the player's path at x = 0
        // free.
        var gate = b.Group("Gate", b.Scenery, new Vector3(-8, 0, 16.5f), 35);
        b.Part(gate, LevelMeshes.Box, p.Metal, new Vector3(0, 1.6f, 0), new Vector3(3.8f, 3.2f, 0.12f));
        b.Part(gate, LevelMeshes.Box, p.Accent, new Vector3(0, 2.6f, -0.07f), new Vector3(3.8f, 0.3f, 0.02f));
        // The sign of X * Z gives diagonally opposite towers the same heading: (24, 11) and (-24,
        // -43) get 45, the other two -45.
        foreach (var corner in new[] { new Vector3(-24, 0, 11), new Vector3(24, 0, 11), new Vector3(-24, 0, -43), new Vector3(24, 0, -43) })
            b.Watchtower(corner, 6, corner.X * corner.Z > 0 ? 45 : -45);

        var hq = b.Building(new Vector3(0, 0, -37), 30, 12, 8, 180, p.WallA, RoofKind.Flat, 0.1f);
        // These panels use world coordinates, and their x values repeat those of the headquarters'
        // spawn points.
        foreach (var x in new[] { -6f, 4f })
        {
            b.Part(b.Scenery, LevelMeshes.Box, p.DarkWood, new Vector3(x, 1.1f, -30.95f), new Vector3(1.3f, 2.2f, 0.08f));
            b.Part(b.Scenery, LevelMeshes.Box, p.Trim, new Vector3(x, 2.3f, -30.88f), new Vector3(1.7f, 0.14f, 0.2f));
        }
        // This part is placed in the building's own space, where the front is at -6. The building
        // is turned by 180, so the awning hangs out over the yard.
        b.Part(hq, LevelMeshes.Box, p.Cloth, new Vector3(0, 5.5f, -6.4f), new Vector3(8, 0.1f, 2.4f), new Vector3(15, 0, 0));
        // The base height of 8 is the headquarters' roof height, so the two change together.
        var pole = b.Group("Flag", b.Scenery, new Vector3(-12, 8, -34), 0);
        b.Part(pole, LevelMeshes.Cylinder, p.Metal, new Vector3(0, 2.5f, 0), new Vector3(0.08f, 5, 0.08f));
        b.Part(pole, LevelMeshes.Box, p.Accent, new Vector3(0.7f, 4.4f, 0), new Vector3(1.3f, 0.8f, 0.03f));

        var shed = b.Building(new Vector3(21, 0, -35), 10, 12, 5.5f, 180, p.WallB, RoofKind.Flat, 0, door: false);
        b.Part(shed, LevelMeshes.Box, p.Metal * 0.8f, new Vector3(0, 1.8f, -6.03f), new Vector3(5, 3.6f, 0.08f));

        var tower = b.Group("WaterTower", b.Scenery, new Vector3(-20, 0, -36), 0);
        // The legs are 8 high and carry a tank from 8 to 11, with the cone above it. Only the legs
        // are solid.
        foreach (var (x, z) in new[] { (-1.5f, -1.5f), (1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, 1.5f) })
            b.Part(tower, LevelMeshes.Box, p.Metal, new Vector3(x, 4, z), new Vector3(0.2f, 8, 0.2f), solid: true);
        b.Part(tower, LevelMeshes.Cylinder, p.WallB, new Vector3(0, 9.5f, 0), new Vector3(4.4f, 3, 4.4f));
        b.Part(tower, LevelMeshes.Cone, p.Roof, new Vector3(0, 11.4f, 0), new Vector3(4.6f, 0.8f, 4.6f));

        b.Truck(new Vector3(-19, 0, -5), 10, Color.FromHex("#6e6a4a"));
        b.Truck(new Vector3(20, 0, 2), 170, Color.FromHex("#6e6a4a"));
        b.Tent(new Vector3(-20, 0, -24), 90, 4, 6, 2.6f);
        b.CrateStack(new Vector3(-22, 0, 6), 90, 3, 2);
        b.CrateStack(new Vector3(18, 0, -44), 0, 3, 1);
        var generator = b.Group("Generator", b.Scenery, new Vector3(-12, 0, -28), 0);
        b.Part(generator, LevelMeshes.Box, Color.FromHex("#4e5f3f"), new Vector3(0, 0.7f, 0), new Vector3(2.4f, 1.4f, 1.2f), solid: true);
        b.Part(generator, LevelMeshes.Cylinder, p.Metal, new Vector3(0.8f, 1.8f, 0), new Vector3(0.16f, 0.9f, 0.16f));
        b.Road(new Vector3(0, 0, 60), new Vector3(0, 0, 14), 6, centreLine: false);
        // Each rock reuses its own size and x as further arguments, so a new row does not alter
        // the others. The cast drops the fraction: 2.5 becomes 2 and 1.6 becomes 1.
        foreach (var (x, z, size) in new[] { (-14f, 30f, 2.5f), (16f, 34f, 3f), (-36f, -10f, 4f), (38f, -20f, 5f), (10f, 24f, 1.6f) })
            b.Rock(new Vector3(x, 0, z), size, (int)size, x);
        foreach (var (x, z) in new[] { (-8f, 22f), (7f, 28f), (-30f, 18f), (32f, 8f) })
            b.Bush(new Vector3(x, 0, z), 1.2f, (int)z);
    }
}
