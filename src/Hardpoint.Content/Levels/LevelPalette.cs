using System.Numerics;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Content.Levels;

/// <summary>The colours and light of one mission: every surface of its place is painted from these.</summary>
internal sealed record LevelPalette
{
    public required Color Ground { get; init; }
    public required Color GroundPatch { get; init; }
    public Color Road { get; init; } = Color.FromHex("#4a4a4c");
    public Color RoadMark { get; init; } = Color.FromHex("#d8d2b8");
    public Color Sandbag { get; init; } = Color.FromHex("#a89468");
    public Color Concrete { get; init; } = Color.FromHex("#a6a39b");
    public Color Metal { get; init; } = Color.FromHex("#5d646b");
    public Color Wood { get; init; } = Color.FromHex("#8a6440");
    public Color DarkWood { get; init; } = Color.FromHex("#5a3f28");
    public required Color WallA { get; init; }
    public required Color WallB { get; init; }
    public required Color Roof { get; init; }
    public Color Trim { get; init; } = Color.FromHex("#d9d4c7");
    public Color Glass { get; init; } = Color.FromHex("#26313a");
    public Color Foliage { get; init; } = Color.FromHex("#4f6b34");
    public Color Trunk { get; init; } = Color.FromHex("#5e4630");
    public Color Rock { get; init; } = Color.FromHex("#8d8578");
    public Color Cloth { get; init; } = Color.FromHex("#6b6a45");
    public Color Accent { get; init; } = Color.FromHex("#b0412e");

    public required Color SkyHorizon { get; init; }
    public required Color SkyZenith { get; init; }
    public float FogDensity { get; init; } = 0.006f;

    /// <summary>Compass heading of the sun (0 is straight ahead along −Z, 90 is to the right) and its height in degrees.</summary>
    public float SunHeading { get; init; } = 160f;
    public float SunElevation { get; init; } = 45f;
    public Color Sun { get; init; } = Color.FromHex("#fff3dc");
    public float SunIntensity { get; init; } = 1f;
    public required Color Ambient { get; init; }

    public required Color HillLow { get; init; }
    public required Color HillHigh { get; init; }
    public float HillHeight { get; init; } = 40f;

    /// <summary>The way the sunlight travels: from the sun down into the scene.</summary>
    public Vector3 SunDirection
    {
        get
        {
            var heading = SunHeading * MathF.PI / 180f;
            var elevation = SunElevation * MathF.PI / 180f;
            var towardSun = new Vector3(MathF.Sin(heading) * MathF.Cos(elevation), MathF.Sin(elevation), -MathF.Cos(heading) * MathF.Cos(elevation));
            return -towardSun;
        }
    }
}
