/*
 * Adds industrial scenery to a level through extension methods on its builder. A call makes one
 * group under the level's scenery, at a foot point or at the middle of a run, turns it by a
 * heading, and hangs boxes, cylinders and merged meshes on it in local coordinates, where Y is up
 * from the foot and -Z is ahead. The methods do not call one another and keep no state between
 * calls; the one thing reused from call to call is the container frame mesh, looked up by name.
 * Only parts marked solid are meant to block.
 */
using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels.Themes;

/// <summary>Docks, plants and railways: containers, cranes, tanks, pipes, track and wagons.</summary>
internal static class IndustryLibrary
{
    /// <summary>
    /// Body, ribs, frame and the step between tiers are computed from these three sizes, so a
    /// change here moves them together. The rib spacing and the distance between the door bars are
    /// fixed numbers and do not follow.
    /// </summary>
    public const float ContainerLength = 6.06f;
    public const float ContainerHeight = 2.59f;
    public const float ContainerWidth = 2.44f;
    /// <summary>
    /// Sleepers lie 0.7 apart, so 28 of them cover 19.6 m. A new spacing in RailTrack needs a new
    /// count here to keep the runs near 20 m.
    /// </summary>
    private const int SleepersInRun = 28;

    /// <summary>A shipping container lying with its long side across the heading, stacked a number of tiers up; solid.</summary>
    public static Transform Container(this LevelBuilder level, Vector3 foot, float heading, Color color, int tier = 0)
    {
        // Tier 0 stands on the foot and each further tier is one container height up, so tier 2
        // starts at 5.18. The caller passes the same foot for the whole stack.
        var group = level.Group("Container", level.Scenery, foot + new Vector3(0, tier * ContainerHeight, 0), heading);
        var body = level.Paint(color);
        var rib = level.Paint(color * 0.82f);
        var frame = level.Paint(color * 0.6f);
        // The body is 2 cm lower than the nominal height and centred in it, which leaves 1 cm free
        // above and below. Stacked bodies therefore do not share a plane, while the frames fill
        // the full height and touch.
        level.Part(group, LevelMeshes.Box, body, new Vector3(0, ContainerHeight / 2, 0), new Vector3(ContainerLength, ContainerHeight - 0.02f, ContainerWidth), solid: true);
        foreach (var z in new[] { -1f, 1f })
        {
            // Each long side gets its own merged mesh, so the side facing away can be skipped on
            // its own. The sign z serves both as the side's position and as the direction its ribs
            // face.
            var ribs = new MergedFaces($"Level{level.Index} container ribs", "Ribs");
            // Starts 0.45 in from one end and steps 0.55, giving ten ribs from x = -2.58 to 2.37.
            // A rib is 4 cm deep and centred 2 cm outside the wall, so its back lies on the wall's
            // plane.
            for (var x = -ContainerLength / 2 + 0.45f; x < ContainerLength / 2 - 0.3f; x += 0.55f)
                ribs.Rib(rib, new Vector3(x, ContainerHeight / 2, z * (ContainerWidth / 2 + 0.02f)), new Vector3(0, 0, z), Vector3.UnitX, new Vector3(0.2f, ContainerHeight - 0.3f, 0.04f));
            ribs.AddTo(level, group);
        }
        level.Part(group, ContainerFrame, frame, Vector3.Zero, Vector3.One, name: "Frame");
        // The shade belongs on the ground, so only the lowest tier lays one; a higher tier would
        // draw it in mid-air on top of the container below.
        if (tier == 0) level.Shade(group, Vector3.Zero, new Vector2(ContainerLength / 2, ContainerWidth / 2), 0.9f);
        return group;
    }

    // The corner posts, the rails along the top and bottom and the door bars: one mesh every container shares, in
    // its own paint, so a container costs a few draws instead of a dozen.
    private static Mesh ContainerFrame => LevelMeshes.Shared("container frame", static () =>
    {
        // The boxes are laid out at a container's real size, so Container places the mesh at scale
        // one. They are white so that the paint given to the part decides the colour.
        var frame = new MeshBuilder();
        // The posts are centred 8 cm inside the corners but are 20 cm thick, so they stand 2 cm
        // proud of the body and cover its edges.
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
                frame.Box(new Vector3(x * (ContainerLength / 2 - 0.08f), ContainerHeight / 2, z * (ContainerWidth / 2 - 0.08f)), new Vector3(0.2f, ContainerHeight, 0.2f), Color.White);
        foreach (var y in new[] { 0.08f, ContainerHeight - 0.08f })
            foreach (var z in new[] { -1f, 1f })
                frame.Box(new Vector3(0, y, z * (ContainerWidth / 2 - 0.05f)), new Vector3(ContainerLength, 0.16f, 0.14f), Color.White);
        // The bars sit on the +X end only, which makes that end the doors.
        foreach (var z in new[] { -0.4f, 0.4f })
            frame.Box(new Vector3(ContainerLength / 2 + 0.03f, ContainerHeight / 2, z), new Vector3(0.05f, ContainerHeight - 0.4f, 0.06f), Color.White);
        return frame.Build("container frame");
    });

    /// <summary>A quay crane: two portal frames on rails, a girder on top with a boom reaching out along the heading.</summary>
    public static void QuayCrane(this LevelBuilder level, Vector3 foot, float heading, float height, Color paint)
    {
        // Legs stand at x = ±7 and z = ±6 and reach exactly the given height, where the girders
        // start. The hanging spreader ends 12.55 below that height, so the height must be greater
        // than this to keep it off the ground. Only the four legs are solid.
        var group = level.Group("Crane", level.Scenery, foot, heading);
        var steel = level.Paint(paint);
        var dark = level.Paint(paint * 0.6f);
        foreach (var x in new[] { -7f, 7f })
        {
            foreach (var z in new[] { -6f, 6f })
                level.Part(group, LevelMeshes.Box, steel, new Vector3(x, height / 2, z), new Vector3(1.1f, height, 1.1f), solid: true);
            level.Part(group, LevelMeshes.Box, steel, new Vector3(x, height * 0.45f, 0), new Vector3(0.8f, 0.8f, 12f));
            level.Part(group, LevelMeshes.Box, dark, new Vector3(x, 0.6f, 0), new Vector3(1.6f, 1.2f, 14f));
            // Cross bracing on each portal.
            var brace = MathF.Atan2(height * 0.45f, 12f) * 180 / MathF.PI;
            // The brace angle comes from a rise of 0.45 of the height over the 12 between the
            // legs: a height of 20 gives atan(9 / 12), about 36.9 degrees. Using it once with each
            // sign crosses the two bars into an X.
            level.Part(group, LevelMeshes.Box, steel, new Vector3(x, height * 0.72f, 0), new Vector3(0.4f, 0.4f, 13.5f), new Vector3(brace, 0, 0));
            level.Part(group, LevelMeshes.Box, steel, new Vector3(x, height * 0.72f, 0), new Vector3(0.4f, 0.4f, 13.5f), new Vector3(-brace, 0, 0));
        }
        // Centred at z = -14 and 62 long, the girder runs from 17 behind the legs to 45 ahead of
        // them, which is the boom's reach.
        level.Part(group, LevelMeshes.Box, steel, new Vector3(0, height + 0.8f, -14f), new Vector3(3.2f, 1.6f, 62f));
        foreach (var x in new[] { -7f, 7f })
            level.Part(group, LevelMeshes.Box, steel, new Vector3(x, height + 0.6f, 0), new Vector3(1.2f, 1.2f, 14f));
        level.Part(group, LevelMeshes.Box, level.Palette.Trim, new Vector3(0, height + 2.6f, 4f), new Vector3(5f, 3.4f, 8f));
        level.Part(group, LevelMeshes.Box, level.Palette.Glass, new Vector3(0, height - 0.9f, -8f), new Vector3(2.2f, 1.8f, 2.4f));
        level.Part(group, LevelMeshes.Box, dark, new Vector3(0, height + 6f, 6f), new Vector3(1.2f, 10f, 1.2f));
        level.Part(group, LevelMeshes.Box, steel, new Vector3(0, height + 4f, -10f), new Vector3(0.3f, 0.3f, 33f), new Vector3(-12, 0, 0));
        // The hoist line is 12 long and hangs from the girder's underside at z = -26; the
        // spreader's top sits just below its lower end.
        level.Part(group, LevelMeshes.Box, dark, new Vector3(0, height - 6f, -26f), new Vector3(0.1f, 12f, 0.1f));
        level.Part(group, LevelMeshes.Box, level.Palette.Accent, new Vector3(0, height - 12.3f, -26f), new Vector3(2.6f, 0.5f, 6.2f));
    }

    /// <summary>An upright storage tank with a shallow roof, bands and a ladder; solid.</summary>
    public static void FuelTank(this LevelBuilder level, Vector3 foot, float radius, float height, Color paint, float ladderHeading = 0)
    {
        // The ladder is on the local -Z side, so turning the whole group by the heading is what
        // places it; the round shell looks the same from any side.
        var group = level.Group("Tank", level.Scenery, foot, ladderHeading);
        var shell = level.Paint(paint);
        var band = level.Paint(paint * 0.8f);
        level.Part(group, LevelMeshes.Cylinder, shell, new Vector3(0, height / 2, 0), new Vector3(radius * 2, height, radius * 2), solid: true);
        // The cone is 0.24 of the radius high and raised by half of that, so its base rests on the
        // shell's top edge with a slight overhang.
        level.Part(group, LevelMeshes.Cone, shell, new Vector3(0, height + radius * 0.12f, 0), new Vector3(radius * 2.02f, radius * 0.24f, radius * 2.02f));
        // Gives three bands, at a quarter, half and three quarters of the height; the next step
        // equals the height and ends the loop.
        for (var y = height * 0.25f; y < height; y += height * 0.25f)
            level.Part(group, LevelMeshes.Cylinder, band, new Vector3(0, y, 0), new Vector3(radius * 2.03f, 0.15f, radius * 2.03f));
        level.Part(group, LevelMeshes.Box, level.Paint(level.Palette.Metal), new Vector3(0, height / 2, -radius - 0.15f), new Vector3(0.5f, height, 0.06f));
        level.Part(group, LevelMeshes.Box, level.Paint(level.Palette.Accent), new Vector3(0, height * 0.55f, -radius - 0.02f), new Vector3(radius * 0.9f, height * 0.16f, 0.05f), new Vector3(0, 25, 0));
        level.ShadeRound(foot, radius + 1f);
    }

    /// <summary>A horizontal pipe from one spot to another at a height, on legs.</summary>
    public static void Pipe(this LevelBuilder level, Vector3 from, Vector3 to, float height, float radius, Color paint)
    {
        // The length is the full distance in space, but the group only turns by a heading and the
        // pipe stays level, so both ends should have the same Y.
        var length = Vector3.Distance(from, to);
        var group = level.Group("Pipe", level.Scenery, (from + to) / 2, LevelBuilder.HeadingTo(from, to));
        var metal = level.Paint(paint);
        // The cylinder stands along Y, so its length goes into the Y size and a quarter turn about
        // X lays it along the run.
        level.Part(group, LevelMeshes.Cylinder, metal, new Vector3(0, height, 0), new Vector3(radius * 2, length, radius * 2), new Vector3(90, 0, 0));
        var legs = level.Paint(level.Palette.Metal * 0.7f);
        // Legs start 1 in from one end and follow every 5: a pipe of length 12 gets them at -5, 0
        // and 5. A pipe shorter than 2 gets none.
        for (var z = -length / 2 + 1; z <= length / 2 - 1; z += 5)
            level.Part(group, LevelMeshes.Box, legs, new Vector3(0, height / 2, z), new Vector3(0.15f, height, 0.15f));
    }

    /// <summary>A railway track from one spot to another: ballast, sleepers and two rails.</summary>
    public static void RailTrack(this LevelBuilder level, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var group = level.Group("Track", level.Scenery, (from + to) / 2, LevelBuilder.HeadingTo(from, to));
        level.Part(group, LevelMeshes.Box, level.Palette.GroundPatch * 0.8f, new Vector3(0, 0.06f, 0), new Vector3(3.4f, 0.12f, length));
        var sleeper = level.Paint(level.Palette.DarkWood);
        // Sleepers in runs of about 20 m, each one mesh, so the runs out of view or behind a wagon are left out.
        MergedFaces? run = null;
        // Counts the sleepers in the open run; it goes back to zero together with the run, so the
        // next sleeper opens a new mesh.
        var inRun = 0;
        for (var z = -length / 2 + 0.3f; z < length / 2; z += 0.7f)
        {
            run ??= new MergedFaces($"Level{level.Index} sleepers", "TrackSleepers");
            run.Slab(sleeper, new Vector3(0, 0.15f, z), new Vector3(2.5f, 0.1f, 0.24f));
            if (++inRun < SleepersInRun) continue;
            run.AddTo(level, group);
            (run, inRun) = (null, 0);
        }
        // Adds the last, partly filled run. A 40 m track has 57 sleepers, so two runs of 28 are
        // added in the loop and the remaining one here; when the count divides evenly, run is null
        // and nothing is left to add.
        run?.AddTo(level, group);
        var rail = level.Paint(level.Palette.Metal * 1.2f);
        foreach (var x in new[] { -0.72f, 0.72f })
            level.Part(group, LevelMeshes.Box, rail, new Vector3(x, 0.25f, 0), new Vector3(0.08f, 0.12f, length));
    }

    /// <summary>A railway wagon standing on a track along the heading; solid. Returns the height of its deck or roof.</summary>
    public static float Wagon(this LevelBuilder level, Vector3 foot, float heading, WagonKind kind, Color paint, float length = 13f)
    {
        // Wheels touch the foot's height, and the returned height is measured from the foot, so a
        // caller adds foot.Y to place something on top.
        var group = level.Group("Wagon", level.Scenery, foot, heading);
        var body = level.Paint(paint);
        var under = level.Paint(level.Palette.Metal * 0.5f);
        foreach (var z in new[] { -length * 0.36f, length * 0.36f })
        {
            level.Part(group, LevelMeshes.Box, under, new Vector3(0, 0.6f, z), new Vector3(2.2f, 0.5f, 2.6f));
            // Dividing by the mesh's own width makes the wheel 0.9 across. With its centre at 0.45
            // it just reaches the foot, and the turn about Z lays its axle across the wagon.
            foreach (var dz in new[] { -0.8f, 0.8f })
                foreach (var x in new[] { -0.75f, 0.75f })
                    level.Part(group, LevelMeshes.SmallCylinder, under, new Vector3(x, 0.45f, z + dz), new Vector3(0.9f / LevelMeshes.SmallCylinderWidth, 0.15f, 0.9f / LevelMeshes.SmallCylinderWidth), new Vector3(0, 0, 90));
        }
        // The underframe's top is at 1.15, where the box body and the flat deck begin, so a change
        // of its height or thickness must be carried into the cases below.
        level.Part(group, LevelMeshes.Box, under, new Vector3(0, 1.0f, 0), new Vector3(2.8f, 0.3f, length));
        level.Shade(group, Vector3.Zero, new Vector2(1.4f, length / 2), 0.7f, 0.36f);
        switch (kind)
        {
            case WagonKind.Box:
                level.Part(group, LevelMeshes.Box, body, new Vector3(0, 2.75f, 0), new Vector3(2.9f, 3.2f, length), solid: true);
                level.Part(group, LevelMeshes.Box, level.Paint(paint * 0.8f), new Vector3(0, 4.4f, 0), new Vector3(2.7f, 0.15f, length - 0.2f));
                foreach (var x in new[] { -1.47f, 1.47f })
                    level.Part(group, LevelMeshes.Box, level.Paint(paint * 0.7f), new Vector3(x, 2.6f, 0), new Vector3(0.05f, 2.6f, 3f));
                return 4.5f;
            case WagonKind.Tank:
                level.Part(group, LevelMeshes.Cylinder, body, new Vector3(0, 2.5f, 0), new Vector3(2.8f, length - 0.8f, 2.8f), new Vector3(90, 0, 0), solid: true);
                // The domes close the shell's two ends; the one at -Z is turned half round so that
                // both bulge outward.
                level.Part(group, LevelMeshes.Dome, body, new Vector3(0, 2.5f, -(length - 0.8f) / 2), new Vector3(2.8f, 2.8f, 0.8f), new Vector3(0, 180, 0));
                level.Part(group, LevelMeshes.Dome, body, new Vector3(0, 2.5f, (length - 0.8f) / 2), new Vector3(2.8f, 2.8f, 0.8f));
                level.Part(group, LevelMeshes.Cylinder, level.Paint(paint * 0.8f), new Vector3(0, 4.0f, 0), new Vector3(0.8f, 0.4f, 0.8f));
                // This is the top of the shell, 2.5 + 1.4; the hatch rises above it to 4.2.
                return 3.9f;
            default:
                // Any other kind becomes a flat wagon, whose solid deck has its top at the
                // returned 1.35.
                level.Part(group, LevelMeshes.Box, level.Paint(level.Palette.Wood), new Vector3(0, 1.25f, 0), new Vector3(2.8f, 0.2f, length), solid: true);
                return 1.35f;
        }
    }
}
