using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.GamePlay;

/// <summary>
/// The "GamePlay" scene: the reference registry, a light, the hit effects and the mission interface, then the
/// level manager, which loads the chosen mission's level template and so starts the mission.
/// </summary>
public static class GamePlayScene
{
    public const string Name = SceneNames.GamePlay;

    /// <summary>The gameplay loop's place in the sound manager's music table.</summary>
    public const int GameplayTrack = 1;

    public static void Register() => SceneRegistry.Register(Name, Build);

    public static void Build()
    {
        // Everything built after this may register itself here.
        new GameObject("ReferenceManager").AddComponent<ReferenceManager>();
        new GameObject("Music").AddComponent<BGMusic>().bGIndex = GameplayTrack;
        Sun();
        var hud = GamePlayHud.Build();
        hud.bloodSpark = ParticleLooks.Hidden(ParticleLooks.BloodSpark());
        hud.turrentSpark = ParticleLooks.Hidden(ParticleLooks.MetalSpark());
        // Last, since a preset mission would start at once and reach for everything above.
        new GameObject("LevelManager").AddComponent<LevelManager>();
    }

    /// <summary>A low afternoon sun; a level template may bring its own light, which then counts instead.</summary>
    private static void Sun()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, -35, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 1.1f;
        light.AmbientColor = new Color(0.36f, 0.4f, 0.46f);
        light.FogColor = new Color(0.62f, 0.68f, 0.74f);
        light.FogDensity = 0.012f;
    }
}
