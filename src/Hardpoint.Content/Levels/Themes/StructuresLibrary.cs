/*
 * Lays a level's ground and raises its man-made scenery, from roads and buildings to fences, tents
 * and trucks. A method typically opens a group at a foot point or at the middle of a run and adds
 * palette-coloured parts in local coordinates, with the front toward -Z. Building gathers windows
 * and ledges into one mesh per wall, ScatterPatches works through Patch, and WatchingCamera hands
 * its head to LookAtSensor. Flat layers on the ground depend on small height differences to stay
 * visible, and only parts marked solid are meant to block.
 */
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels.Themes;

/// <summary>Ground, roads, buildings, walls, fences, towers, camps and vehicles.</summary>
internal static class StructuresLibrary
{
    /// <summary>The ground: a wide solid slab whose top is at height 0, in the palette's ground colour.</summary>
    public static void Ground(this LevelBuilder level, float size = 600f, Vector3 centre = default)
    {
        // The slab is 1 thick and sunk by half of that, so its top lies at the centre's Y, which
        // is 0 by default.
        level.Part(level.Scenery, LevelMeshes.Box, level.Palette.Ground, centre - new Vector3(0, 0.5f, 0), new Vector3(size, 1, size), solid: true, name: "Ground");
    }

    /// <summary>A sheet of water with its surface at a height, glinting a little of its own light.</summary>
    public static void Water(this LevelBuilder level, Vector3 centre, float width, float length, Color color)
    {
        // The sheet is lowered by half its thickness so that the centre's Y is the surface. It is
        // not solid.
        level.Part(level.Scenery, LevelMeshes.Box, level.Glow(color, color * 0.25f), centre - new Vector3(0, 0.05f, 0), new Vector3(width, 0.1f, length), name: "Water");
    }

    /// <summary>A round tower of stone with a crenellated top; solid. Returns the height of its walkway.</summary>
    public static float RoundTower(this LevelBuilder level, Vector3 foot, float radius, float height, Color stone)
    {
        var group = level.Group("Tower", level.Scenery, foot);
        level.Part(group, LevelMeshes.Cylinder, stone, new Vector3(0, height / 2, 0), new Vector3(radius * 2, height, radius * 2), solid: true);
        level.Part(group, LevelMeshes.Cylinder, stone * 0.85f, new Vector3(0, height + 0.15f, 0), new Vector3(radius * 2.2f, 0.3f, radius * 2.2f));
        var merlon = level.Paint(stone * 0.95f);
        for (var k = 0; k < 10; k++)
        {
            // Ten merlons 36 degrees apart close the circle. Each is 1 high and centred 0.8 above
            // the wall, so it stands on the rim, whose top is at 0.3.
            var at = LevelBuilder.Ahead(k * 36) * radius * 1.02f;
            level.Part(group, LevelMeshes.Box, merlon, at + new Vector3(0, height + 0.8f, 0), new Vector3(0.9f, 1.0f, 0.5f), new Vector3(0, k * 36, 0));
        }
        // Window slits go up the back at steps of 0.3 of the height and stop 1 below the top: a
        // height of 12 gives 3.6, 7.2 and 10.8, while 8 gives only 2.4 and 4.8.
        for (var y = height * 0.3f; y < height - 1; y += height * 0.3f)
            level.Part(group, LevelMeshes.Box, level.Palette.Glass, LevelBuilder.Ahead(180) * radius + new Vector3(0, y, 0), new Vector3(0.3f, 1.1f, 0.3f), new Vector3(0, 180, 0));
        // Measured from the foot to the top of the rim, so a caller adds foot.Y to stand something
        // there.
        return height + 0.3f;
    }

    /// <summary>A market stall: a table of goods under a striped awning on four poles.</summary>
    public static void Stall(this LevelBuilder level, Vector3 foot, float heading, Color awning)
    {
        var group = level.Group("Stall", level.Scenery, foot, heading);
        var wood = level.Paint(level.Palette.Wood);
        foreach (var (x, z) in new[] { (-1.4f, -0.9f), (1.4f, -0.9f), (-1.4f, 0.9f), (1.4f, 0.9f) })
            level.Part(group, LevelMeshes.Box, wood, new Vector3(x, 1.2f, z), new Vector3(0.08f, 2.4f, 0.08f));
        level.Part(group, LevelMeshes.Box, wood, new Vector3(0, 0.85f, 0.2f), new Vector3(2.8f, 0.1f, 1.2f), solid: true);
        // Four strips 0.73 wide are set 0.73 apart so that they meet edge to edge, alternating the
        // awning colour with the trim.
        for (var i = 0; i < 4; i++)
            level.Part(group, LevelMeshes.Box, i % 2 == 0 ? awning : level.Palette.Trim, new Vector3(-1.1f + i * 0.73f, 2.45f, 0), new Vector3(0.73f, 0.05f, 2.2f), new Vector3(-12, 0, 0));
        var goods = new[] { level.Palette.Accent, Color.FromHex("#d9a53a"), Color.FromHex("#6b8e3a") };
        // Goods are 0.3 high and centred at 1.05, so they rest on the table's top at 0.9. With
        // three colours for five heaps, the first two come twice.
        for (var i = 0; i < 5; i++)
            level.Part(group, LevelMeshes.Lump, goods[i % 3], new Vector3(-1.1f + i * 0.55f, 1.05f, 0.2f), new Vector3(0.45f, 0.3f, 0.5f));
    }

    /// <summary>
    /// A security camera on a bracket, and a sensor on the player's way that turns it to watch the player
    /// walking in. Returns the camera's head.
    /// </summary>
    public static Transform WatchingCamera(this LevelBuilder level, Vector3 mount, float heading, Vector3 sensorFoot, Vector3 sensorSize)
    {
        var bracket = level.Group("CameraMount", level.Scenery, mount, heading);
        level.Part(bracket, LevelMeshes.Box, level.Palette.Metal, new Vector3(0, 0, -0.25f), new Vector3(0.08f, 0.08f, 0.5f));
        // The head is a group of its own at the bracket's outer end, so turning it swings the
        // housing and lens about that point while the bracket stays still.
        var head = level.Group("SecurityCamera", bracket, new Vector3(0, -0.05f, -0.5f));
        level.Part(head, LevelMeshes.Box, level.Palette.Trim, new Vector3(0, 0, -0.15f), new Vector3(0.22f, 0.2f, 0.5f));
        level.Part(head, LevelMeshes.Cylinder, level.Glow(Color.FromHex("#301010"), Color.FromHex("#a02020")), new Vector3(0, 0, -0.42f), new Vector3(0.12f, 0.06f, 0.12f), new Vector3(90, 0, 0));
        level.LookAtSensor(head, sensorFoot, sensorSize);
        return head;
    }

    /// <summary>A trigger volume on the rays' ignored layer that turns something to face the player whenever the player walks into it.</summary>
    public static void LookAtSensor(this LevelBuilder level, Transform watcher, Vector3 foot, Vector3 size)
    {
        var sensor = level.Group("LookAtSensor", level.Points, foot);
        // Rays skip this layer, so the invisible volume does not get in the way of shots or sight
        // tests that would otherwise hit it.
        sensor.GameObject.Layer = Hardpoint.Engine.Physics.Layers.IgnoreRays;
        var volume = sensor.GameObject.AddComponent<Hardpoint.Engine.Physics.BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        // The box is raised by half its height, so the foot given is the middle of its floor and
        // not of the volume.
        volume.Center = new Vector3(0, size.Y / 2, 0);
        // The field called enemy takes the thing that is to turn, which for WatchingCamera is the
        // camera's head.
        sensor.GameObject.AddComponent<EnemyLookAt>().enemy = watcher;
    }

    /// <summary>A flat patch laid on the ground (dirt, gravel, tarmac, grass), drawn just above it.</summary>
    public static void Patch(this LevelBuilder level, Vector3 centre, float width, float length, Color color, float heading = 0, float lift = 0.01f)
    {
        // The lift is both the thickness and the height of the top, since the centre is raised by
        // half of it. Where patches overlap, the one with the greater lift shows.
        level.Part(level.Scenery, LevelMeshes.Box, color, centre + new Vector3(0, lift / 2, 0), new Vector3(width, lift, length), new Vector3(0, heading, 0), name: "Patch");
    }

    /// <summary>Scattered patches of a second ground colour, so wide ground does not read as one flat sheet.</summary>
    public static void ScatterPatches(this LevelBuilder level, int seed, int count, Vector3 centre, float spread, Color color, float minSize = 3, float maxSize = 9)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            // Spots fall in a square reaching the spread to each side of the centre, not in a
            // circle. Each patch takes five random numbers in a fixed order, so an added or moved
            // draw changes the layout for every seed.
            var at = centre + new Vector3((float)(random.NextDouble() * 2 - 1) * spread, 0, (float)(random.NextDouble() * 2 - 1) * spread);
            var w = minSize + (float)random.NextDouble() * (maxSize - minSize);
            var l = minSize + (float)random.NextDouble() * (maxSize - minSize);
            // Cycles through lifts of 0.006, 0.008 and 0.010, so that neighbours in the sequence
            // do not share a plane and flicker where they overlap.
            level.Patch(at, w, l, color, (float)random.NextDouble() * 180, 0.006f + i % 3 * 0.002f);
        }
    }

    /// <summary>A road from one spot to another, with a dashed centre line.</summary>
    public static void Road(this LevelBuilder level, Vector3 from, Vector3 to, float width, bool centreLine = true)
    {
        var heading = LevelBuilder.HeadingTo(from, to);
        // Both ends should have the same Y: the length is measured in space, but the road is only
        // turned by its heading and lies flat.
        var length = Vector3.Distance(from, to);
        var group = level.Group("Road", level.Scenery, (from + to) / 2, heading);
        // The road's top at 0.024 is above the patches' usual 0.01, and the dashes reach 0.031, so
        // each layer covers the one below.
        level.Part(group, LevelMeshes.Box, level.Palette.Road, new Vector3(0, 0.012f, 0), new Vector3(width, 0.024f, length));
        if (!centreLine) return;
        var mark = level.Paint(level.Palette.RoadMark);
        // Here z is the start of a dash, hence the 1.5 added to centre its 3 m; the step of 6
        // leaves gaps of 3. A 20 m road has dashes starting at -8.5, -2.5 and 3.5, and a road of 3
        // m or less has none.
        for (var z = -length / 2 + 1.5f; z < length / 2 - 1.5f; z += 6)
            level.Part(group, LevelMeshes.Box, mark, new Vector3(0, 0.026f, z + 1.5f), new Vector3(0.18f, 0.01f, 3f));
    }

    /// <summary>
    /// A building standing on a spot with its front facing a heading: solid walls with rows of windows on every side,
    /// a door in the front, a base band, and a flat roof with a parapet or a gable roof. Some windows are lit.
    /// </summary>
    public static Transform Building(this LevelBuilder level, Vector3 foot, float width, float depth, float height, float heading, Color wall, RoofKind roof = RoofKind.Flat, float litShare = 0.15f, bool door = true)
    {
        var group = level.Group("Building", level.Scenery, foot, heading);
        level.Part(group, LevelMeshes.Box, wall, new Vector3(0, height / 2, 0), new Vector3(width, height, depth), solid: true, name: "Walls");
        level.Part(group, LevelMeshes.Box, wall * 0.78f, new Vector3(0, 0.3f, 0), new Vector3(width + 0.08f, 0.6f, depth + 0.08f));
        level.Shade(group, Vector3.Zero, new Vector2(width / 2, depth / 2), 1.2f, 0.38f);
        // Storeys are as near to 3.2 as the height allows, with at least one: a height of 10 gives
        // three floors of 3.33.
        var floors = Math.Max(1, (int)MathF.Round(height / 3.2f));
        var storey = height / floors;
        var glass = level.Paint(level.Palette.Glass);
        var lit = level.Glow(Color.FromHex("#ffd58a"), Color.FromHex("#b8893c"));
        var trim = level.Paint(level.Palette.Trim);
        // Counts the windows over all four walls. Face reads and raises it, so the lit pattern
        // runs on from wall to wall and depends on the order of the calls below.
        var n = 0;
        // Fills one wall with windows. The wall is laid out along X at a distance offset on Z and
        // then spun into place, and the sign of the offset tells which way is out. With a turn of
        // 90 a negative offset lands on the +X side, facing +X.
        void Face(float along, float offset, float turn, bool front)
        {
            // One mesh per wall, so a wall hidden behind the building's others is left out whole.
            var facade = new MergedFaces($"Level{level.Index} windows", "Windows");
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -turn * MathF.PI / 180f);
            var outward = Vector3.Transform(Vector3.UnitZ, spin) * MathF.Sign(offset);
            var right = Vector3.Transform(Vector3.UnitX, spin);
            // One window per full 2.6 of wall, and at least one. A wall of 10 gets three, spaced
            // 3.33 apart at x = -3.33, 0 and 3.33.
            var windows = Math.Max(1, (int)(along / 2.6f));
            for (var f = 0; f < floors; f++)
                for (var i = 0; i < windows; i++)
                {
                    var x = (i - (windows - 1) / 2f) * (along / windows);
                    // Leaves out the ground-floor window where the door goes: of three windows
                    // that is number 1, at x = 0. The skip comes before n is raised, so it does
                    // not use up a place in the lit pattern.
                    if (front && f == 0 && door && i == windows / 2) continue;
                    var y = f * storey + storey * 0.55f;
                    var local = new Vector3(x, y, offset);
                    // Spreads lit windows without a random source, so a building looks the same
                    // each time. As 7 and 20 have no common factor, 20 windows in a row on one
                    // floor give 20 different remainders. At a share of 0.15 the remainders 0, 1
                    // and 2 are lit, so on the ground floor windows 0, 3 and 6 light up; a share
                    // of 0 lights none and 1 lights all.
                    var isLit = (n++ * 7 + f * 3) % 20 < litShare * 20;
                    // The pane is the outer face of a pane 8 cm thick set into the wall.
                    facade.Pane(isLit ? lit : glass, Vector3.Transform(local, spin) + outward * 0.04f, outward, right, new Vector2(1.0f, 1.3f));
                    facade.Ledge(trim, Vector3.Transform(local + new Vector3(0, -0.7f, 0.04f * MathF.Sign(offset)), spin), outward, right,
                        new Vector3(1.2f, 0.1f, 0.14f));
                }
            facade.AddTo(level, group);
        }
        // Offsets are 2 cm larger than half the building, which keeps panes and ledges clear of
        // the wall's own plane. The first call is the front, the side the door below stands on.
        Face(width, -depth / 2 - 0.02f, 0, true);
        Face(width, depth / 2 + 0.02f, 0, false);
        Face(depth, -width / 2 - 0.02f, 90, false);
        Face(depth, width / 2 + 0.02f, 90, false);
        if (door)
        {
            // The door's outer face is 7 cm in front of the wall, past the base band's 4 cm, so
            // the band does not cut across it.
            level.Part(group, LevelMeshes.Box, level.Palette.DarkWood, new Vector3(0, 1.1f, -depth / 2 - 0.03f), new Vector3(1.3f, 2.2f, 0.08f));
            level.Part(group, LevelMeshes.Box, trim, new Vector3(0, 2.3f, -depth / 2 - 0.08f), new Vector3(1.7f, 0.14f, 0.2f));
        }
        // RoofKind.None has no case, so the building ends at the bare top of its walls.
        switch (roof)
        {
            case RoofKind.Flat:
                var parapet = level.Paint(wall * 0.9f);
                level.Part(group, LevelMeshes.Box, parapet, new Vector3(0, height + 0.3f, -depth / 2 + 0.1f), new Vector3(width, 0.6f, 0.2f));
                level.Part(group, LevelMeshes.Box, parapet, new Vector3(0, height + 0.3f, depth / 2 - 0.1f), new Vector3(width, 0.6f, 0.2f));
                level.Part(group, LevelMeshes.Box, parapet, new Vector3(-width / 2 + 0.1f, height + 0.3f, 0), new Vector3(0.2f, 0.6f, depth));
                level.Part(group, LevelMeshes.Box, parapet, new Vector3(width / 2 - 0.1f, height + 0.3f, 0), new Vector3(0.2f, 0.6f, depth));
                // The roof sheet is 0.15 short of the walls on each side and the parapet is 0.2
                // thick, so its edges are hidden under the parapet.
                level.Part(group, LevelMeshes.Box, level.Palette.Roof, new Vector3(0, height + 0.02f, 0), new Vector3(width - 0.3f, 0.04f, depth - 0.3f));
                break;
            case RoofKind.Gable:
                var rise = Math.Min(width, depth) * 0.35f;
                // The ridge follows the longer side, and X when both are equal. The gable mesh has
                // its ridge along Z, so for X the two sizes are swapped and the part turned by 90:
                // a building 12 by 8 gets a roof 8.5 by 12.5, rising 2.8.
                var alongX = width >= depth;
                level.Part(group, LevelMeshes.Gable, level.Palette.Roof, new Vector3(0, height + rise / 2, 0),
                    alongX ? new Vector3(depth + 0.5f, rise, width + 0.5f) : new Vector3(width + 0.5f, rise, depth + 0.5f),
                    new Vector3(0, alongX ? 90 : 0, 0));
                break;
        }
        return group;
    }

    /// <summary>A solid wall from one spot to another, with a cap, optionally crenellated along its top.</summary>
    public static Transform Wall(this LevelBuilder level, Vector3 from, Vector3 to, float height, float thickness, Color color, bool crenels = false)
    {
        var length = Vector3.Distance(from, to);
        // The heading points Z from one end to the other; taking off 90 brings the group's X along
        // the wall instead, which is why the length is the X size below.
        var group = level.Group("Wall", level.Scenery, (from + to) / 2, LevelBuilder.HeadingTo(from, to) - 90);
        level.Part(group, LevelMeshes.Box, color, new Vector3(0, height / 2, 0), new Vector3(length, height, thickness), solid: true);
        level.Part(group, LevelMeshes.Box, color * 0.85f, new Vector3(0, height + 0.06f, 0), new Vector3(length + 0.1f, 0.12f, thickness + 0.12f));
        // The shade widens with the wall's height but stops at 1, which a wall 2.5 high reaches.
        level.Shade(group, Vector3.Zero, new Vector2(length / 2, thickness / 2), MathF.Min(height * 0.4f, 1f), 0.38f);
        if (crenels)
        {
            var merlon = level.Paint(color * 0.95f);
            // x is the near edge of a merlon, so 0.4 is added to centre its 0.8, and the step of
            // 1.6 leaves equal gaps. A wall of 10 gets six, the last from 3.5 to 4.3.
            for (var x = -length / 2 + 0.5f; x <= length / 2 - 0.4f; x += 1.6f)
                level.Part(group, LevelMeshes.Box, merlon, new Vector3(x + 0.4f, height + 0.55f, 0), new Vector3(0.8f, 0.9f, thickness + 0.1f));
        }
        return group;
    }

    /// <summary>A fence from one spot to another: posts with chain-link, planks or rails between them.</summary>
    public static void Fence(this LevelBuilder level, Vector3 from, Vector3 to, float height, FenceKind kind = FenceKind.Chain)
    {
        var length = Vector3.Distance(from, to);
        var group = level.Group("Fence", level.Scenery, (from + to) / 2, LevelBuilder.HeadingTo(from, to) - 90);
        // Counts the spans between posts, none wider than 2.5. A length of 11 gives five spans of
        // 2.2 and six posts, hence the <= in the loop. At least one span is kept so that the
        // division by posts holds for a zero length.
        var posts = Math.Max(1, (int)MathF.Ceiling(length / 2.5f));
        var post = level.Paint(kind == FenceKind.Planks ? level.Palette.DarkWood : level.Palette.Metal);
        for (var i = 0; i <= posts; i++)
            level.Part(group, LevelMeshes.Box, post, new Vector3(-length / 2 + i * length / posts, height / 2, 0), new Vector3(0.1f, height, 0.1f));
        switch (kind)
        {
            case FenceKind.Chain:
                // The mesh is one see-through sheet over the whole length, not one per span.
                // Neither it nor the posts are solid.
                level.Part(group, LevelMeshes.Box, level.Clear(level.Palette.Metal.WithAlpha(0.35f)), new Vector3(0, height / 2, 0), new Vector3(length, height * 0.95f, 0.02f));
                level.Part(group, LevelMeshes.Box, post, new Vector3(0, height, 0), new Vector3(length, 0.05f, 0.05f));
                break;
            case FenceKind.Planks:
                var plank = level.Paint(level.Palette.Wood);
                // Planks start at 0.3 and repeat every 0.45 below the top, so a height of 1.5 gets
                // three. They are set 0.04 to one side, which puts them on the posts' +Z face.
                for (var y = 0.3f; y < height; y += 0.45f)
                    level.Part(group, LevelMeshes.Box, plank, new Vector3(0, y, 0.04f), new Vector3(length, 0.22f, 0.04f));
                break;
            default:
                foreach (var y in new[] { height * 0.45f, height * 0.9f })
                    level.Part(group, LevelMeshes.Box, post, new Vector3(0, y, 0), new Vector3(length, 0.07f, 0.07f));
                break;
        }
    }

    /// <summary>A wooden watchtower: four legs, a railed platform and a tin roof. Returns the platform's top.</summary>
    public static Vector3 Watchtower(this LevelBuilder level, Vector3 foot, float height, float heading = 0)
    {
        var group = level.Group("Watchtower", level.Scenery, foot, heading);
        var wood = level.Paint(level.Palette.DarkWood);
        // The four legs and the platform are the solid parts; the braces, rails, roof posts and
        // roof are not.
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
            level.Part(group, LevelMeshes.Box, wood, new Vector3(x, height / 2, z), new Vector3(0.22f, height, 0.22f), solid: true);
        foreach (var y in new[] { height * 0.35f, height * 0.7f })
        {
            level.Part(group, LevelMeshes.Box, wood, new Vector3(0, y, -1.2f), new Vector3(2.5f, 0.12f, 0.12f));
            level.Part(group, LevelMeshes.Box, wood, new Vector3(0, y, 1.2f), new Vector3(2.5f, 0.12f, 0.12f));
            level.Part(group, LevelMeshes.Box, wood, new Vector3(-1.2f, y, 0), new Vector3(0.12f, 0.12f, 2.5f));
            level.Part(group, LevelMeshes.Box, wood, new Vector3(1.2f, y, 0), new Vector3(0.12f, 0.12f, 2.5f));
        }
        level.Part(group, LevelMeshes.Box, level.Palette.Wood, new Vector3(0, height, 0), new Vector3(3.2f, 0.2f, 3.2f), solid: true);
        var rail = level.Paint(level.Palette.Wood);
        foreach (var (x, z, w, d) in new[] { (0f, -1.55f, 3.2f, 0.1f), (0f, 1.55f, 3.2f, 0.1f), (-1.55f, 0f, 0.1f, 3.2f), (1.55f, 0f, 0.1f, 3.2f) })
            level.Part(group, LevelMeshes.Box, rail, new Vector3(x, height + 0.55f, z), new Vector3(w, 0.9f, d));
        // The roof posts end at 2.4 above the platform's centre and the roof starts at 2.35, so
        // their tops are hidden inside it.
        foreach (var (x, z) in new[] { (-1.5f, -1.5f), (1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, 1.5f) })
            level.Part(group, LevelMeshes.Box, wood, new Vector3(x, height + 1.2f, z), new Vector3(0.12f, 2.4f, 0.12f));
        level.Part(group, LevelMeshes.Gable, level.Palette.Roof, new Vector3(0, height + 2.7f, 0), new Vector3(3.8f, 0.7f, 3.8f));
        level.Shade(group, Vector3.Zero, new Vector2(1.3f), 1.2f, 0.3f);
        // A position in the level, not a height as RoundTower returns: 0.1 is half the platform's
        // thickness, so the point lies on its upper face. The heading does not matter, as the
        // point is on the tower's axis.
        return foot + new Vector3(0, height + 0.1f, 0);
    }

    /// <summary>A ridge tent with its door flap on the front.</summary>
    public static void Tent(this LevelBuilder level, Vector3 foot, float heading, float width = 3.2f, float length = 4.2f, float height = 2.2f, Color? cloth = null)
    {
        var group = level.Group("Tent", level.Scenery, foot, heading);
        // Without a cloth colour the palette's is used; the flap is a darker shade of whichever is
        // chosen.
        var colour = cloth ?? level.Palette.Cloth;
        level.Part(group, LevelMeshes.Gable, colour, new Vector3(0, height / 2, 0), new Vector3(width, height, length), solid: true);
        // The flap is a smaller gable from the ground to 0.66 of the height, set 1 cm out so that
        // it shows in front of the tent's end.
        level.Part(group, LevelMeshes.Gable, colour * 0.55f, new Vector3(0, height * 0.33f, -length / 2 - 0.01f), new Vector3(width * 0.38f, height * 0.66f, 0.04f));
        level.Part(group, LevelMeshes.Box, level.Palette.DarkWood, new Vector3(0, height + 0.05f, 0), new Vector3(0.08f, 0.1f, length + 0.3f));
        level.Shade(group, Vector3.Zero, new Vector2(width / 2, length / 2), 0.6f, 0.36f);
    }

    /// <summary>A street lamp; lit lamps glow.</summary>
    public static void Lamp(this LevelBuilder level, Vector3 foot, float height = 5f, float heading = 0, bool lit = false)
    {
        var group = level.Group("Lamp", level.Scenery, foot, heading);
        var pole = level.Paint(level.Palette.Metal * 0.7f);
        level.Part(group, LevelMeshes.Cylinder, pole, new Vector3(0, height / 2, 0), new Vector3(0.14f, height, 0.14f));
        level.Part(group, LevelMeshes.Box, pole, new Vector3(0, height, -0.6f), new Vector3(0.08f, 0.08f, 1.2f));
        // A lit lamp differs only in its glowing material; no light source is added here, so it
        // does not brighten its surroundings.
        var head = lit ? level.Glow(Color.FromHex("#fff0c0"), Color.FromHex("#ffd070")) : level.Paint(level.Palette.Glass);
        level.Part(group, LevelMeshes.Box, head, new Vector3(0, height - 0.1f, -1.15f), new Vector3(0.35f, 0.12f, 0.5f));
    }

    /// <summary>A military truck: cab, canvas-covered bed and six wheels; solid.</summary>
    public static void Truck(this LevelBuilder level, Vector3 foot, float heading, Color body)
    {
        var group = level.Group("Truck", level.Scenery, foot, heading);
        var tyre = level.Paint(Color.FromHex("#222222"));
        level.Part(group, LevelMeshes.Box, body, new Vector3(0, 1.5f, -2.6f), new Vector3(2.3f, 1.6f, 1.8f), solid: true);
        level.Part(group, LevelMeshes.Box, level.Palette.Glass, new Vector3(0, 1.85f, -3.51f), new Vector3(2.0f, 0.6f, 0.04f));
        // Cab and bed meet at z = -1.7, and both are solid; the canvas above the bed is not.
        level.Part(group, LevelMeshes.Box, body * 0.8f, new Vector3(0, 0.95f, 0.6f), new Vector3(2.4f, 0.5f, 4.6f), solid: true);
        level.Shade(group, new Vector3(0, 0, -0.4f), new Vector2(1.2f, 3.3f), 0.7f, 0.45f);
        // The gable and the box below both start at the bed's top, 1.2. The box gives the canvas
        // upright sides to 1.9 and the gable carries the ridge to 2.7.
        level.Part(group, LevelMeshes.Gable, level.Palette.Cloth, new Vector3(0, 1.95f, 0.6f), new Vector3(2.4f, 1.5f, 4.6f));
        level.Part(group, LevelMeshes.Box, level.Palette.Cloth, new Vector3(0, 1.55f, 0.6f), new Vector3(2.4f, 0.7f, 4.6f));
        // Three axles with a wheel on either side. A wheel is 1 across and centred at 0.5, so it
        // touches the ground, and the turn about Z lays its axle across the truck.
        foreach (var z in new[] { -2.6f, 0f, 1.8f })
            foreach (var x in new[] { -1.1f, 1.1f })
                level.Part(group, LevelMeshes.Cylinder, tyre, new Vector3(x, 0.5f, z), new Vector3(1f, 0.35f, 1f), new Vector3(0, 0, 90));
    }
}
