/*
 * Builds low cover and loose crates from shared unit meshes, which are scaled, turned and painted
 * from the level's palette. LowCover opens a group at the spot, lets the row builder for the kind
 * fill it with parts, then gives the whole group one blocker and one shade sized from the length
 * and Depth. The row builders work in the group's own space: the row runs along X, centred on the
 * origin, with its foot at Y zero. Crate and CrateStack follow the same steps for loose crates and
 * share CrateBody with the crate row.
 */
using System.Numerics;
using Hardpoint.Content.Art.Meshes;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels.Themes;

/// <summary>Low cover and crates: what posts stand behind and what lies about.</summary>
internal static class CoverLibrary
{
    /// <summary>Height of every low cover: a crouching soldier hides behind it, a standing one shoots over it.</summary>
    public const float CoverHeight = 1.05f;

    /// <summary>A stretch of low cover centred on a spot, running across the heading it faces.</summary>
    public static Transform LowCover(this LevelBuilder level, CoverKind kind, Vector3 centre, float heading, float length)
    {
        var group = level.Group(kind.ToString(), level.Cover, centre, heading);
        // A new kind needs a case here and a depth in Depth. In both places a kind without its own
        // entry gets the low wall's values, which is also how LowWall itself is handled.
        switch (kind)
        {
            case CoverKind.Sandbags: level.SandbagRow(group, length); break;
            case CoverKind.Crates: level.CrateRow(group, length); break;
            case CoverKind.Barrier: level.BarrierRow(group, length); break;
            case CoverKind.Hesco: level.HescoRow(group, length); break;
            case CoverKind.Rocks: level.RockRow(group, length); break;
            case CoverKind.Logs: level.LogPile(group, length); break;
            case CoverKind.Vents: level.VentUnits(group, length); break;
            default: level.LowWallRun(group, length); break;
        }
        // One box stands for the whole row, whatever the gaps and turns of its pieces. Blocker
        // takes full sizes and is raised by half its height, while Shade takes half sizes at the
        // foot.
        level.Blocker(group, new Vector3(0, CoverHeight / 2, 0), new Vector3(length, CoverHeight, Depth(kind)));
        level.Shade(group, Vector3.Zero, new Vector2(length / 2, Depth(kind) / 2));
        return group;
    }

    /// <summary>How deep a kind of low cover is, front to back.</summary>
    public static float Depth(CoverKind kind) => kind switch
    {
        CoverKind.Sandbags => 0.7f,
        CoverKind.Crates => 1.0f,
        CoverKind.Barrier => 0.6f,
        CoverKind.Hesco => 1.05f,
        CoverKind.Rocks => 1.1f,
        CoverKind.Logs => 0.9f,
        CoverKind.Vents => 1.1f,
        _ => 0.4f,
    };

    /// <summary>A loose crate standing on its own, with its straps, solid.</summary>
    public static Transform Crate(this LevelBuilder level, Vector3 foot, float size = 1f, float heading = 0, Transform? parent = null)
    {
        var group = level.Group("Crate", parent ?? level.Scenery, foot, heading);
        level.CrateBody(group, Vector3.Zero, size);
        // CrateBody adds only visible parts and stands on the group's origin, so the blocker is
        // added here, raised by half the size to cover the crate.
        level.Blocker(group, new Vector3(0, size / 2, 0), new Vector3(size, size, size));
        level.Shade(group, Vector3.Zero, new Vector2(size / 2), size * 0.5f);
        return group;
    }

    /// <summary>A stack of crates: a row on the ground and a shorter row on top.</summary>
    public static void CrateStack(this LevelBuilder level, Vector3 foot, float heading, int bottom, int top)
    {
        var group = level.Group("Crates", level.Scenery, foot, heading);
        // Subtracting (bottom - 1) / 2 centres the row: three crates stand at -1.05, 0 and 1.05,
        // leaving 0.05 between them.
        for (var i = 0; i < bottom; i++) level.CrateBody(group, new Vector3((i - (bottom - 1) / 2f) * 1.05f, 0, 0), 1f);
        // The top row rests at height 1, the size of the crates below, and is shifted by 0.2 so
        // that its joints don't line up with theirs.
        for (var i = 0; i < top; i++) level.CrateBody(group, new Vector3((i - (top - 1) / 2f) * 1.05f + 0.2f, 1f, 0.05f), 0.95f);
        // The width comes from the bottom row alone, so the top row has to be the shorter one to
        // stay within it. Without a top row the box drops from two crates high to one.
        level.Blocker(group, new Vector3(0, top > 0 ? 1 : 0.5f, 0), new Vector3(bottom * 1.05f, top > 0 ? 2 : 1, 1));
        level.Shade(group, Vector3.Zero, new Vector2(bottom * 0.525f, 0.5f), top > 0 ? 0.8f : 0.5f);
    }

    /// <summary>
    /// Lays three courses of bags, the middle one a bag short so that its bags straddle the joints
    /// of the others.
    /// </summary>
    private static void SandbagRow(this LevelBuilder level, Transform group, float length)
    {
        // The bag length is stretched to fill the row exactly: a length of 3 gives 5 bags of 0.6.
        // At least two are needed, or the middle course would be empty.
        var bags = Math.Max(2, (int)MathF.Round(length / 0.55f));
        var bag = length / bags;
        var light = level.Paint(level.Palette.Sandbag);
        var dark = level.Paint(level.Palette.Sandbag * 0.86f);
        for (var row = 0; row < 3; row++)
        {
            var count = row % 2 == 0 ? bags : bags - 1;
            var y = 0.17f + row * 0.33f;
            for (var i = 0; i < count; i++)
            {
                // With 5 bags of 0.6 the outer courses start at x = -1.2 and the middle one, with
                // 4, at -0.9: half a bag further in.
                var x = (i - (count - 1) / 2f) * bag;
                var z = row == 2 ? 0.06f : 0;
                // The bag lies along its Z; turned a quarter (and a little askew) it lies along the row.
                level.Part(group, LevelMeshes.Bag, (i + row) % 3 == 0 ? dark : light, new Vector3(x, y, z),
                    new Vector3(row == 2 ? 0.5f : 0.66f, 0.34f, bag * 1.02f), new Vector3(0, 90 + (i * 37 + row * 11) % 7 - 3, 0));
            }
        }
    }

    private static void CrateRow(this LevelBuilder level, Transform group, float length)
    {
        // The count is rounded but the crates stay one unit wide, so the spacing absorbs the
        // difference: a length of 2.5 gives 2 crates 1.25 apart, and 1.6 gives 2 that overlap by
        // 0.2.
        var count = Math.Max(1, (int)MathF.Round(length / 1.05f));
        for (var i = 0; i < count; i++)
            level.CrateBody(group, new Vector3((i - (count - 1) / 2f) * (length / count), 0, i % 2 == 0 ? 0 : 0.06f), 1f, (i * 23 % 7) - 3);
    }

    /// <summary>
    /// The foot is the middle of the crate's underside. The crate gets a group of its own so that
    /// the yaw turns the body and straps together.
    /// </summary>
    private static void CrateBody(this LevelBuilder level, Transform group, Vector3 foot, float size, float yaw = 0)
    {
        var wood = level.Paint(level.Palette.Wood);
        var strap = level.Paint(level.Palette.DarkWood);
        var crate = level.Group("Crate", group, foot, yaw);
        level.Part(crate, LevelMeshes.Box, wood, new Vector3(0, size / 2, 0), new Vector3(size, size, size));
        foreach (var z in new[] { -1f, 1f })
        {
            // The straps are centred on the face, so half their thickness stands out, and they run
            // slightly past the edges to avoid lying flush with the wood.
            level.Part(crate, LevelMeshes.Box, strap, new Vector3(0, size / 2, z * size / 2), new Vector3(size * 1.01f, size * 0.12f, 0.04f));
            level.Part(crate, LevelMeshes.Box, strap, new Vector3(0, size / 2, z * size / 2), new Vector3(size * 0.12f, size * 1.01f, 0.04f));
        }
        level.Part(crate, LevelMeshes.Box, strap, new Vector3(0, size, 0), new Vector3(size * 1.02f, 0.04f, size * 0.14f));
    }

    private static void BarrierRow(this LevelBuilder level, Transform group, float length)
    {
        // A short row still gets one piece, and halves round to the even number: a length of 5
        // gives 2.5, hence 2 pieces of 2.5 each.
        var count = Math.Max(1, (int)MathF.Round(length / 2f));
        var piece = length / count;
        var concrete = level.Paint(level.Palette.Concrete);
        var stripe = level.Paint(level.Palette.Accent);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * piece;
            // The prism runs along its Z; turned a quarter so it runs along the row.
            level.Part(group, LevelMeshes.Barrier, concrete, new Vector3(x, CoverHeight / 2, 0), new Vector3(0.62f, CoverHeight, piece * 0.97f), new Vector3(0, 90, 0));
            level.Part(group, LevelMeshes.Box, stripe, new Vector3(x, CoverHeight * 0.82f, -0.09f), new Vector3(piece * 0.5f, 0.1f, 0.03f), new Vector3(-18, 0, 0));
        }
    }

    private static void HescoRow(this LevelBuilder level, Transform group, float length)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 1.1f));
        var cell = length / count;
        var fill = level.Paint(level.Palette.Sandbag * 0.95f);
        var wire = level.Paint(level.Palette.Metal * 0.8f);
        for (var i = 0; i < count; i++)
            level.Part(group, LevelMeshes.Box, fill, new Vector3(CellCentre(i, count, cell), CoverHeight / 2, 0), new Vector3(cell * 0.98f, CoverHeight, 1.0f));
        // The wire mesh is already built at full size around the group's origin, so it is placed
        // there unscaled.
        level.Part(group, HescoWire(count, cell), wire, Vector3.Zero, Vector3.One, name: "Wire");
    }

    /// <summary>
    /// Used for both the filled boxes and the wire mesh, which line up only as long as they share
    /// this formula.
    /// </summary>
    private static float CellCentre(int i, int count, float cell) => (i - (count - 1) / 2f) * cell;

    // The wire frames of a row of cells: one mesh, shared by the rows of the same cells, instead of four boxes a cell.
    private static Mesh HescoWire(int count, float cell) => LevelMeshes.Shared(FormattableString.Invariant($"hesco wire {count}x{cell:0.000}"), () =>
    {
        // Count and cell are baked into the mesh, so both are in its shared name; any further
        // input to the shape must go there too, or rows would receive each other's wire. Cells
        // that agree to three decimals share the mesh made first.
        var wire = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            var x = CellCentre(i, count, cell);
            // The frames are 1.04 deep around a fill 1.0 deep, so they show 0.02 beyond it at
            // front and back.
            foreach (var side in new[] { -0.5f, 0.5f })
                wire.Box(new Vector3(x + side * cell * 0.98f, CoverHeight / 2, 0), new Vector3(0.04f, CoverHeight + 0.02f, 1.04f), Color.White);
            foreach (var z in new[] { -0.51f, 0.51f })
                wire.Box(new Vector3(x, CoverHeight * 0.5f, z), new Vector3(cell * 0.98f, 0.03f, 0.02f), Color.White);
        }
        return wire.Build("hesco wire");
    });

    private static void RockRow(this LevelBuilder level, Transform group, float length)
    {
        var count = Math.Max(2, (int)MathF.Round(length / 1.1f));
        var rock = level.Paint(level.Palette.Rock);
        var shade = level.Paint(level.Palette.Rock * 0.85f);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * (length / count);
            var size = 1.2f + (i % 3) * 0.15f;
            // Four shapes and three widths cycle at different rates, so a pairing returns only
            // after 12 stones, while the rows need no more than four rock meshes.
            level.Part(group, LevelMeshes.Rock(i % 4), i % 2 == 0 ? rock : shade, new Vector3(x, 0.42f, (i % 2) * 0.12f),
                new Vector3(size, CoverHeight * 1.15f, 1.1f), new Vector3(0, i * 67 % 360, 0));
        }
    }

    private static void LogPile(this LevelBuilder level, Transform group, float length)
    {
        var bark = level.Paint(level.Palette.Trunk);
        var cut = level.Paint(level.Palette.Wood * 1.15f);
        (float X, float Y)[] logs = [(-0.34f, 0.3f), (0.34f, 0.3f), (0f, 0.8f)];
        // The first value of each pair is used as the depth across the pile, not as a place along
        // the row. Two logs of radius 0.3 lie on the ground and the third rests in the groove
        // between them, about 0.6 from each centre.
        foreach (var (z, y) in logs)
        {
            var depth = z;
            // A cylinder stands on Y; rolled a quarter it lies along the row.
            level.Part(group, LevelMeshes.Cylinder, bark, new Vector3(0, y, depth), new Vector3(0.6f, length, 0.6f), new Vector3(0, 0, 90));
            // Thin discs cap both ends, standing out by 0.01 and narrower than the log, so a rim
            // of bark 0.05 wide remains around the cut wood.
            foreach (var end in new[] { -0.5f, 0.5f })
                level.Part(group, LevelMeshes.Cylinder, cut, new Vector3(end * length, y, depth), new Vector3(0.5f, 0.02f, 0.5f), new Vector3(0, 0, 90));
        }
    }

    private static void VentUnits(this LevelBuilder level, Transform group, float length)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 1.3f));
        var casing = level.Paint(level.Palette.Concrete * 1.05f);
        var grille = level.Paint(level.Palette.Metal * 0.6f);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * (length / count);
            level.Part(group, LevelMeshes.Box, casing, new Vector3(x, CoverHeight / 2, 0), new Vector3(length / count - 0.08f, CoverHeight, 1.1f));
            level.Part(group, LevelMeshes.Cylinder, grille, new Vector3(x, CoverHeight + 0.01f, 0), new Vector3(0.8f, 0.03f, 0.8f));
            // The slats go on the -Z face only, just proud of the casing, which ends at -0.55.
            for (var y = 0.2f; y < CoverHeight - 0.1f; y += 0.15f)
                level.Part(group, LevelMeshes.Box, grille, new Vector3(x, y, -0.56f), new Vector3(length / count - 0.3f, 0.05f, 0.02f));
        }
    }

    private static void LowWallRun(this LevelBuilder level, Transform group, float length)
    {
        // The wall reaches up to 0.99 and the cap spans 0.97 to 1.05, so they overlap without a
        // gap and the top lands exactly on CoverHeight.
        level.Part(group, LevelMeshes.Box, level.Palette.WallB, new Vector3(0, CoverHeight / 2 - 0.03f, 0), new Vector3(length, CoverHeight - 0.06f, 0.4f));
        level.Part(group, LevelMeshes.Box, level.Palette.Trim, new Vector3(0, CoverHeight - 0.04f, 0), new Vector3(length + 0.06f, 0.08f, 0.48f));
    }
}
