/*
 * Builds mission 1: Build lays the ground and calls Quay for the waterfront, places the spawn,
 * checkpoints and enemy posts, calls Yard for the container stacks, then fills in a Level1
 * component and returns the result of Finish. Each wave's enemy posts are made with the position
 * of the checkpoint the player fights that wave from, so the checkpoints must exist first. Quay
 * and Yard only add scenery, but their numbers are tied to Build's: the ground ends where the
 * water starts, and the soldiers' lane is a gap in Yard's back row.
 */
using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>
/// Mission 1, a container harbour on a grey morning: quay cranes over the water, a moored freighter, stacks
/// of containers. Both waves come out of the lane between the back stacks; the player moves right along the
/// quay for the second.
/// </summary>
internal static class Level1Layout
{
    /// <summary>
    /// Metal, Trim and Glass are used by Quay but not set here, so they come from LevelPalette's
    /// defaults.
    /// </summary>
    private static readonly LevelPalette Palette = new()
    {
        Ground = Color.FromHex("#8c8b85"),
        GroundPatch = Color.FromHex("#7b7a74"),
        Road = Color.FromHex("#55565a"),
        RoadMark = Color.FromHex("#d6b43c"),
        Concrete = Color.FromHex("#a3a29c"),
        WallA = Color.FromHex("#8e6e5a"),
        WallB = Color.FromHex("#a9a49a"),
        Roof = Color.FromHex("#5d6770"),
        Accent = Color.FromHex("#c8462e"),
        SkyHorizon = Color.FromHex("#c4cfd7"),
        SkyZenith = Color.FromHex("#6f90ab"),
        FogDensity = 0.0075f,
        SunHeading = 140,
        SunElevation = 34,
        Sun = Color.FromHex("#f2efe6"),
        SunIntensity = 0.8f,
        Ambient = Color.FromHex("#545e68"),
        HillLow = Color.FromHex("#5f7178"),
        HillHigh = Color.FromHex("#93a3aa"),
        HillHeight = 30,
    };

    /// <summary>
    /// Shared by the freighter's cargo and the yard's stacks, which both pick by remainder of the
    /// array's length. Yard's colour step relies on that length not being a multiple of 5.
    /// </summary>
    private static readonly Color[] ContainerPaints =
        [Color.FromHex("#b5432f"), Color.FromHex("#2f6b8f"), Color.FromHex("#3f7d4a"), Color.FromHex("#c49a32"), Color.FromHex("#6d6f73"), Color.FromHex("#8a3b5c")];

    public static GameObject Build()
    {
        var b = new LevelBuilder(1, Palette);
        b.Atmosphere(seed: 21, clouds: 9, hillsFrom: 220, hillsTo: 320);
        // The ground is moved east so that its west edge falls at 270 - 300 = -30, where Quay's
        // water begins (-230 + 200). Change one and the other must follow, or a gap or overlap
        // appears at the quay wall.
        b.Ground(600, new Vector3(270, 0, 0));
        b.ScatterPatches(11, 30, new Vector3(0, 0, -5), 45, Palette.GroundPatch);
        Quay(b);

        var spawn = b.SpawnPoint("PlayerSpawn", new Vector3(0, 0, 26), 0);
        // The builder and, further down, the level component are given the same spawn, so both
        // work from one starting point.
        b.PlayerFrame = spawn;
        // Targets for the two player posts, each within a unit of the midpoint of that wave's
        // enemy posts: (-0.5, 0, -10.5) and (10, 0, -13.5).
        var firstFoes = new Vector3(0, 0, -10);
        var secondFoes = new Vector3(10, 0, -14);
        var checkPoint = b.PlayerPost("CheckPoint0", new Vector3(0, 0, 12), firstFoes, CoverKind.Barrier, shift: -0.5f, next: 1);
        var checkPoint1 = b.PlayerPost("CheckPoint1", new Vector3(12, 0, 8), secondFoes, CoverKind.Crates, 2.4f);

        var reach0 = LevelBuilder.Reaches(
            b.EnemyPost("Post0Pallets", new Vector3(-7, 0, -9), checkPoint.Position, CoverKind.Crates),
            b.EnemyPost("Post0Bags", new Vector3(6, 0, -12), checkPoint.Position, CoverKind.Sandbags));
        var reach1 = LevelBuilder.Reaches(
            b.EnemyPost("Post1Barrier", new Vector3(3, 0, -15), checkPoint1.Position, CoverKind.Barrier),
            b.EnemyPost("Post1Crates", new Vector3(17, 0, -12), checkPoint1.Position, CoverKind.Crates));
        // These points lie in or just behind the opening in Yard's back row, between the stacks at
        // x = -7.1 and 10.1. Moving those stacks inwards could bury them.
        var lane = LevelBuilder.Spawns(
            b.SpawnPoint("LaneWest", new Vector3(0, 0, -33), 0),
            b.SpawnPoint("LaneEast", new Vector3(3.5f, 0, -33), 0),
            b.SpawnPoint("LaneSpare", new Vector3(1.5f, 0, -38), 0));

        Yard(b);
        // One barrel for each enemy post, in the order the posts were made, between about 2.7 and
        // 4.2 units away.
        b.Barrel(new Vector3(-4.5f, 0, -8));
        b.Barrel(new Vector3(8.6f, 0, -11));
        b.Barrel(new Vector3(7.2f, 0, -15.5f));
        b.Barrel(new Vector3(19.6f, 0, -13.4f));
        b.Car(new Vector3(-10.6f, 0, -6.5f), 20);
        b.Car(new Vector3(20.5f, 0, -8.5f), 100);

        var level = b.Root.AddComponent<Level1>();
        level.levelIndex = 1;
        level.EM = b.WaveManager();
        // totalEnemy must equal the sum of the waves, 2 + 3 = 5. The soldiers and reach points
        // have one entry per wave, while the lane is listed once and serves both.
        level.levelObjective = new LevelObjective
        {
            totalEnemy = 5,
            enemyHealth = 48,
            enemyDamage = 5,
            bossHealth = 180,
            enemyList = { LevelBuilder.Soldiers(2), LevelBuilder.Soldiers(3) },
            SpawnPoints = { lane },
            ReachPoints = { reach0, reach1 },
        };
        level.player = LevelTemplates.Need("Player");
        level.playerToTakeDamage = 3.7f;
        level.playerSpawnPoint = spawn;
        level.checkPoint = checkPoint;
        level.checkPoint1 = checkPoint1;
        level.victoryCase = 2;
        return b.Finish();
    }

    // The quay edge, the water, the freighter alongside and the cranes working it.
    private static void Quay(LevelBuilder b)
    {
        var p = Palette;
        b.Water(new Vector3(-230, -1.6f, 0), 400, 600, Color.FromHex("#2c5160"));
        // The quay wall runs from y = -1.7 to 0.1, from just under the water at -1.6 to just above
        // the ground, hiding the seam between them.
        b.Part(b.Scenery, LevelMeshes.Box, p.Concrete * 0.8f, new Vector3(-30, -0.8f, 0), new Vector3(0.6f, 1.8f, 600));
        b.Part(b.Scenery, LevelMeshes.Box, p.RoadMark, new Vector3(-28.8f, 0.015f, 0), new Vector3(0.25f, 0.03f, 600));
        for (var z = -96f; z <= 96; z += 12)
        {
            b.Part(b.Scenery, LevelMeshes.Cylinder, p.Metal * 0.6f, new Vector3(-29.3f, 0.35f, z), new Vector3(0.45f, 0.7f, 0.45f));
            // Turned 90 degrees to lie along the quay, half sunk in the wall's water side and
            // midway between two bollards.
            b.Part(b.Scenery, LevelMeshes.Cylinder, Color.FromHex("#1f1f1f"), new Vector3(-30.5f, -0.7f, z + 6), new Vector3(0.9f, 1.4f, 0.9f), new Vector3(90, 0, 0));
        }
        // The crane rails lie six units either side of x = -23.5, the line the two cranes stand
        // on, so rails and cranes must move together.
        foreach (var x in new[] { -29.5f, -17.5f })
            b.Part(b.Scenery, LevelMeshes.Box, p.Metal * 1.2f, new Vector3(x, 0.06f, 0), new Vector3(0.25f, 0.12f, 200));
        b.QuayCrane(new Vector3(-23.5f, 0, -22), -90, 28, Color.FromHex("#d1822c"));
        b.QuayCrane(new Vector3(-23.5f, 0, 30), -90, 28, Color.FromHex("#d1822c"));

        // The group sits at the water's height, so the y of each ship part is measured from the
        // waterline.
        var ship = b.Group("Freighter", b.Scenery, new Vector3(-45, -1.6f, 5), 0);
        b.Part(ship, LevelMeshes.Box, Color.FromHex("#2b3a4a"), new Vector3(0, 4, 0), new Vector3(16, 8, 96));
        // The red band is 0.1 larger than the hull, so it stands 0.05 proud on every side and is
        // not lost in the hull's surface.
        b.Part(ship, LevelMeshes.Box, Color.FromHex("#8c2f26"), new Vector3(0, 0.6f, 0), new Vector3(16.1f, 1.2f, 96.1f));
        b.Part(ship, LevelMeshes.Box, p.Trim, new Vector3(0, 8.2f, 0), new Vector3(16.2f, 0.4f, 96.2f));
        b.Part(ship, LevelMeshes.Box, p.Trim, new Vector3(0, 14, 40), new Vector3(13, 12, 10));
        b.Part(ship, LevelMeshes.Box, p.Glass, new Vector3(0, 18, 34.9f), new Vector3(12, 1.4f, 0.1f));
        b.Part(ship, LevelMeshes.Cylinder, p.Accent, new Vector3(0, 23, 42), new Vector3(3, 6, 3));
        // Deck cargo in eleven rows of five, up to three high, with steps slightly larger than a
        // box. Leaving out every box whose sum divides by 5 makes repeatable gaps: z = -40, tier
        // 0, x = -5.5 gives -125, so that box is skipped, while x = -2.9 gives -122 and stays. The
        // paint index takes the absolute value first, since a negative remainder would fall
        // outside the array; that second box gives 294 % 6 = 0, the first paint.
        for (var z = -40f; z < 30; z += 6.4f)
            for (var tier = 0; tier < 3; tier++)
                for (var x = -5.5f; x <= 5.5f; x += 2.6f)
                    if ((int)(z * 3 + tier * 7 + x) % 5 != 0)
                        b.Part(ship, LevelMeshes.Box, ContainerPaints[(int)MathF.Abs(z * 7 + tier * 3 + x * 5) % ContainerPaints.Length],
                            new Vector3(x, 8.4f + 1.3f + tier * 2.6f, z), new Vector3(2.44f, 2.59f, 6.06f));
    }

    // The stacks: a back row with the lane the soldiers come out of, a wall of stacks down each side, an office.
    private static void Yard(LevelBuilder b)
    {
        var p = Palette;
        var n = 0;
        // Steps through the six paints as 0, 5, 4, 3, 2, 1 and repeats, so consecutive containers
        // differ. The counter is shared by all the stacks below, so adding or reordering a call
        // recolours every container after it.
        Color Next() => ContainerPaints[n++ * 5 % ContainerPaints.Length];
        // The step of 6.1 sets containers end to end. The two stacks beside the lane, at -7.1 and
        // 10.1, are two high and the others three.
        foreach (var x in new[] { -19.3f, -13.2f, -7.1f, 10.1f, 16.2f, 22.3f, 28.4f })
            for (var tier = 0; tier < (x is > -8 and < 11 ? 2 : 3); tier++)
            {
                b.Container(new Vector3(x, 0, -33), 0, Next(), tier);
                b.Container(new Vector3(x + 0.2f, 0, -36.5f), 0, Next(), tier);
            }
        // Height varies with position: the cast drops the fraction before the remainder is taken,
        // so z = -17.8 gives 1 + 17 % 3 = 3 tiers and z = 6 gives 1.
        foreach (var z in new[] { -24f, -17.8f, -11.6f, 6f, 12.2f, 18.4f, 24.6f })
            for (var tier = 0; tier < 1 + (int)MathF.Abs(z) % 3; tier++)
                b.Container(new Vector3(-15, 0, z), 90, Next(), tier);
        // Two tiers, or three where the whole part of z is odd, which is only z = -19.8. The break
        // between -19.8 and -2 leaves the office at x = 40 in view.
        foreach (var z in new[] { -26f, -19.8f, -2f, 4.2f, 10.4f, 16.6f })
            for (var tier = 0; tier < 2 + (int)MathF.Abs(z) % 2; tier++)
                b.Container(new Vector3(31, 0, z), 90, Next(), tier);
        b.Container(new Vector3(-11, 0, 2), 78, Next());
        b.Container(new Vector3(25, 0, 22), 10, Next());
        b.Road(new Vector3(6, 0, 40), new Vector3(6, 0, -28), 8);
        b.Building(new Vector3(40, 0, -8), 10, 14, 7, -90, p.WallB, RoofKind.Flat, 0.1f);
        // Its 44-unit front stands behind the back row and closes the view through the lane.
        b.Building(new Vector3(8, 0, -52), 44, 14, 11, 0, p.WallA, RoofKind.Flat, 0.05f, door: false);
        b.CrateStack(new Vector3(-9, 0, 18), 10, 3, 2);
        b.CrateStack(new Vector3(22, 0, 14), -20, 2, 1);
        b.Lamp(new Vector3(-6, 0, 6), 9, 90);
        b.Lamp(new Vector3(20, 0, -2), 9, -90);
        b.Truck(new Vector3(24, 0, 30), 180, Color.FromHex("#35536d"));
    }
}
