/*
 * Builds the level's low cover and its crates out of simple shapes. LowCover opens a group at the
 * spot, lets one row builder per kind fill it, then adds a single invisible collider and a ground
 * shade, both sized from Depth. The row builders place visible parts only, none of them solid, so
 * rays are stopped by that box and not by the shapes. They work in the group's own space: X runs
 * along the row, Y is height above the ground, and −Z is the side the heading faces. CrateBody
 * draws the crates for the row, the loose crate and the stack alike.
 */
using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>The kinds of low cover a post can stand behind.</summary>
internal enum CoverKind { Sandbags, Crates, Barrier, Hesco, Rocks, Logs, LowWall, Vents }

internal sealed partial class LevelBuilder
{
    /// <summary>Height of every low cover: a crouching soldier hides behind it, a standing one shoots over it.</summary>
    public const float CoverHeight = 1.05f;

    /// <summary>A stretch of low cover centred on a spot, running across the heading it faces.</summary>
    public Transform LowCover(CoverKind kind, Vector3 centre, float heading, float length)
    {
        // The group carries the spot and heading, so the builders lay their parts out round zero.
        var group = Group(kind.ToString(), Cover, centre, heading);
        switch (kind)
        {
            case CoverKind.Sandbags: SandbagRow(group, length); break;
            case CoverKind.Crates: CrateRow(group, length); break;
            case CoverKind.Barrier: BarrierRow(group, length); break;
            case CoverKind.Hesco: HescoRow(group, length); break;
            case CoverKind.Rocks: RockRow(group, length); break;
            case CoverKind.Logs: LogPile(group, length); break;
            case CoverKind.Vents: VentUnits(group, length); break;
            // LowWall lands here, and so would a kind added without a case. Depth falls back the
            // same way, to this wall's 0.4, so a new kind needs an entry in both switches.
            default: LowWallRun(group, length); break;
        }
        // Centred at half its height, the box stands on the ground. It follows the length and
        // Depth, not the shapes: a builder made deeper needs its Depth changed too.
        Blocker(group, new Vector3(0, CoverHeight / 2, 0), new Vector3(length, CoverHeight, Depth(kind)));
        // Shade takes half extents, where Blocker takes full sizes.
        Shade(group, Vector3.Zero, new Vector2(length / 2, Depth(kind) / 2));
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
    public Transform Crate(Vector3 foot, float size = 1f, float heading = 0, Transform? parent = null)
    {
        // The foot is read in the parent's space when one is given, otherwise in that of Scenery.
        var group = Group("Crate", parent ?? Scenery, foot, heading);
        CrateBody(group, Vector3.Zero, size);
        Blocker(group, new Vector3(0, size / 2, 0), new Vector3(size, size, size));
        // The soft margin grows with the crate instead of staying at Shade's default.
        Shade(group, Vector3.Zero, new Vector2(size / 2), size * 0.5f);
        return group;
    }

    /// <summary>A stack of crates: a row on the ground and a shorter row on top.</summary>
    public void CrateStack(Vector3 foot, float heading, int bottom, int top)
    {
        var group = Group("Crates", Scenery, foot, heading);
        // Taking off half of (bottom - 1) centres the row on the group: three crates stand at
        // -1.05, 0 and 1.05.
        for (var i = 0; i < bottom; i++) CrateBody(group, new Vector3((i - (bottom - 1) / 2f) * 1.05f, 0, 0), 1f);
        // The upper crates rest at 1, the height of the lower ones, and are slightly smaller and
        // shifted, so the stack looks hand-piled.
        for (var i = 0; i < top; i++) CrateBody(group, new Vector3((i - (top - 1) / 2f) * 1.05f + 0.2f, 1f, 0.05f), 0.95f);
        // One box covers both rows at the bottom row's full width; without a top row it drops to a
        // single crate's height.
        Blocker(group, new Vector3(0, top > 0 ? 1 : 0.5f, 0), new Vector3(bottom * 1.05f, top > 0 ? 2 : 1, 1));
        Shade(group, Vector3.Zero, new Vector2(bottom * 0.525f, 0.5f), top > 0 ? 0.8f : 0.5f);
    }

    /// <summary>
    /// Rounds the length to whole bags, then stretches each to fit: 2.6 gives 5 bags of 0.52. The
    /// minimum of 2 leaves the shorter middle row at least one bag.
    /// </summary>
    private void SandbagRow(Transform group, float length)
    {
        var bags = Math.Max(2, (int)MathF.Round(length / 0.55f));
        var bag = length / bags;
        var light = Paint(Palette.Sandbag);
        var dark = Paint(Palette.Sandbag * 0.86f);
        for (var row = 0; row < 3; row++)
        {
            // One bag fewer, centred again, moves the middle row by half a bag, so its bags lie
            // over the joints below.
            var count = row % 2 == 0 ? bags : bags - 1;
            var y = 0.17f + row * 0.33f;
            for (var i = 0; i < count; i++)
            {
                var x = (i - (count - 1) / 2f) * bag;
                var z = row == 2 ? 0.06f : 0;
                // The bag lies along its Z; turned a quarter (and a little askew) it lies along the row.
                Part(group, LevelMeshes.Bag, (i + row) % 3 == 0 ? dark : light, new Vector3(x, y, z),
                    new Vector3(row == 2 ? 0.5f : 0.66f, 0.34f, bag * 1.02f), new Vector3(0, 90 + (i * 37 + row * 11) % 7 - 3, 0));
            }
        }
    }

    /// <summary>
    /// Only the spacing stretches here, the crates stay 1 wide: a length of 2.6 gives two crates
    /// 1.3 apart. The yaw is a repeatable scatter from -3 to 3 degrees, so a level looks the same
    /// on each build.
    /// </summary>
    private void CrateRow(Transform group, float length)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 1.05f));
        for (var i = 0; i < count; i++)
            CrateBody(group, new Vector3((i - (count - 1) / 2f) * (length / count), 0, i % 2 == 0 ? 0 : 0.06f), 1f, (i * 23 % 7) - 3);
    }

    /// <summary>
    /// Draws one crate in a nested group whose origin is the foot, so the yaw turns box and straps
    /// together. It adds no collider; callers place their own Blocker.
    /// </summary>
    private void CrateBody(Transform group, Vector3 foot, float size, float yaw = 0)
    {
        var wood = Paint(Palette.Wood);
        var strap = Paint(Palette.DarkWood);
        var crate = Group("Crate", group, foot, yaw);
        Part(crate, LevelMeshes.Box, wood, new Vector3(0, size / 2, 0), new Vector3(size, size, size));
        foreach (var z in new[] { -1f, 1f })
        {
            // Centred on the crate's face, half of the strap's 0.04 thickness stands proud, which
            // keeps it from lying flush with the wood.
            Part(crate, LevelMeshes.Box, strap, new Vector3(0, size / 2, z * size / 2), new Vector3(size * 1.01f, size * 0.12f, 0.04f));
            Part(crate, LevelMeshes.Box, strap, new Vector3(0, size / 2, z * size / 2), new Vector3(size * 0.12f, size * 1.01f, 0.04f));
        }
        Part(crate, LevelMeshes.Box, strap, new Vector3(0, size, 0), new Vector3(size * 1.02f, 0.04f, size * 0.14f));
    }

    /// <summary>
    /// Rounding takes an exact half to the even number, so a length of 5 (2.5 pieces) gives two
    /// barriers of 2.5, not three.
    /// </summary>
    private void BarrierRow(Transform group, float length)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 2f));
        var piece = length / count;
        var concrete = Paint(Palette.Concrete);
        var stripe = Paint(Palette.Accent);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * piece;
            // The prism runs along its Z; turned a quarter so it runs along the row.
            Part(group, LevelMeshes.Barrier, concrete, new Vector3(x, CoverHeight / 2, 0), new Vector3(0.62f, CoverHeight, piece * 0.97f), new Vector3(0, 90, 0));
            // The stripe goes on the −Z side only, tilted about the row's axis.
            Part(group, LevelMeshes.Box, stripe, new Vector3(x, CoverHeight * 0.82f, -0.09f), new Vector3(piece * 0.5f, 0.1f, 0.03f), new Vector3(-18, 0, 0));
        }
    }

    /// <summary>
    /// A length of 2.6 gives two cells of 1.3. The wire panels are slightly taller and deeper than
    /// the fill, so their edges show round it.
    /// </summary>
    private void HescoRow(Transform group, float length)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 1.1f));
        var cell = length / count;
        var fill = Paint(Palette.Sandbag * 0.95f);
        var wire = Paint(Palette.Metal * 0.8f);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * cell;
            Part(group, LevelMeshes.Box, fill, new Vector3(x, CoverHeight / 2, 0), new Vector3(cell * 0.98f, CoverHeight, 1.0f));
            foreach (var side in new[] { -0.5f, 0.5f })
                Part(group, LevelMeshes.Box, wire, new Vector3(x + side * cell * 0.98f, CoverHeight / 2, 0), new Vector3(0.04f, CoverHeight + 0.02f, 1.04f));
            foreach (var z in new[] { -0.51f, 0.51f })
                Part(group, LevelMeshes.Box, wire, new Vector3(x, CoverHeight * 0.5f, z), new Vector3(cell * 0.98f, 0.03f, 0.02f));
        }
    }

    /// <summary>
    /// Shape, tint, width, offset and turn all come from the index, each on its own cycle, so
    /// neighbours differ without any random state.
    /// </summary>
    private void RockRow(Transform group, float length)
    {
        var count = Math.Max(2, (int)MathF.Round(length / 1.1f));
        var rock = Paint(Palette.Rock);
        var shade = Paint(Palette.Rock * 0.85f);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * (length / count);
            var size = 1.2f + (i % 3) * 0.15f;
            Part(group, LevelMeshes.Rock(i % 4), i % 2 == 0 ? rock : shade, new Vector3(x, 0.42f, (i % 2) * 0.12f),
                new Vector3(size, CoverHeight * 1.15f, 1.1f), new Vector3(0, i * 67 % 360, 0));
        }
    }

    /// <summary>
    /// Each log runs the whole length, which therefore goes into the cylinder's Y scale. The first
    /// value of each pair is the depth across the row: two logs lie at ±0.34 and the third rests
    /// between them at 0.8.
    /// </summary>
    private void LogPile(Transform group, float length)
    {
        var bark = Paint(Palette.Trunk);
        var cut = Paint(Palette.Wood * 1.15f);
        (float X, float Y)[] logs = [(-0.34f, 0.3f), (0.34f, 0.3f), (0f, 0.8f)];
        foreach (var (z, y) in logs)
        {
            var depth = z;
            // A cylinder stands on Y; rolled a quarter it lies along the row.
            Part(group, LevelMeshes.Cylinder, bark, new Vector3(0, y, depth), new Vector3(0.6f, length, 0.6f), new Vector3(0, 0, 90));
            // The pale discs are narrower than the log and centred on its ends, so a rim of bark
            // stays visible round the cut.
            foreach (var end in new[] { -0.5f, 0.5f })
                Part(group, LevelMeshes.Cylinder, cut, new Vector3(end * length, y, depth), new Vector3(0.5f, 0.02f, 0.5f), new Vector3(0, 0, 90));
        }
    }

    /// <summary>
    /// Each unit is 0.08 narrower than its share of the length, which leaves a gap between
    /// neighbours.
    /// </summary>
    private void VentUnits(Transform group, float length)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 1.3f));
        var casing = Paint(Palette.Concrete * 1.05f);
        var grille = Paint(Palette.Metal * 0.6f);
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * (length / count);
            Part(group, LevelMeshes.Box, casing, new Vector3(x, CoverHeight / 2, 0), new Vector3(length / count - 0.08f, CoverHeight, 1.1f));
            Part(group, LevelMeshes.Cylinder, grille, new Vector3(x, CoverHeight + 0.01f, 0), new Vector3(0.8f, 0.03f, 0.8f));
            // Slats climb the −Z face, whose surface is at -0.55, and stop 0.1 short of the top.
            for (var y = 0.2f; y < CoverHeight - 0.1f; y += 0.15f)
                Part(group, LevelMeshes.Box, grille, new Vector3(x, y, -0.56f), new Vector3(length / count - 0.3f, 0.05f, 0.02f));
        }
    }

    /// <summary>
    /// The wall ends at 0.99 and the trim spans 0.97 to 1.05, so the two overlap and the top lands
    /// exactly on CoverHeight.
    /// </summary>
    private void LowWallRun(Transform group, float length)
    {
        Part(group, LevelMeshes.Box, Palette.WallB, new Vector3(0, CoverHeight / 2 - 0.03f, 0), new Vector3(length, CoverHeight - 0.06f, 0.4f));
        Part(group, LevelMeshes.Box, Palette.Trim, new Vector3(0, CoverHeight - 0.04f, 0), new Vector3(length + 0.06f, 0.08f, 0.48f));
    }
}
