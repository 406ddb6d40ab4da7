/*
 * Constructs the sixth mission's fuel depot and returns it as one GameObject. Build places the
 * player's posts and then the three lists of enemy posts, which take their target from the first
 * player post. Depot and BarrelsByThePosts add the surroundings, and a Level6 component on the
 * builder's root is given the posts, spawn points and squads. The helpers receive only the
 * builder, so barrel and door positions repeat numbers from Build and must be changed along with
 * them.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 6, a fuel depot under a storm sky: white storage tanks, pipe runs, a tanker loading rack and
/// barrels everywhere. The player holds the gatehouse barrier for both steps. The pump house sends the riflemen;
/// the loading rack feeds the two posts by the rack (reach list 2), first with a reserve that also refills the
/// pump-house posts, then with the second step's squad and its boss.
/// </summary>
internal static class Level6Layout
{
    /// <summary>
    /// Wood is used for the pallets but not set here, so it comes from LevelPalette.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#6c6e6c"),
        GroundPatch = Color.FromHex("#5a5c5b"),
        Road = Color.FromHex("#4c4d4f"),
        RoadMark = Color.FromHex("#d8c04a"),
        WallA = Color.FromHex("#a9aba6"),
        WallB = Color.FromHex("#8a8c86"),
        Roof = Color.FromHex("#4f5557"),
        Concrete = Color.FromHex("#9a9c97"),
        Metal = Color.FromHex("#5c6468"),
        Accent = Color.FromHex("#d07a2a"),
        Foliage = Color.FromHex("#4d5e3e"),
        SkyHorizon = Color.FromHex("#8fa2a5"),
        SkyZenith = Color.FromHex("#2e3c4e"),
        FogDensity = 0.009f,
        SunHeading = 200,
        SunElevation = 18,
        Sun = Color.FromHex("#ffd29a"),
        SunIntensity = 0.85f,
        Ambient = Color.FromHex("#455058"),
        HillLow = Color.FromHex("#3f4a4c"),
        HillHigh = Color.FromHex("#647274"),
        HillHeight = 32,
    };

    public static GameObject Build()
    {
        var b = new LevelBuilder(6, Palette);
        b.Atmosphere(seed: 76, clouds: 12);
        b.Ground();
        b.ScatterPatches(61, 46, new Vector3(0, 0, -10), 40, Palette.GroundPatch, 1.5f, 6);

        var spawn = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 26), 0);
        b.PlayerFrame = spawn;
        var depot = new Vector3(2, 0, -15);
        // The spawn, this post and the four-metre halves of the fence opening are all centred on x
        // = 0, which gives the player a straight run in.
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(0, 0, 10), depot, CoverKind.Barrier, 2.8f, next: 1);
        // A fall-back barrier by the office; the depot is fought from the gate.
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(15, 0, 8), depot, CoverKind.Barrier);

        // All six enemy posts face checkPoint, because the player fights both steps from there.
        var reach0 = LevelBuilder.Reaches(
            b.EnemyPost("Post0Crates", new Vector3(-8, 0, -11), checkPoint.Position, CoverKind.Crates),
            b.EnemyPost("Post0Barrier", new Vector3(3, 0, -9), checkPoint.Position, CoverKind.Barrier));
        var reach1 = LevelBuilder.Reaches(
            b.EnemyPost("Post1Bags", new Vector3(-13, 0, -20), checkPoint.Position, CoverKind.Sandbags),
            b.EnemyPost("Post1Crates", new Vector3(8.5f, 0, -24), checkPoint.Position, CoverKind.Crates));
        var reach2 = LevelBuilder.Reaches(
            b.EnemyPost("Post2RackBags", new Vector3(11, 0, -15), checkPoint.Position, CoverKind.Sandbags),
            b.EnemyPost("Post2RackBarrier", new Vector3(18.5f, 0, -22), checkPoint.Position, CoverKind.Barrier));
        // The first two points stand one metre in front of the door panels that Depot puts at x =
        // -4 and x = 3. The spare lies halfway between them, at (-4 + 3) / 2 = -0.5.
        var pumpHouse = LevelBuilder.Spawns(
            b.SpawnPoint("PumpDoorWest", new Vector3(-4, 0, -31.5f), 180),
            b.SpawnPoint("PumpDoorEast", new Vector3(3, 0, -31.5f), 180),
            b.SpawnPoint("PumpDoorSpare", new Vector3(-0.5f, 0, -31.8f), 180));
        // The rack has a single spawn point, at the edge of the structure that Depot centres on
        // (26, -33).
        var rack = LevelBuilder.Spawns(b.SpawnPoint("LoadingRack", new Vector3(22, 0, -30), -30));

        Depot(b);
        BarrelsByThePosts(b);

        var level = b.Root.AddComponent<Level6>();
        level.levelIndex = 6;
        level.EM = b.WaveManager();
        // The total includes the boss as well as the soldiers: 2 + 2 + 4 + 2 + 1 = 11. SpawnPoints
        // and ReachPoints are used by index, with the rack's posts as list 2, so their order
        // matters. The braces add to lists that LevelObjective has to create itself.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 11,
            enemyHealth = 88,
            enemyDamage = 9,
            bossHealth = 330,
            enemyList = { LevelBuilder.Soldiers(2), LevelBuilder.Soldiers(2), LevelBuilder.Soldiers(4), LevelBuilder.Soldiers(2, bosses: 1) },
            SpawnPoints = { pumpHouse, rack },
            ReachPoints = { reach0, reach1, reach2 },
        };
        level.player = LevelTemplates.Need("Player");
        level.playerToTakeDamage = 2.5f;
        level.playerSpawnPoint = spawn;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.victoryCase = 2;
        return b.Finish();
    }

    // Explosive barrels beside every post, in pairs and on pallets, and a few stacked along the fences.
    private static void BarrelsByThePosts(LevelBuilder b)
    {
        // The first eight barrels go with the six enemy posts, all within about four metres; the
        // two rack posts have two each. For example, (5.4, -8.2) is about 2.5 from the barrier
        // post at (3, -9). The last three stand away from the posts. The positions are literals,
        // so a post that moves leaves its barrel behind.
        foreach (var (x, z) in new[]
        {
            (-10.4f, -9.6f), (5.4f, -8.2f), (13.6f, -13.8f), (8.4f, -13.6f), (-15.4f, -18.6f),
            (5.8f, -22f), (19.4f, -20.8f), (15.2f, -24.4f), (-20f, 2f), (-20.8f, 3.1f), (23f, -4f),
        })
            b.Barrel(new Vector3(x, 0, z), x * 17);
        b.Car(new Vector3(-12.5f, 0, -7.5f), 15);
        b.Car(new Vector3(21, 0, -14), 170);
    }

    // Tanks, pipes, the pump house, the loading rack with a tanker, the office, fences and floodlights.
    private static void Depot(LevelBuilder b)
    {
        var p = Palette;
        // The colour is shared by the three large tanks and the tanker's barrel.
        var tank = Color.FromHex("#c7cac6");
        b.FuelTank(new Vector3(-24, 0, -52), 8, 12, tank, 30);
        b.FuelTank(new Vector3(0, 0, -60), 9, 14, tank, 0);
        b.FuelTank(new Vector3(24, 0, -52), 8, 12, tank, -30);
        b.FuelTank(new Vector3(-36, 0, -28), 5, 8, Color.FromHex("#b5b8b3"), 60);
        b.FuelTank(new Vector3(38, 0, -30), 5, 8, Color.FromHex("#b5b8b3"), -60);
        var pipe = Color.FromHex("#8f6a3a");
        // The pipes run behind the pump house, whose back wall is at z = -37 - 4.5 = -41.5, so
        // they do not cross the ground where the fight takes place.
        b.Pipe(new Vector3(-24, 0, -43), new Vector3(24, 0, -43), 2.2f, 0.35f, pipe);
        b.Pipe(new Vector3(-24, 0, -41.5f), new Vector3(24, 0, -41.5f), 1.6f, 0.25f, p.Accent);
        b.Pipe(new Vector3(-31, 0, -28), new Vector3(-31, 0, -42), 1.8f, 0.3f, pipe);
        b.Pipe(new Vector3(33, 0, -30), new Vector3(33, 0, -42), 1.8f, 0.3f, pipe);

        var pump = b.Building(new Vector3(0, 0, -37), 14, 9, 5, 180, p.WallB, RoofKind.Flat, 0.2f);
        // The front of the pump house is at z = -32.5 and the panels are centred 0.04 outside it,
        // so they show on the wall. Their x values repeat those of the pump house's spawn points.
        foreach (var x in new[] { -4f, 3f })
            b.Part(b.Scenery, LevelMeshes.Box, p.Metal * 0.8f, new Vector3(x, 1.15f, -32.46f), new Vector3(1.4f, 2.3f, 0.08f));
        // This strip is placed in the building's own space, where the front is the -Z side at
        // -4.5; the heading of 180 turns it towards the player.
        b.Part(pump, LevelMeshes.Box, p.Accent, new Vector3(0, 4.2f, -4.56f), new Vector3(6, 0.6f, 0.05f));

        var rack = b.Group("LoadingRack", b.Scenery, new Vector3(26, 0, -33), -30);
        // Four solid legs, 6 high, carry the canopy, whose underside is at 6.2 - 0.2 = 6. The
        // canopy reaches 0.75 past the legs on each side.
        foreach (var x in new[] { -4f, 4f })
            foreach (var z in new[] { -3f, 3f })
                b.Part(rack, LevelMeshes.Box, p.Metal, new Vector3(x, 3, z), new Vector3(0.3f, 6, 0.3f), solid: true);
        b.Part(rack, LevelMeshes.Box, p.Accent, new Vector3(0, 6.2f, 0), new Vector3(9.5f, 0.4f, 7.5f));
        b.Part(rack, LevelMeshes.Box, p.Metal * 0.8f, new Vector3(0, 4.5f, 0), new Vector3(9, 0.2f, 1.2f));
        var tanker = b.Group("Tanker", b.Scenery, new Vector3(26.5f, 0, -36), 60);
        b.Part(tanker, LevelMeshes.Box, Color.FromHex("#8a2c25"), new Vector3(0, 1.5f, -4.2f), new Vector3(2.4f, 2.2f, 2.2f), solid: true);
        // The pitch of 90 lays the upright cylinder along the tanker's length, from -2.8 to 5.2.
        // The cab ends at -3.1, which leaves a 0.3 gap between them.
        b.Part(tanker, LevelMeshes.Cylinder, tank, new Vector3(0, 1.9f, 1.2f), new Vector3(2.4f, 8, 2.4f), new Vector3(90, 0, 0), solid: true);

        b.Building(new Vector3(24, 0, 8), 10, 7, 3.6f, -90, p.WallA, RoofKind.Flat, 0.3f);
        b.Building(new Vector3(-26, 0, 6), 14, 8, 4, 90, p.WallB, RoofKind.Flat, 0.2f, door: false);
        // The front is two runs with an opening from x = -4 to x = 4 for the road. The sides end
        // at z = -70 and no run joins them there.
        foreach (var (from, to) in new[]
        {
            (new Vector3(-45, 0, 16), new Vector3(-4, 0, 16)), (new Vector3(4, 0, 16), new Vector3(45, 0, 16)),
            (new Vector3(-45, 0, 16), new Vector3(-45, 0, -70)), (new Vector3(45, 0, 16), new Vector3(45, 0, -70)),
        })
            b.Fence(from, to, 2.6f);
        // The arm stands almost upright, tilted by only 20 degrees, so the entrance is open for
        // the player.
        var boom = b.Group("Boom", b.Scenery, new Vector3(-4, 0, 16), 0);
        b.Part(boom, LevelMeshes.Box, p.Concrete, new Vector3(0, 0.6f, 0), new Vector3(0.6f, 1.2f, 0.6f));
        b.Part(boom, LevelMeshes.Box, p.Accent, new Vector3(-1.6f, 1.6f, 0), new Vector3(0.12f, 3.4f, 0.12f), new Vector3(0, 0, 20));
        b.Road(new Vector3(0, 0, 60), new Vector3(0, 0, -30), 7);
        foreach (var (x, z) in new[] { (-16f, -2f), (18f, -40f), (-18f, -40f), (12f, 4f) })
        {
            // Each mast is turned towards (0, -15), the middle of the fighting ground. The lamp
            // head sits on the local -Z side, which is the side that the heading points at the
            // target.
            var mast = b.Group("Floodlight", b.Scenery, new Vector3(x, 0, z), LevelBuilder.HeadingTo(new Vector3(x, 0, z), new Vector3(0, 0, -15)));
            b.Part(mast, LevelMeshes.Cylinder, p.Metal, new Vector3(0, 5, 0), new Vector3(0.2f, 10, 0.2f));
            b.Part(mast, LevelMeshes.Box, b.Glow(Color.FromHex("#fff2cc"), Color.FromHex("#ffcf70")), new Vector3(0, 10, -0.2f), new Vector3(1.6f, 0.7f, 0.25f), new Vector3(25, 0, 0));
        }
        foreach (var (x, z) in new[] { (-30f, -8f), (30f, 2f), (-28f, -16f) })
        {
            // These drums are plain parts and not made with Barrel, so they are scenery only, and
            // a single Blocker box provides the collision for the whole pallet.
            var pallet = b.Group("BarrelPallet", b.Scenery, new Vector3(x, 0, z), x);
            b.Part(pallet, LevelMeshes.Box, p.Wood, new Vector3(0, 0.07f, 0), new Vector3(1.3f, 0.14f, 1.3f));
            // The drums stand on the pallet's top: 0.58 - 0.44 = 0.14. Colour depends on dx, so
            // each pallet has one column of each. At x = -30 the left column gives -30.99, cut to
            // -30, which is even and blue; the right gives -29.01, cut to -29, whose remainder of
            // -1 is not 0, so it is green.
            foreach (var (dx, dz) in new[] { (-0.33f, -0.33f), (0.33f, -0.33f), (-0.33f, 0.33f), (0.33f, 0.33f) })
                b.Part(pallet, LevelMeshes.Cylinder, (int)(x + dx * 3) % 2 == 0 ? Color.FromHex("#2f5d8a") : Color.FromHex("#3d6b3a"),
                    new Vector3(dx, 0.58f, dz), new Vector3(0.6f, 0.88f, 0.6f));
            b.Blocker(pallet, new Vector3(0, 0.5f, 0), new Vector3(1.3f, 1, 1.3f));
        }
    }
}
