using System.Collections.Concurrent;
using System.Numerics;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Content.Levels;

/// <summary>
/// The shapes the missions are built from. Unit shapes are scaled by their objects, so every box of a mission
/// shares one mesh and the host can batch them.
/// </summary>
internal static class LevelMeshes
{
    private static readonly ConcurrentDictionary<string, Mesh> Made = new();

    /// <summary>A mesh made once under its name and shared by every object and mission that asks for it.</summary>
    public static Mesh Shared(string name, Func<Mesh> make) => Made.GetOrAdd(name, _ => make());

    public static Mesh Box { get; } = Mesh.Box(Vector3.One);
    public static Mesh Cylinder { get; } = Mesh.Cylinder(0.5f, 1f);
    public static Mesh Sphere { get; } = Mesh.Sphere(0.5f);

    /// <summary>A cylinder one unit high and <see cref="SmallCylinderWidth"/> across, with 16 sides where the unit one has 24: wheels.</summary>
    public static Mesh SmallCylinder { get; } = Mesh.Cylinder(SmallCylinderWidth / 2, 1f);
    public const float SmallCylinderWidth = 0.4f;

    /// <summary>A sphere <see cref="SmallSphereWidth"/> across with 12 slices where the unit one has 24: the sun's unlit disc, which is seen as a circle.</summary>
    public static Mesh SmallSphere { get; } = Mesh.Sphere(SmallSphereWidth / 2);
    public const float SmallSphereWidth = 0.2f;

    /// <summary>
    /// The half of the unit sphere that bulges along +Z from its flat side at the origin, smooth like it, open on
    /// the flat side: the end of a tank, whose other half would lie inside the tank.
    /// </summary>
    public static Mesh Dome => Made.GetOrAdd("dome", _ => MakeDome(slices: 24, stacks: 6));

    /// <summary>A cone one unit high and one across, standing on its base, with facets.</summary>
    public static Mesh Cone => Made.GetOrAdd("cone", _ => Lathe("cone", [(0.5f, -0.5f), (0f, 0.5f)], 9));

    /// <summary>A rounded lump one unit across, low in facets: sandbags, bushes, tree crowns.</summary>
    public static Mesh Lump => Made.GetOrAdd("lump", _ => Lathe("lump",
        [(0f, -0.5f), (0.36f, -0.42f), (0.5f, -0.14f), (0.5f, 0.14f), (0.36f, 0.42f), (0f, 0.5f)], 8));

    /// <summary>A sandbag: a box one unit each way with its long edges cut off, lying along Z.</summary>
    public static Mesh Bag => Made.GetOrAdd("bag", _ => Prism("bag",
    [
        new(-0.5f, -0.3f), new(-0.3f, -0.5f), new(0.3f, -0.5f), new(0.5f, -0.3f),
        new(0.5f, 0.2f), new(0.25f, 0.5f), new(-0.25f, 0.5f), new(-0.5f, 0.2f),
    ]));

    /// <summary>A gable: a triangular prism one unit wide (X), high (Y) and long (Z), its ridge along Z on top.</summary>
    public static Mesh Gable => Made.GetOrAdd("gable", _ => Prism("gable", [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)]));

    /// <summary>A concrete road barrier's profile, one unit long (Z): wide foot, sloped flanks, narrow top (convex, so a fan closes its ends).</summary>
    public static Mesh Barrier => Made.GetOrAdd("barrier", _ => Prism("barrier",
    [
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, -0.36f), new(0.14f, 0.5f), new(-0.14f, 0.5f), new(-0.5f, -0.36f),
    ]));

    /// <summary>A lumpy stone about one unit across; each seed gives another shape.</summary>
    public static Mesh Rock(int seed) => Made.GetOrAdd("rock" + seed, _ => MakeRock(seed));

    /// <summary>
    /// The inside of a sky dome of the given radius, coloured from the horizon up to the zenith, with the ground
    /// colour below the horizon so the far edge of the world never shows the clear colour.
    /// </summary>
    public static Mesh SkyDome(string name, float radius, Color horizon, Color zenith, Color below)
    {
        // The dome is unlit and shaded by height alone, so few slices show no facets.
        const int slices = 12, stacks = 10;
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        Vector3 At(int slice, float elevation)
        {
            var azimuth = 2 * MathF.PI * slice / slices;
            var (s, c) = MathF.SinCos(elevation);
            return new Vector3(MathF.Cos(azimuth) * c, s, MathF.Sin(azimuth) * c) * radius;
        }
        Color Tint(float elevation) => elevation < 0
            ? Color.Lerp(horizon, below, -elevation / 0.3f)
            : Color.Lerp(horizon, zenith, MathF.Pow(elevation / (MathF.PI / 2), 0.6f));
        var bands = new List<float> { -MathF.PI / 2, -0.3f, -0.05f };
        for (var i = 0; i <= stacks; i++) bands.Add(MathF.PI / 2 * i / stacks);
        for (var b = 0; b + 1 < bands.Count; b++)
        {
            var low = bands[b];
            var high = bands[b + 1];
            for (var k = 0; k < slices; k++)
            {
                // Wound to face the centre: the camera sees the dome from inside.
                var quad = (At(k, low), At(k + 1, low), At(k + 1, high), At(k, high));
                AddInward(positions, colors, quad, Tint(low), Tint(high));
            }
        }
        return Mesh.Custom(name, positions.ToArray(), default, colors.ToArray());
    }

    /// <summary>
    /// A ring of hills or mountains around the play area, between two radii, peaks up to the given height,
    /// shaded from the low colour to the high colour (snow on high peaks when the high colour is pale).
    /// </summary>
    public static Mesh HillRing(string name, int seed, float innerRadius, float outerRadius, float peakHeight, Color low, Color high)
    {
        var random = new Random(seed);
        const int around = 48;
        var peaks = new float[around];
        for (var i = 0; i < around; i++) peaks[i] = peakHeight * (0.35f + 0.65f * (float)random.NextDouble());
        var middle = (innerRadius + outerRadius) / 2;
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        Vector3 Ring(int i, float radius, float height)
        {
            var azimuth = 2 * MathF.PI * (i % around) / around;
            return new Vector3(MathF.Cos(azimuth) * radius, height, MathF.Sin(azimuth) * radius);
        }
        Color Shade(float height) => Color.Lerp(low, high, height / peakHeight);
        for (var i = 0; i < around; i++)
        {
            var j = i + 1;
            var crestI = Ring(i, middle + (i % 3 - 1) * 6, peaks[i]);
            var crestJ = Ring(j, middle + (j % 3 - 1) * 6, peaks[j % around]);
            var innerI = Ring(i, innerRadius, -2);
            var innerJ = Ring(j, innerRadius, -2);
            var outerI = Ring(i, outerRadius, -2);
            var outerJ = Ring(j, outerRadius, -2);
            AddFacing(positions, colors, [innerI, innerJ, crestJ], Vector3.Zero, Shade);
            AddFacing(positions, colors, [innerI, crestJ, crestI], Vector3.Zero, Shade);
            AddFacing(positions, colors, [crestI, crestJ, outerJ], Vector3.Zero, Shade, away: true);
            AddFacing(positions, colors, [crestI, outerJ, outerI], Vector3.Zero, Shade, away: true);
        }
        return Mesh.Custom(name, positions.ToArray(), default, colors.ToArray());
    }

    private static void AddInward(List<Vector3> positions, List<Color> colors, (Vector3 A, Vector3 B, Vector3 C, Vector3 D) q, Color low, Color high)
    {
        AddTriangleFacing(positions, colors, q.A, q.B, q.C, -(q.A + q.C) / 2, low, low, high);
        AddTriangleFacing(positions, colors, q.A, q.C, q.D, -(q.A + q.C) / 2, low, high, high);
    }

    // Faces the triangle towards (or away from) the centre of the ring, so both flanks of a hill are drawn.
    private static void AddFacing(List<Vector3> positions, List<Color> colors, Vector3[] t, Vector3 centre, Func<float, Color> shade, bool away = false)
    {
        var middle = (t[0] + t[1] + t[2]) / 3;
        var outward = new Vector3(middle.X - centre.X, 0, middle.Z - centre.Z);
        var wanted = (away ? outward : -outward) + Vector3.UnitY * outward.Length() * 0.2f;
        AddTriangleFacing(positions, colors, t[0], t[1], t[2], wanted, shade(t[0].Y), shade(t[1].Y), shade(t[2].Y));
    }

    private static void AddTriangleFacing(List<Vector3> positions, List<Color> colors, Vector3 a, Vector3 b, Vector3 c, Vector3 facing, Color ca, Color cb, Color cc)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }
        positions.AddRange([a, b, c]);
        colors.AddRange([ca, cb, cc]);
    }

    // An extruded outline (counter-clockwise seen from +Z), one unit long along Z, with flat faces.
    private static Mesh Prism(string name, Vector2[] outline)
    {
        var positions = new List<Vector3>();
        var front = outline.Select(p => new Vector3(p.X, p.Y, 0.5f)).ToArray();
        var back = outline.Select(p => new Vector3(p.X, p.Y, -0.5f)).ToArray();
        var centre = new Vector3(outline.Average(p => p.X), outline.Average(p => p.Y), 0);
        for (var i = 1; i + 1 < outline.Length; i++)
        {
            AddOutward(positions, front[0], front[i], front[i + 1], centre);
            AddOutward(positions, back[0], back[i + 1], back[i], centre);
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var j = (i + 1) % outline.Length;
            AddOutward(positions, front[i], back[i], back[j], centre);
            AddOutward(positions, front[i], back[j], front[j], centre);
        }
        return Mesh.Custom(name, positions.ToArray());
    }

    private static Mesh Lathe(string name, (float Radius, float Y)[] profile, int sides)
    {
        var positions = new List<Vector3>();
        Vector3 At((float Radius, float Y) ring, int side)
        {
            var angle = 2 * MathF.PI * side / sides;
            return new Vector3(MathF.Cos(angle) * ring.Radius, ring.Y, MathF.Sin(angle) * ring.Radius);
        }
        var centre = new Vector3(0, profile.Average(p => p.Y), 0);
        for (var k = 0; k < sides; k++)
        {
            for (var j = 0; j + 1 < profile.Length; j++)
            {
                var a = At(profile[j], k);
                var b = At(profile[j], k + 1);
                var c = At(profile[j + 1], k + 1);
                var d = At(profile[j + 1], k);
                if (profile[j].Radius > 0) AddOutward(positions, a, b, c, centre);
                if (profile[j + 1].Radius > 0) AddOutward(positions, a, c, d, centre);
            }
            var bottom = new Vector3(0, profile[0].Y, 0);
            AddOutward(positions, bottom, At(profile[0], k), At(profile[0], k + 1), centre + Vector3.UnitY);
        }
        return Mesh.Custom(name, positions.ToArray());
    }

    private static Mesh MakeDome(int slices, int stacks)
    {
        var positions = new List<Vector3>();
        Vector3 At(int slice, int stack)
        {
            var (sinAzimuth, cosAzimuth) = MathF.SinCos(2 * MathF.PI * slice / slices);
            var (sinElevation, cosElevation) = MathF.SinCos(MathF.PI / 2 * stack / stacks);
            return new Vector3(cosAzimuth * cosElevation, sinAzimuth * cosElevation, sinElevation) * 0.5f;
        }
        void Outward(Vector3 a, Vector3 b, Vector3 c)
        {
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.LengthSquared() < 1e-12f) return;
            if (Vector3.Dot(facing, a + b + c) < 0) (b, c) = (c, b);
            positions.AddRange([a, b, c]);
        }
        for (var j = 0; j < stacks; j++)
            for (var k = 0; k < slices; k++)
            {
                Outward(At(k, j), At(k + 1, j), At(k + 1, j + 1));
                Outward(At(k, j), At(k + 1, j + 1), At(k, j + 1));
            }
        // Smooth: each corner's normal points away from the centre, as on the sphere.
        var normals = positions.Select(Vector3.Normalize).ToArray();
        return Mesh.Custom("dome", positions.ToArray(), normals);
    }

    private static Mesh MakeRock(int seed)
    {
        var random = new Random(seed * 7919 + 17);
        // An octahedron split once, its corners pushed in and out: a stone with a few broad facets.
        var corners = new List<Vector3> { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        int[][] faces = [[0, 2, 4], [4, 2, 1], [1, 2, 5], [5, 2, 0], [0, 4, 3], [4, 1, 3], [1, 5, 3], [5, 0, 3]];
        var midpoints = new Dictionary<(int, int), int>();
        int Middle(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (midpoints.TryGetValue(key, out var m)) return m;
            corners.Add(Vector3.Normalize(corners[a] + corners[b]));
            return midpoints[key] = corners.Count - 1;
        }
        var split = new List<int[]>();
        foreach (var f in faces)
        {
            var ab = Middle(f[0], f[1]);
            var bc = Middle(f[1], f[2]);
            var ca = Middle(f[2], f[0]);
            split.AddRange([[f[0], ab, ca], [ab, f[1], bc], [ca, bc, f[2]], [ab, bc, ca]]);
        }
        var pushed = corners.Select(c =>
        {
            var k = 0.38f + 0.16f * (float)random.NextDouble();
            var p = c * k;
            return new Vector3(p.X, p.Y < 0 ? p.Y * 0.4f : p.Y * 0.8f, p.Z);
        }).ToArray();
        var positions = new List<Vector3>();
        foreach (var f in split) AddOutward(positions, pushed[f[0]], pushed[f[1]], pushed[f[2]], Vector3.Zero);
        return Mesh.Custom("rock", positions.ToArray());
    }

    // Adds the triangle wound so that it faces away from the point.
    private static void AddOutward(List<Vector3> positions, Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal == Vector3.Zero) return;
        if (Vector3.Dot(normal, (a + b + c) / 3 - inside) < 0) (b, c) = (c, b);
        positions.AddRange([a, b, c]);
    }
}
