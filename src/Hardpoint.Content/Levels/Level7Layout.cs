/*
 * Builds the scene for a bridge mission and fills in the mission's data. Build makes one
 * LevelBuilder, and Valley and Deck put their geometry into that same builder, so they return
 * nothing. The order inside Build matters where values flow on: the checkpoints come first because
 * the enemy posts and the player's route read their positions, and the spawn and reach lists must
 * exist before they go into the LevelObjective. The Level7 component then receives the objective,
 * the player template and the checkpoints, and Finish hands back the GameObject.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 7, a steel truss bridge over a misty river valley: abandoned cars and a jack-knifed truck on the deck,
/// an army checkpoint at the far end. The first wave comes from behind the truck; once it is down the player
/// advances up the deck and the second wave comes out of the far checkpoint.
/// </summary>
internal static class Level7Layout
{
    /// <summary>
    /// Height of the river bed, with the deck surface at y = 0. The banks in Valley repeat this
    /// depth as literals (18 tall, centred on -9), so a change here has to be made there too.
    /// </summary>
    private const float River = -18f;
    /// <summary>
    /// Half the width of the roadway, which spans x = -8 to 8. Railings, edge lines, trusses and
    /// lamps follow this value, but posts, cars and barrels are typed as plain coordinates and must
    /// be checked by hand after a change.
    /// </summary>
    private const float HalfDeck = 8f;

    /// <summary>
    /// Sets only some of the palette. Deck also reads Glass, which is not set here and so comes
    /// from LevelPalette itself. The fog density of 0.012 is at least twice that of missions 8 and
    /// 9, which gives the valley its mist.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#55704a"),
        GroundPatch = Color.FromHex("#4b6442"),
        Road = Color.FromHex("#4b4c4e"),
        RoadMark = Color.FromHex("#dcd6c2"),
        Concrete = Color.FromHex("#a09d96"),
        Metal = Color.FromHex("#66767c"),
        WallA = Color.FromHex("#a49c8e"),
        WallB = Color.FromHex("#8a8478"),
        Roof = Color.FromHex("#55595a"),
        Foliage = Color.FromHex("#41603a"),
        Accent = Color.FromHex("#b5432e"),
        SkyHorizon = Color.FromHex("#cbd5d1"),
        SkyZenith = Color.FromHex("#7b9bb1"),
        FogDensity = 0.012f,
        SunHeading = 160,
        SunElevation = 22,
        Sun = Color.FromHex("#fff2da"),
        SunIntensity = 0.85f,
        Ambient = Color.FromHex("#536060"),
        HillLow = Color.FromHex("#45603f"),
        HillHigh = Color.FromHex("#6f8468"),
        HillHeight = 55,
    };

    public static GameObject Build()
    {
        var b = new LevelBuilder(7, Palette);
        b.Atmosphere(seed: 87, clouds: 4, hillsFrom: 140, hillsTo: 260);
        // Stands in for the Ground call that missions 8 and 9 make: here the solid banks and the
        // deck are the floor, with a gap down to the water between them.
        Valley(b);

        var spawn = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 36), 0);
        b.PlayerFrame = spawn;
        // The third argument is a point among the enemy posts this checkpoint fights: z = -9 lies
        // within the first group (-6 to -13), and the -31 of the next checkpoint within the second
        // (-27 to -37).
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(-2, 0, 16), new Vector3(0, 0, -9), CoverKind.Barrier, next: 1);
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(-1.9f, 0, -2), new Vector3(1.5f, 0, -31), CoverKind.Sandbags);
        // Up the deck round the barrier the player sheltered behind.
        b.PlayerRoute(spawn.Position, checkPoint.Position, new Vector3(0.2f, 0, 16.4f), checkPoint1.Position);

        // These posts are given the first checkpoint's position and the next group the second's,
        // so a moved checkpoint carries through to its enemies without further edits.
        var reach0 = LevelBuilder.Reaches(
            b.EnemyPost("Post0Barrier", new Vector3(-4.5f, 0, -6), checkPoint.Position, CoverKind.Barrier),
            b.EnemyPost("Post0Bags", new Vector3(4.5f, 0, -8), checkPoint.Position, CoverKind.Sandbags),
            b.EnemyPost("Post0Crates", new Vector3(1.5f, 0, -13), checkPoint.Position, CoverKind.Crates));
        var reach1 = LevelBuilder.Reaches(
            b.EnemyPost("Post1Barrier", new Vector3(1, 0, -27), checkPoint1.Position, CoverKind.Barrier),
            b.EnemyPost("Post1Bags", new Vector3(6, 0, -31), checkPoint1.Position, CoverKind.Sandbags),
            b.EnemyPost("Post1Crates", new Vector3(-3, 0, -37), checkPoint1.Position, CoverKind.Crates));
        // The truck stands at z = -18, so these points at z = -21 to -25 are hidden on its far
        // side from a player coming from positive z.
        var behindTruck = LevelBuilder.Spawns(
            b.SpawnPoint("TruckNear", new Vector3(2.5f, 0, -21), 0),
            b.SpawnPoint("TruckFar", new Vector3(5, 0, -22), 0),
            b.SpawnPoint("TruckSpare", new Vector3(4, 0, -25), 0));
        var farCheckpoint = LevelBuilder.Spawns(
            b.SpawnPoint("BoothWest", new Vector3(-2, 0, -50), 0),
            b.SpawnPoint("BoothEast", new Vector3(2, 0, -48), 0),
            b.SpawnPoint("BoothSpare", new Vector3(0, 0, -55), 0));

        Deck(b);
        // Each barrel stands about 2.7 from an enemy post, for example (6.8, -9.4) beside
        // Post0Bags at (4.5, -8). Move the barrel along when its post moves.
        b.Barrel(new Vector3(6.8f, 0, -9.4f));
        b.Barrel(new Vector3(-6.8f, 0, -4.6f));
        b.Barrel(new Vector3(3.6f, 0, -26.4f));
        b.Barrel(new Vector3(7.6f, 0, -28.8f));
        b.Car(new Vector3(-6, 0, -10.5f), 20);
        b.Car(new Vector3(-6.5f, 0, -31), 160);
        b.Car(new Vector3(5.8f, 0, 22), 175);

        var level = b.Root.AddComponent<Level7>();
        level.levelIndex = 7;
        level.EM = b.WaveManager();
        // The two squads, spawn lists and reach lists are in matching order: 5 soldiers from
        // behind the truck to reach0, then 7 from the far checkpoint to reach1. totalEnemy is
        // typed separately and has to equal their sum, 5 + 7 = 12.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 12,
            enemyHealth = 96,
            enemyDamage = 10,
            bossHealth = 360,
            enemyList = { LevelBuilder.Soldiers(5), LevelBuilder.Soldiers(7) },
            SpawnPoints = { behindTruck, farCheckpoint },
            ReachPoints = { reach0, reach1 },
        };
        // Takes the objective as its argument, so it has to come after the assignment above; by
        // now the deck and its obstacles are in place as well.
        b.Navigation(level.levelObjective);
        level.player = LevelTemplates.Need("Player");
        level.playerToTakeDamage = 2.3f;
        level.playerSpawnPoint = spawn;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.victoryCase = 2;
        return b.Finish();
    }

    // The river, its wooded banks, the piers, and the deck's steel trusses.
    private static void Valley(LevelBuilder b)
    {
        var p = Palette;
        // The water surface lies 2 above the bed, at y = -16.
        b.Water(new Vector3(0, River + 2, 0), 600, 600, Color.FromHex("#3e6a6c"));
        // Spans z = 50 to 190 with its top at y = 0. FarBank ends at z = -95, which leaves the
        // valley open between 50 and -95.
        b.Part(b.Scenery, LevelMeshes.Box, p.Ground, new Vector3(0, -9, 120), new Vector3(600, 18, 140), solid: true, name: "NearBank");
        b.Part(b.Scenery, LevelMeshes.Box, p.Ground, new Vector3(0, -9, -165), new Vector3(600, 18, 140), solid: true, name: "FarBank");
        // The 70 is half the bank's depth of 140, which keeps the trees from spilling over the
        // valley edge. The last pair of corners keeps a lane 28 wide free in line with the bridge.
        b.Woods(71, 60, new Vector3(0, 0, 120), 20, 70, TreeKind.Pine, 7, 13, (new Vector3(-14, 0, 40), new Vector3(14, 0, 200)));
        b.Woods(72, 60, new Vector3(0, 0, -165), 20, 70, TreeKind.Pine, 7, 13, (new Vector3(-14, 0, -200), new Vector3(14, 0, -60)));
        // Centre -17.5 and length 155 give z = 60 to -95: the deck overlaps the near bank by 10
        // and meets the far bank at its edge. Its top is at y = 0, level with the posts.
        b.Part(b.Scenery, LevelMeshes.Box, p.Road, new Vector3(0, -0.6f, -17.5f), new Vector3(2 * HalfDeck, 1.2f, 155), solid: true, name: "Deck");
        b.Part(b.Scenery, LevelMeshes.Box, p.Concrete * 0.8f, new Vector3(0, -1.9f, -17.5f), new Vector3(2 * HalfDeck + 1, 1.4f, 155));
        // The height formula sinks both ends of a pier: with River = -18 the centre is -10.3 and
        // the height 17.4, so it runs from -19, 1 below the bed, to -1.6, 1 inside the concrete
        // slab whose underside is at -2.6.
        foreach (var z in new[] { 30f, 0f, -30f, -60f })
            b.Part(b.Scenery, LevelMeshes.Box, p.Concrete, new Vector3(0, (River - 2.6f) / 2, z), new Vector3(10, -River - 2.6f + 2, 5), solid: true, name: "Pier");
        var mark = b.Paint(p.RoadMark);
        // Dashes 3 long every 6, so gaps are as long as dashes. The paint is 0.02 thick and rests
        // on the deck, which keeps it from flickering against the road surface.
        for (var z = 56f; z > -92; z -= 6)
            b.Part(b.Scenery, LevelMeshes.Box, mark, new Vector3(0, 0.01f, z), new Vector3(0.16f, 0.02f, 3));
        foreach (var x in new[] { -HalfDeck + 0.8f, HalfDeck - 0.8f })
            b.Part(b.Scenery, LevelMeshes.Box, mark, new Vector3(x, 0.01f, -17.5f), new Vector3(0.12f, 0.02f, 155));

        var steel = b.Paint(p.Metal);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (HalfDeck + 0.4f);
            b.Part(b.Scenery, LevelMeshes.Box, steel, new Vector3(x, 0.55f, -17.5f), new Vector3(0.3f, 1.1f, 155), solid: true, name: "Railing");
            b.Part(b.Scenery, LevelMeshes.Box, steel, new Vector3(x, 10, -7.5f), new Vector3(0.6f, 0.6f, 120));
            for (var z = 52f; z >= -68; z -= 10)
            {
                b.Part(b.Scenery, LevelMeshes.Box, steel, new Vector3(x, 5, z), new Vector3(0.5f, 10, 0.5f));
                // A brace crosses a bay 10 long and 10 high, so it tilts by 45 degrees and needs a
                // length of about 14.1, the square root of 200.
                var brace = MathF.Atan2(10, 10) * 180 / MathF.PI;
                // Centred halfway to the next upright. The parity of z / 10, cut to a whole
                // number, picks the lean: 52 gives 5 and -45 degrees, 42 gives 4 and +45.
                b.Part(b.Scenery, LevelMeshes.Box, steel, new Vector3(x, 5, z - 5), new Vector3(0.3f, 0.3f, 14.1f), new Vector3((int)(z / 10) % 2 == 0 ? brace : -brace, 0, 0));
            }
        }
        for (var z = 52f; z >= -68; z -= 10)
            b.Part(b.Scenery, LevelMeshes.Box, steel, new Vector3(0, 10.2f, z), new Vector3(2 * HalfDeck + 1.4f, 0.4f, 0.4f));
        foreach (var z in new[] { 34f, 4f, -26f, -56f })
            b.Lamp(new Vector3(HalfDeck - 0.4f, 0, z), 6, -90, lit: true);
    }

    // What is left on the deck: the truck across the lanes, wrecks, and the army checkpoint at the far end.
    private static void Deck(LevelBuilder b)
    {
        var p = Palette;
        b.Truck(new Vector3(-8, 0, -18), 90, Color.FromHex("#5b6448"));
        var wreck = Color.FromHex("#3a3734");
        foreach (var (x, z, heading) in new[] { (-5.5f, 28f, 10f), (-6.3f, -0.5f, 10f), (-6f, -42f, 165f) })
        {
            // Parts of a wreck are placed relative to this group, so position and heading are set
            // once. Only the lower body is solid.
            var car = b.Group("Wreck", b.Scenery, new Vector3(x, 0, z), heading);
            b.Part(car, LevelMeshes.Box, wreck, new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.8f, 4.3f), solid: true);
            b.Part(car, LevelMeshes.Box, wreck * 0.8f, new Vector3(0, 1.25f, 0.3f), new Vector3(1.6f, 0.6f, 2.2f));
        }
        var bus = b.Group("Bus", b.Scenery, new Vector3(6, 0, 8), 180);
        b.Part(bus, LevelMeshes.Box, Color.FromHex("#c9a23a"), new Vector3(0, 1.7f, 0), new Vector3(2.5f, 2.8f, 10.5f), solid: true);
        // The panes sit at 1.27, just outside the body's half width of 1.25. The bus is turned by
        // 180 degrees, so its local +x side with the windows faces the middle of the deck.
        for (var z = -4f; z <= 4; z += 1.6f)
            b.Part(bus, LevelMeshes.Box, p.Glass, new Vector3(1.27f, 2.2f, z), new Vector3(0.04f, 0.9f, 1.2f));

        var booth = b.Group("Booth", b.Scenery, new Vector3(-5.5f, 0, -52), 0);
        b.Part(booth, LevelMeshes.Box, p.WallA, new Vector3(0, 1.4f, 0), new Vector3(2.6f, 2.8f, 2.6f), solid: true);
        // At 1.32 the glass stands just proud of the wall face, which is at 1.3.
        b.Part(booth, LevelMeshes.Box, p.Glass, new Vector3(0, 1.9f, -1.32f), new Vector3(2, 0.9f, 0.05f));
        b.Part(booth, LevelMeshes.Box, p.Roof, new Vector3(0, 2.95f, 0), new Vector3(3.2f, 0.3f, 3.2f));
        // The barrier arm is not marked solid: the second wave starts beyond it, at z = -48 to
        // -55, and has to cross this line to reach its posts.
        b.Part(b.Scenery, LevelMeshes.Box, p.Accent, new Vector3(0, 1.1f, -46), new Vector3(10, 0.14f, 0.14f));
        b.LowCover(CoverKind.Sandbags, new Vector3(5.5f, 0, -53), 0, 4);
        b.LowCover(CoverKind.Hesco, new Vector3(-1, 0, -58), 0, 6);
        var pole = b.Group("Flag", b.Scenery, new Vector3(-7.2f, 0, -55), 0);
        b.Part(pole, LevelMeshes.Cylinder, p.Metal, new Vector3(0, 3.5f, 0), new Vector3(0.08f, 7, 0.08f));
        b.Part(pole, LevelMeshes.Box, p.Accent, new Vector3(0.7f, 6.4f, 0), new Vector3(1.3f, 0.8f, 0.03f));
    }
}
