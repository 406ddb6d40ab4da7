using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>
/// The scene's directional light, shining along its object's forward axis (−Z), with the scene's ambient light
/// and fog. One per scene; if several are enabled the one enabled last counts.
/// </summary>
public sealed class Light : Component
{
    /// <summary>Colour of the directional light.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplier of <see cref="Color"/>, zero or more.</summary>
    public float Intensity
    {
        get;
        set => field = ValueGuard.ClampOrKeep(value, 0f, 100f, field, this, "intensity");
    } = 1f;

    /// <summary>Light that reaches every surface, whichever way it faces.</summary>
    public Color AmbientColor { get; set; } = SceneLighting.Default.Ambient;

    /// <summary>Colour distant surfaces fade into.</summary>
    public Color FogColor { get; set; } = SceneLighting.Default.FogColor;

    /// <summary>Fog per world unit: a surface at distance d keeps exp(−density × d) of its own colour. Zero for no fog.</summary>
    public float FogDensity
    {
        get;
        set => field = ValueGuard.ClampOrKeep(value, 0f, 10f, field, this, "fog density");
    }

    internal SceneLighting ToLighting() => new(Transform.Forward, Color, Intensity, AmbientColor, FogColor, FogDensity);

    /// <summary>Makes this the scene's light, over any enabled before it.</summary>
    protected internal override void OnEnabled() => RenderScene.Of(GameObject.World).EnabledLights.Add(this);

    /// <summary>Hands the scene's lighting to the latest other enabled light, or to the default lighting.</summary>
    protected internal override void OnDisabled() => RenderScene.Of(GameObject.World).EnabledLights.Remove(this);
}
