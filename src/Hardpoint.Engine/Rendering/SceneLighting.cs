using System.Numerics;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.Rendering;

/// <summary>The light a scene is drawn with: a directional light (unit direction it shines along), ambient light and fog.</summary>
public readonly record struct SceneLighting(Vector3 Direction, Color Color, float Intensity, Color Ambient, Color FogColor, float FogDensity)
{
    /// <summary>Used when a scene has no enabled light: white light from above and in front, no fog.</summary>
    public static readonly SceneLighting Default = new(
        Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), Color.White, 1f, new Color(0.35f, 0.36f, 0.4f), new Color(0.6f, 0.65f, 0.7f), 0f);
}
