/*
 * Dresses a level with its surroundings: sunlight, sky and hills, and the stones, trees and bushes
 * on the ground. Atmosphere sets the light and the far backdrop; the other public methods each add
 * pieces under Scenery, with Woods calling Tree for every spot it accepts and Tree handing palms
 * to Palm. Scatter comes from the seeds passed in, so the same arguments give the same layout.
 * Tree sizes are mostly fractions of the height, and colliders go on trunks and solid stones,
 * never on leaves.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>The kinds of tree a mission plants.</summary>
internal enum TreeKind { Pine, Broadleaf, Palm, Dead }

internal sealed partial class LevelBuilder
{
    /// <summary>
    /// Everything in the sky has to fit inside this radius: the sun disc sits at 400, and clouds
    /// lie at most 340 out and 155 up, about 374 from the centre.
    /// </summary>
    private const float SkyRadius = 430f;

    /// <summary>
    /// The mission's sun (direction, colour, ambient and fog from the palette), a sky dome that fades into the fog
    /// colour at the horizon, a sun disc, a few clouds and a ring of hills on the horizon.
    /// </summary>
    public void Atmosphere(int seed, int clouds = 6, float hillsFrom = 170f, float hillsTo = 290f)
    {
        var p = Palette;
        var sun = new GameObject("Sun", Root.Transform);
        // SunDirection is the way the light travels, which is why the disc below is placed along
        // its negative.
        sun.Transform.Rotation = EulerMath.LookRotation(p.SunDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Color = p.Sun;
        light.Intensity = p.SunIntensity;
        light.AmbientColor = p.Ambient;
        // Fog shares the dome's horizon colour, so distant ground and hills melt into the sky
        // without an edge.
        light.FogColor = p.SkyHorizon;
        light.FogDensity = p.FogDensity;

        var sky = Group("Sky", Scenery);
        // The dome's colours are handed to its mesh, so the material stays white, and unlit so the
        // sun does not shade it.
        var white = Unlit(Color.White);
        Part(sky, LevelMeshes.SkyDome($"sky{Index}", SkyRadius, p.SkyHorizon, p.SkyZenith, p.HillLow * 0.8f), white, Vector3.Zero, Vector3.One, name: "Dome");
        // Dividing by the mesh's own width makes the disc 22 across whatever size the sphere was
        // modelled at.
        Part(sky, LevelMeshes.SmallSphere, Unlit(Color.Lerp(p.Sun, Color.White, 0.6f)), -p.SunDirection * (SkyRadius - 30), new Vector3(22 / LevelMeshes.SmallSphereWidth), name: "SunDisc");
        var random = new Random(seed);
        var cloud = Unlit(Color.Lerp(p.SkyHorizon, Color.White, 0.55f));
        for (var i = 0; i < clouds; i++)
        {
            // Each cloud draws heading, distance and height in this order; an added or moved draw
            // changes the clouds after it.
            var heading = (float)random.NextDouble() * 360;
            var distance = 220 + (float)random.NextDouble() * 120;
            var at = Ahead(heading) * distance + new Vector3(0, 95 + (float)random.NextDouble() * 60, 0);
            // Three lumps side by side across the line of sight, at -18, 0 and 18. They narrow
            // from 34 to 22, and the middle one is 4 higher and 4 taller.
            for (var k = 0; k < 3; k++)
                Part(sky, LevelMeshes.Lump, cloud, at + RightOf(heading) * (k - 1) * 18 + new Vector3(0, k % 2 * 4, 0),
                    new Vector3(34 - k * 6, 9 + k % 2 * 4, 22), new Vector3(0, heading, 0), name: "Cloud");
        }
        Part(Scenery, LevelMeshes.HillRing($"hills{Index}", seed, hillsFrom, hillsTo, p.HillHeight, p.HillLow, p.HillHigh), Paint(Color.White),
            Vector3.Zero, Vector3.One, name: "Hills");
    }

    /// <summary>A stone on the ground; solid ones stop rays.</summary>
    public void Rock(Vector3 foot, float size, int seed, float heading = 0, bool solid = true)
    {
        // Parity picks the tint and the remainder by 4 the shape, so a given shape keeps the same
        // tint within a level.
        var colour = seed % 2 == 0 ? Palette.Rock : Palette.Rock * 0.88f;
        // The centre is raised by 0.28 of the size against a height of 0.9, so the stone sits
        // partly sunk in the ground.
        Part(Scenery, LevelMeshes.Rock(seed % 4), colour, foot + new Vector3(0, size * 0.28f, 0), new Vector3(size, size * 0.9f, size * 0.85f),
            new Vector3(0, heading, 0), solid, "Rock");
        ShadeRound(foot, size * 0.75f, 0.34f);
    }

    /// <summary>A tree of a kind and height standing on a spot; the trunk is solid.</summary>
    public void Tree(Vector3 foot, float height, TreeKind kind, float heading = 0)
    {
        // The shade below uses the level-local foot directly; that matches the group because
        // Scenery sits at the root's origin.
        var group = Group(kind.ToString(), Scenery, foot, heading);
        ShadeRound(foot, kind == TreeKind.Dead ? height * 0.12f : height * 0.26f, 0.3f);
        var trunk = Paint(Palette.Trunk);
        var leaves = Paint(Palette.Foliage);
        var darker = Paint(Palette.Foliage * 0.82f);
        switch (kind)
        {
            case TreeKind.Pine:
                Part(group, LevelMeshes.Cylinder, trunk, new Vector3(0, height * 0.2f, 0), new Vector3(height * 0.05f, height * 0.4f, height * 0.05f), solid: true);
                // Cones narrow as they climb and overlap: at height 10 they are 4.6, 3.5 and 2.4
                // wide, centred at 3.6, 5.6 and 7.6, each 4.2 tall.
                for (var i = 0; i < 3; i++)
                {
                    var width = height * (0.46f - i * 0.11f);
                    Part(group, LevelMeshes.Cone, i % 2 == 0 ? leaves : darker, new Vector3(0, height * (0.36f + i * 0.2f), 0),
                        new Vector3(width, height * 0.42f, width), new Vector3(0, i * 40, 0));
                }
                break;
            case TreeKind.Broadleaf:
                // The trunk reaches 0.6 of the height, ending inside the main crown, which starts
                // at about 0.43.
                Part(group, LevelMeshes.Cylinder, trunk, new Vector3(0, height * 0.3f, 0), new Vector3(height * 0.07f, height * 0.6f, height * 0.07f), solid: true);
                Part(group, LevelMeshes.Lump, leaves, new Vector3(0, height * 0.68f, 0), new Vector3(height * 0.62f, height * 0.5f, height * 0.6f));
                Part(group, LevelMeshes.Lump, darker, new Vector3(height * 0.18f, height * 0.55f, height * 0.1f), new Vector3(height * 0.42f, height * 0.36f, height * 0.4f));
                Part(group, LevelMeshes.Lump, darker, new Vector3(-height * 0.16f, height * 0.6f, -height * 0.12f), new Vector3(height * 0.4f, height * 0.34f, height * 0.42f));
                break;
            case TreeKind.Dead:
                Part(group, LevelMeshes.Cylinder, trunk, new Vector3(0, height * 0.45f, 0), new Vector3(height * 0.05f, height * 0.9f, height * 0.05f), solid: true);
                Part(group, LevelMeshes.Cylinder, trunk, new Vector3(height * 0.12f, height * 0.65f, 0), new Vector3(height * 0.03f, height * 0.35f, height * 0.03f), new Vector3(0, 0, -40));
                Part(group, LevelMeshes.Cylinder, trunk, new Vector3(-height * 0.1f, height * 0.55f, 0.1f), new Vector3(height * 0.03f, height * 0.3f, height * 0.03f), new Vector3(0, 30, 45));
                break;
            default:
                Palm(group, height, trunk, leaves, darker);
                break;
        }
    }

    /// <summary>Plants trees at random spots in a ring between two radii around a centre, keeping out of the rectangles given.</summary>
    public void Woods(int seed, int count, Vector3 centre, float fromRadius, float toRadius, TreeKind kind, float minHeight, float maxHeight, params (Vector3 Min, Vector3 Max)[] keepClear)
    {
        var random = new Random(seed);
        var planted = 0;
        // Six tries per tree bound the loop, so a ring mostly covered by keepClear ends with fewer
        // trees instead of hanging.
        for (var attempt = 0; attempt < count * 6 && planted < count; attempt++)
        {
            var heading = (float)random.NextDouble() * 360;
            var distance = fromRadius + (float)random.NextDouble() * (toRadius - fromRadius);
            var at = centre + Ahead(heading) * distance;
            // Height is ignored and only the foot is tested, so a crown may overhang the edge.
            // Each rectangle needs Min below Max on X and Z, or it excludes nothing.
            if (keepClear.Any(r => at.X > r.Min.X && at.X < r.Max.X && at.Z > r.Min.Z && at.Z < r.Max.Z)) continue;
            // These draws happen only for accepted spots, so changing a rectangle can reshuffle
            // the trees that follow.
            Tree(at, minHeight + (float)random.NextDouble() * (maxHeight - minHeight), kind, (float)random.NextDouble() * 360);
            planted++;
        }
    }

    /// <summary>A low bush of two or three lumps; not solid.</summary>
    public void Bush(Vector3 foot, float size, int seed = 0)
    {
        // The seed only turns the bush: 7 gives 371 % 360, or 11 degrees.
        var group = Group("Bush", Scenery, foot, seed * 53 % 360);
        var leaves = Paint(Palette.Foliage * 0.9f);
        Part(group, LevelMeshes.Lump, leaves, new Vector3(0, size * 0.4f, 0), new Vector3(size, size * 0.8f, size * 0.9f));
        Part(group, LevelMeshes.Lump, Paint(Palette.Foliage * 0.75f), new Vector3(size * 0.4f, size * 0.3f, size * 0.15f), new Vector3(size * 0.7f, size * 0.6f, size * 0.7f));
    }

    /// <summary>
    /// Stacks six short cylinders along a curve that bends toward −Z with the square of the height,
    /// then fans eight fronds from its top.
    /// </summary>
    private void Palm(Transform group, float height, Material trunk, Material leaves, Material darker)
    {
        const int segments = 6;
        for (var i = 0; i < segments; i++)
        {
            var t = (i + 0.5f) / segments;
            var lean = t * t * height * 0.18f;
            var at = new Vector3(0, t * height, -lean);
            // Each piece is 8% longer than its share, which closes the gaps where the curve bends.
            // Only the lowest one gets a collider.
            Part(group, LevelMeshes.Cylinder, trunk, at, new Vector3(0.34f - t * 0.1f, height / segments * 1.08f, 0.34f - t * 0.1f), new Vector3(14 * t, 0, 0), solid: i == 0);
        }
        // This is the trunk curve at t = 1, so it must change together with the 0.18 in lean.
        var top = new Vector3(0, height, -height * 0.18f);
        for (var k = 0; k < 8; k++)
        {
            var heading = k * 45 + 10;
            // Droop cycles through 22, 31 and 40 degrees, so neighbouring fronds hang differently.
            var droop = 22 + k % 3 * 9;
            var dir = Ahead(heading);
            // Moves the frond's middle 1.35 out along its slope; at 22 degrees that is 1.25
            // outward and 0.51 down. With a length of 2.9, the inner end reaches just past the
            // crown.
            var centre = top + dir * 1.35f * MathF.Cos(droop * MathF.PI / 180) - new Vector3(0, 1.35f * MathF.Sin(droop * MathF.PI / 180), 0);
            Part(group, LevelMeshes.Box, k % 2 == 0 ? leaves : darker, centre, new Vector3(0.55f, 0.05f, 2.9f), new Vector3(droop, heading, 0));
        }
        // Covers the point where the fronds cross the end of the trunk.
        Part(group, LevelMeshes.Lump, trunk, top, new Vector3(0.6f, 0.5f, 0.6f));
    }
}
