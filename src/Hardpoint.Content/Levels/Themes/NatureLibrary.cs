/*
 * Builds a level's natural surroundings: Atmosphere sets the light, fog, sky and horizon, and the
 * other methods place rocks, trees and bushes. Woods picks spots and hands each to Tree, which
 * builds the chosen kind in its own group and leaves palms to Palm. Colours come from the level's
 * palette, and sizes scale mostly with the height or size given. Where chance is used it comes
 * from a Random made from the caller's seed, so the same arguments give the same layout, and the
 * order of the draws is part of that result.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels.Themes;

/// <summary>The sky, hills, rocks, trees and bushes.</summary>
internal static class NatureLibrary
{
    /// <summary>
    /// Sky things must stay inside this radius to be seen against the dome. The sun disc is 30
    /// nearer, and the farthest cloud centre, 340 out and 155 up, is about 374 away.
    /// </summary>
    private const float SkyRadius = 430f;

    /// <summary>
    /// The mission's sun (direction, colour, ambient and fog from the palette), a sky dome that fades into the fog
    /// colour at the horizon, a sun disc, a few clouds and a ring of hills on the horizon.
    /// </summary>
    public static void Atmosphere(this LevelBuilder level, int seed, int clouds = 6, float hillsFrom = 170f, float hillsTo = 290f)
    {
        var p = level.Palette;
        var sun = new GameObject("Sun", level.Root.Transform);
        // The light shines along SunDirection, so the disc further down is placed at the negated
        // direction, where the light comes from. Change both together or shadows and the visible
        // sun disagree.
        sun.Transform.Rotation = EulerMath.LookRotation(p.SunDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Color = p.Sun;
        light.Intensity = p.SunIntensity;
        light.AmbientColor = p.Ambient;
        // The fog takes the same colour as the dome's horizon, so distant ground melts into the
        // sky instead of ending at an edge.
        light.FogColor = p.SkyHorizon;
        light.FogDensity = p.FogDensity;

        var sky = level.Group("Sky", level.Scenery);
        // The dome's colours are passed to its mesh, so the material stays white and unlit to show
        // them unchanged; the hills use a white paint likewise.
        var white = level.Unlit(Color.White);
        level.Part(sky, LevelMeshes.SkyDome($"sky{level.Index}", SkyRadius, p.SkyHorizon, p.SkyZenith, p.HillLow * 0.8f), white, Vector3.Zero, Vector3.One, name: "Dome");
        level.Part(sky, LevelMeshes.SmallSphere, level.Unlit(Color.Lerp(p.Sun, Color.White, 0.6f)), -p.SunDirection * (SkyRadius - 30), new Vector3(22 / LevelMeshes.SmallSphereWidth), name: "SunDisc");
        var random = new Random(seed);
        var cloud = level.Unlit(Color.Lerp(p.SkyHorizon, Color.White, 0.55f));
        for (var i = 0; i < clouds; i++)
        {
            var heading = (float)random.NextDouble() * 360;
            var distance = 220 + (float)random.NextDouble() * 120;
            var at = LevelBuilder.Ahead(heading) * distance + new Vector3(0, 95 + (float)random.NextDouble() * 60, 0);
            // Three lumps side by side make a cloud: offsets of -18, 0 and 18 across the heading,
            // widths of 34, 28 and 22, with the middle one 4 higher and 4 thicker.
            for (var k = 0; k < 3; k++)
                level.Part(sky, LevelMeshes.Lump, cloud, at + LevelBuilder.RightOf(heading) * (k - 1) * 18 + new Vector3(0, k % 2 * 4, 0),
                    new Vector3(34 - k * 6, 9 + k % 2 * 4, 22), new Vector3(0, heading, 0), name: "Cloud");
        }
        level.Part(level.Scenery, LevelMeshes.HillRing($"hills{level.Index}", seed, hillsFrom, hillsTo, p.HillHeight, p.HillLow, p.HillHigh), level.Paint(Color.White),
            Vector3.Zero, Vector3.One, name: "Hills");
    }

    /// <summary>A stone on the ground; solid ones stop rays.</summary>
    public static void Rock(this LevelBuilder level, Vector3 foot, float size, int seed, float heading = 0, bool solid = true)
    {
        // An even seed gives the full colour and an odd one the darker shade. The mesh is picked
        // by seed % 4, so meshes 0 and 2 come only in the full colour and 1 and 3 only in the
        // darker. Seeds should be zero or more, because % keeps a negative sign.
        var colour = seed % 2 == 0 ? level.Palette.Rock : level.Palette.Rock * 0.88f;
        // The centre is raised by 0.28 of the size, less than half the stone's scaled height of
        // 0.45, so that its foot sinks into the ground.
        level.Part(level.Scenery, LevelMeshes.Rock(seed % 4), colour, foot + new Vector3(0, size * 0.28f, 0), new Vector3(size, size * 0.9f, size * 0.85f),
            new Vector3(0, heading, 0), solid, "Rock");
        level.ShadeRound(foot, size * 0.75f, 0.34f);
    }

    /// <summary>A tree of a kind and height standing on a spot; the trunk is solid.</summary>
    public static void Tree(this LevelBuilder level, Vector3 foot, float height, TreeKind kind, float heading = 0)
    {
        var group = level.Group(kind.ToString(), level.Scenery, foot, heading);
        // A dead tree has no crown, so its shade is less than half as wide as the others'.
        level.ShadeRound(foot, kind == TreeKind.Dead ? height * 0.12f : height * 0.26f, 0.3f);
        var trunk = level.Paint(level.Palette.Trunk);
        var leaves = level.Paint(level.Palette.Foliage);
        var darker = level.Paint(level.Palette.Foliage * 0.82f);
        switch (kind)
        {
            case TreeKind.Pine:
                level.Part(group, LevelMeshes.Cylinder, trunk, new Vector3(0, height * 0.2f, 0), new Vector3(height * 0.05f, height * 0.4f, height * 0.05f), solid: true);
                for (var i = 0; i < 3; i++)
                {
                    // Cones narrow and rise by fixed shares of the height: a 10 m pine has widths
                    // of 4.6, 3.5 and 2.4, centred at 3.6, 5.6 and 7.6. Each is 4.2 high, so
                    // neighbours overlap by 2.2 and no trunk shows between them.
                    var width = height * (0.46f - i * 0.11f);
                    level.Part(group, LevelMeshes.Cone, i % 2 == 0 ? leaves : darker, new Vector3(0, height * (0.36f + i * 0.2f), 0),
                        new Vector3(width, height * 0.42f, width), new Vector3(0, i * 40, 0));
                }
                break;
            case TreeKind.Broadleaf:
                level.Part(group, LevelMeshes.Cylinder, trunk, new Vector3(0, height * 0.3f, 0), new Vector3(height * 0.07f, height * 0.6f, height * 0.07f), solid: true);
                // The main lump is centred above the trunk's top at 0.6 of the height but reaches
                // below it, which hides the trunk's end. Two darker lumps on opposite sides break
                // up the outline.
                level.Part(group, LevelMeshes.Lump, leaves, new Vector3(0, height * 0.68f, 0), new Vector3(height * 0.62f, height * 0.5f, height * 0.6f));
                level.Part(group, LevelMeshes.Lump, darker, new Vector3(height * 0.18f, height * 0.55f, height * 0.1f), new Vector3(height * 0.42f, height * 0.36f, height * 0.4f));
                level.Part(group, LevelMeshes.Lump, darker, new Vector3(-height * 0.16f, height * 0.6f, -height * 0.12f), new Vector3(height * 0.4f, height * 0.34f, height * 0.42f));
                break;
            case TreeKind.Dead:
                level.Part(group, LevelMeshes.Cylinder, trunk, new Vector3(0, height * 0.45f, 0), new Vector3(height * 0.05f, height * 0.9f, height * 0.05f), solid: true);
                level.Part(group, LevelMeshes.Cylinder, trunk, new Vector3(height * 0.12f, height * 0.65f, 0), new Vector3(height * 0.03f, height * 0.35f, height * 0.03f), new Vector3(0, 0, -40));
                level.Part(group, LevelMeshes.Cylinder, trunk, new Vector3(-height * 0.1f, height * 0.55f, 0.1f), new Vector3(height * 0.03f, height * 0.3f, height * 0.03f), new Vector3(0, 30, 45));
                break;
            default:
                // Any kind without a case of its own is built as a palm.
                level.Palm(group, height, trunk, leaves, darker);
                break;
        }
    }

    /// <summary>Plants trees at random spots in a ring between two radii around a centre, keeping out of the rectangles given.</summary>
    public static void Woods(this LevelBuilder level, int seed, int count, Vector3 centre, float fromRadius, float toRadius, TreeKind kind, float minHeight, float maxHeight, params (Vector3 Min, Vector3 Max)[] keepClear)
    {
        var random = new Random(seed);
        var planted = 0;
        // Each tree has six attempts on average, so the loop ends even when the clear rectangles
        // cover the ring; fewer trees than asked for may then stand. A count of 20 allows at most
        // 120 attempts.
        for (var attempt = 0; attempt < count * 6 && planted < count; attempt++)
        {
            var heading = (float)random.NextDouble() * 360;
            // The distance is even along the radius, not over the area, so trees stand denser near
            // the inside: from 50 to 100, half of the picks fall within 75.
            var distance = fromRadius + (float)random.NextDouble() * (toRadius - fromRadius);
            var at = centre + LevelBuilder.Ahead(heading) * distance;
            // Compares the trunk's spot in X and Z only, so a crown may still hang over a
            // rectangle, and a spot exactly on its edge is accepted. A rejected spot uses two
            // random numbers and a planted one four, so changing a rectangle can shift the trees
            // that follow.
            if (keepClear.Any(r => at.X > r.Min.X && at.X < r.Max.X && at.Z > r.Min.Z && at.Z < r.Max.Z)) continue;
            level.Tree(at, minHeight + (float)random.NextDouble() * (maxHeight - minHeight), kind, (float)random.NextDouble() * 360);
            planted++;
        }
    }

    /// <summary>A low bush of two or three lumps; not solid.</summary>
    public static void Bush(this LevelBuilder level, Vector3 foot, float size, int seed = 0)
    {
        // The seed does nothing but turn the bush: 7 gives 371 % 360, or 11 degrees.
        var group = level.Group("Bush", level.Scenery, foot, seed * 53 % 360);
        var leaves = level.Paint(level.Palette.Foliage * 0.9f);
        level.Part(group, LevelMeshes.Lump, leaves, new Vector3(0, size * 0.4f, 0), new Vector3(size, size * 0.8f, size * 0.9f));
        level.Part(group, LevelMeshes.Lump, level.Paint(level.Palette.Foliage * 0.75f), new Vector3(size * 0.4f, size * 0.3f, size * 0.15f), new Vector3(size * 0.7f, size * 0.6f, size * 0.7f));
    }

    /// <summary>
    /// Bends the trunk by stacking six short cylinders along a curve, then fans eight leaves out
    /// from its top. The group already carries the tree's foot and heading.
    /// </summary>
    private static void Palm(this LevelBuilder level, Transform group, float height, Material trunk, Material leaves, Material darker)
    {
        const int segments = 6;
        for (var i = 0; i < segments; i++)
        {
            var t = (i + 0.5f) / segments;
            // The lean grows with the square of the height share, so the trunk starts upright and
            // curves toward -Z. At t = 1 it reaches 0.18 of the height, which is where top is set;
            // keep the two factors equal.
            var lean = t * t * height * 0.18f;
            var at = new Vector3(0, t * height, -lean);
            // Pieces are 8% longer than their share to close the gaps between tilted neighbours.
            // Only the lowest one is solid.
            level.Part(group, LevelMeshes.Cylinder, trunk, at, new Vector3(0.34f - t * 0.1f, height / segments * 1.08f, 0.34f - t * 0.1f), new Vector3(14 * t, 0, 0), solid: i == 0);
        }
        var top = new Vector3(0, height, -height * 0.18f);
        for (var k = 0; k < 8; k++)
        {
            var heading = k * 45 + 10;
            var droop = 22 + k % 3 * 9;
            var dir = LevelBuilder.Ahead(heading);
            // Moves the leaf's centre 1.35 out along its drooping direction: at 22 degrees that is
            // about 1.25 outward and 0.51 down. Half a leaf is 1.45 long, so its inner end passes
            // the trunk's top and is covered by the lump.
            var centre = top + dir * 1.35f * MathF.Cos(droop * MathF.PI / 180) - new Vector3(0, 1.35f * MathF.Sin(droop * MathF.PI / 180), 0);
            level.Part(group, LevelMeshes.Box, k % 2 == 0 ? leaves : darker, centre, new Vector3(0.55f, 0.05f, 2.9f), new Vector3(droop, heading, 0));
        }
        level.Part(group, LevelMeshes.Lump, trunk, top, new Vector3(0.6f, 0.5f, 0.6f));
    }
}
