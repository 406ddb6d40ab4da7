/*
 * Builds mission 0: Build lays out ground, posts and scenery through one LevelBuilder, puts a
 * Level0 component on the builder's root, fills it in and returns the result of Finish. The order
 * of calls matters, because the enemy posts need the first checkpoint's position, the objective
 * needs the spawn and the enemy posts, and Finish closes the work. Camp adds only scenery, which
 * the Level0 component does not refer to. Positions are literal numbers, so moving a post, wall or
 * door means moving by hand whatever was placed to match it.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 0, a desert outpost: the training mission. Three riflemen hold two posts inside a sandbagged camp;
/// the player fights them from one sandbag wall on the approach road.
/// </summary>
internal static class Level0Layout
{
    /// <summary>
    /// Shared by Build and Camp. Concrete, Metal and Accent are not set here although Camp paints
    /// with them, so those come from LevelPalette's own defaults.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#d4b688"),
        GroundPatch = Color.FromHex("#c39f70"),
        Road = Color.FromHex("#b89a6e"),
        Sandbag = Color.FromHex("#b59c6c"),
        WallA = Color.FromHex("#c9a77c"),
        WallB = Color.FromHex("#b38f66"),
        Roof = Color.FromHex("#9c7d5a"),
        Foliage = Color.FromHex("#6f8a3c"),
        Rock = Color.FromHex("#b0916a"),
        Cloth = Color.FromHex("#8b7d55"),
        SkyHorizon = Color.FromHex("#e8d9bd"),
        SkyZenith = Color.FromHex("#4f8fd0"),
        FogDensity = 0.0045f,
        SunHeading = 200,
        SunElevation = 52,
        Sun = Color.FromHex("#fff1d6"),
        SunIntensity = 1.05f,
        Ambient = Color.FromHex("#8a7a66"),
        HillLow = Color.FromHex("#d7b17c"),
        HillHigh = Color.FromHex("#e9c893"),
        HillHeight = 26,
    };

    public static GameObject Build()
    {
        var b = new LevelBuilder(0, Palette);
        b.Atmosphere(seed: 10, clouds: 3);
        b.Ground();
        b.ScatterPatches(1, 40, new Vector3(0, 0, -5), 60, Palette.GroundPatch);
        // The road ends at z = -24, the line of the blast wall, so it leads straight into the gate
        // that Camp leaves there.
        b.Road(new Vector3(0, 0, 40), new Vector3(0, 0, -24), 6, centreLine: false);

        var spawnPoint = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 22), 0);
        // The point all four player posts are given as their target. It lies close to the midpoint
        // of the two enemy posts, (0.5, 0, -15.5), so it should follow them if they move.
        var camp = new Vector3(0, 0, -16);
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(0, 0, 10), camp, CoverKind.Sandbags, shift: -0.3f, next: 1);
        // Further cover spots of the training ground, off the road the player runs.
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(-9, 0, 4), camp, CoverKind.Crates, next: 2);
        var checkPoint2 = b.PlayerPost("CheckPoint2", new Vector3(9, 0, 2), camp, CoverKind.Barrier, next: 3);
        // The last post names no next one, which ends the chain 0, 1, 2, 3.
        var checkPoint3 = b.PlayerPost("CheckPoint3", new Vector3(-12, 0, -2), camp, CoverKind.Rocks);

        var west = b.EnemyPost("Post0West", new Vector3(-5, 0, -14), checkPoint.Position, CoverKind.Hesco, 2.4f);
        var east = b.EnemyPost("Post0East", new Vector3(6, 0, -17), checkPoint.Position, CoverKind.Sandbags);
        // Half a unit in front of the bunker, whose front face is at z = -33 + 3 = -30, so
        // soldiers do not start inside its solid box.
        var bunkerDoor = b.SpawnPoint("BunkerDoor", new Vector3(0, 0, -29.5f), 180);

        Camp(b);
        // Each barrel stands a little under three units from an enemy post, this one by the east
        // post and the next by the west. The positions are not derived from the posts.
        b.Barrel(new Vector3(8.4f, 0, -15.6f));
        b.Barrel(new Vector3(-7.4f, 0, -12.4f));
        b.Car(new Vector3(-10.5f, 0, -12), 105);

        var level = b.Root.AddComponent<Level0>();
        level.levelIndex = 0;
        level.EM = b.WaveManager();
        // A single wave, so each list has one entry. totalEnemy is written by hand and must equal
        // the soldiers in enemyList, here 3; the three share two reach points and one spawn.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 3,
            enemyHealth = 40,
            enemyDamage = 4,
            bossHealth = 150,
            enemyList = { LevelBuilder.Soldiers(3) },
            SpawnPoints = { LevelBuilder.Spawns(bunkerDoor) },
            ReachPoints = { LevelBuilder.Reaches(west, east) },
        };
        level.player = LevelTemplates.Need("Player");
        level.playerToTakeDamage = 4.0f;
        level.Enemy = b.Points.GameObject;
        level.spawnPoint = spawnPoint;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.checkPoint2 = checkPoint2;
        level.checkPoint3 = checkPoint3;
        level.victoryCase = 1;
        return b.Finish();
    }

    // The camp: a bunker the soldiers come out of, a blast wall with a gate, a watchtower, tents and mud houses.
    private static void Camp(LevelBuilder b)
    {
        var p = Palette;
        // Part positions inside a group are relative to it and give the part's centre. The body is
        // 2.8 high and centred at 1.4, so it stands on the ground, and the roof slab above spans
        // 2.8 to 3.1.
        var bunker = b.Group("Bunker", b.Scenery, new Vector3(0, 0, -33), 0);
        b.Part(bunker, LevelMeshes.Box, p.Concrete, new Vector3(0, 1.4f, 0), new Vector3(8, 2.8f, 6), solid: true);
        b.Part(bunker, LevelMeshes.Box, p.Concrete * 0.85f, new Vector3(0, 2.95f, 0), new Vector3(8.6f, 0.3f, 6.6f));
        // The dark doorway is centred at 3.01, just beyond the front face at 3, so it shows in
        // front of the concrete instead of sharing its plane.
        b.Part(bunker, LevelMeshes.Box, Color.FromHex("#2a2622"), new Vector3(0, 1.1f, 3.01f), new Vector3(1.6f, 2.2f, 0.05f));
        // Twelve bags, from x = -3.2 to 2.85. The step of 0.55 is less than a bag's width of 0.6,
        // so neighbours overlap and the row has no gaps.
        for (var x = -3.2f; x <= 3.3f; x += 0.55f) b.Part(bunker, LevelMeshes.Lump, p.Sandbag, new Vector3(x, 3.25f, 2.9f), new Vector3(0.6f, 0.34f, 0.6f));

        // The two runs stop at x = -4.5 and 4.5, leaving a gate nine units wide in line with the
        // bunker door and the six-wide road.
        foreach (var (from, to) in new[] { (new Vector3(-26, 0, -24), new Vector3(-4.5f, 0, -24)), (new Vector3(4.5f, 0, -24), new Vector3(24, 0, -24)) })
        {
            var length = Vector3.Distance(from, to);
            // The heading is fixed at 0, so both ends of a run must share the same z. The wall is
            // ordinary low cover stretched 1.9 times upwards afterwards, which leaves its length
            // alone.
            b.LowCover(CoverKind.Hesco, (from + to) / 2, 0, length).LocalScale = new Vector3(1, 1.9f, 1);
        }
        b.Watchtower(new Vector3(-13, 0, -27), 5.5f, 20);
        b.Tent(new Vector3(11, 0, -30), 10);
        b.Tent(new Vector3(17, 0, -28), -15);
        b.Tent(new Vector3(-20, 0, -31), 90, 3.6f, 5f);
        b.Building(new Vector3(-24, 0, -40), 9, 7, 3.4f, 15, p.WallA, RoofKind.Flat, 0);
        b.Building(new Vector3(20, 0, -42), 11, 8, 3.6f, -10, p.WallB, RoofKind.Flat, 0);
        b.Building(new Vector3(4, 0, -46), 14, 8, 6.4f, 0, p.WallA, RoofKind.Flat, 0);
        b.Truck(new Vector3(-16, 0, -9), 70, Color.FromHex("#8a7c55"));
        var pole = b.Group("Flag", b.Scenery, new Vector3(7, 0, -27), 0);
        b.Part(pole, LevelMeshes.Cylinder, p.Metal, new Vector3(0, 4, 0), new Vector3(0.1f, 8, 0.1f));
        // The cloth is 1.5 wide and centred at 0.8, so it starts at x = 0.05, exactly the pole's
        // radius.
        b.Part(pole, LevelMeshes.Box, p.Accent, new Vector3(0.8f, 7.3f, 0), new Vector3(1.5f, 0.9f, 0.03f));

        // The road in: dunes of rock and scrub either side, a few palms at the old well.
        foreach (var (x, z, size, seed) in new[] { (-7f, 16f, 2.2f, 1), (8f, 18f, 2.8f, 2), (-12f, 26f, 3.5f, 3), (13f, 9f, 2.0f, 0), (-15f, 0f, 2.6f, 1), (16f, -6f, 3.0f, 2), (-30f, 10f, 5f, 3), (30f, 20f, 6f, 0) })
            b.Rock(new Vector3(x, 0, z), size, seed, x * 7);
        foreach (var (x, z) in new[] { (-5f, 30f), (6f, 27f), (14f, 14f), (-14f, 12f), (18f, 2f) })
            b.Bush(new Vector3(x, 0, z), 1.1f, (int)x);
        foreach (var (x, z, h) in new[] { (22f, 8f, 8f), (25f, 12f, 9.5f), (20f, 14f, 7f), (-26f, -14f, 9f), (-29f, -10f, 7.5f) })
            b.Tree(new Vector3(x, 0, z), h, TreeKind.Palm, x * 13);
        var well = b.Group("Well", b.Scenery, new Vector3(23, 0, 11), 0);
        b.Part(well, LevelMeshes.Cylinder, p.WallB, new Vector3(0, 0.45f, 0), new Vector3(2.2f, 0.9f, 2.2f), solid: true);
        // The dark disc spans 0.90 to 0.92, resting on the 0.9-high wall, and is narrower by 0.25
        // all round so that a rim shows.
        b.Part(well, LevelMeshes.Cylinder, Color.FromHex("#2b2a28"), new Vector3(0, 0.91f, 0), new Vector3(1.7f, 0.02f, 1.7f));
    }
}
