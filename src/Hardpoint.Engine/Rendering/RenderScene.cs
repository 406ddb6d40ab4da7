using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>
/// What the host draws for one world: the enabled cameras, mesh renderers, particle effects and lights on active
/// objects, each list in the order its members were enabled.
/// </summary>
public sealed class RenderScene
{
    private RenderScene() { }

    /// <summary>The current world's render scene.</summary>
    public static RenderScene Current => Of(World.Current);

    /// <summary>The world's render scene; making it plugs the particle simulation into the world's frame.</summary>
    public static RenderScene Of(World world) => world.Service(static w =>
    {
        var scene = new RenderScene();
        // After navigation and triggers, so emitters spawn where they ended up this frame.
        w.AddSystem(FramePhase.Triggers, new ParticleSimulation(scene));
        return scene;
    });

    /// <summary>Enabled cameras on active objects, screen and texture cameras alike.</summary>
    public IReadOnlyList<Camera> Cameras => EnabledCameras;

    /// <summary>Enabled mesh renderers on active objects.</summary>
    public JoinOrderList<MeshRenderer> Renderers => EnabledRenderers;

    /// <summary>Enabled particle effects on active objects, whether or not they have live particles.</summary>
    public IReadOnlyList<ParticleEffect> ParticleEffects => EnabledEffects;

    /// <summary>The camera drawn to the screen: the highest depth among enabled cameras without a target texture; on a tie, the one enabled last.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in EnabledCameras)
                if (camera.TargetTexture is null && (best is null || camera.Depth >= best.Depth)) best = camera;
            return best;
        }
    }

    /// <summary>The scene's light, ambient and fog: from the light enabled last, or a plain daylight when there is none.</summary>
    public SceneLighting Lighting => EnabledLights.Count == 0 ? SceneLighting.Default : EnabledLights[^1].ToLighting();

    internal List<Camera> EnabledCameras { get; } = [];
    internal JoinOrderList<MeshRenderer> EnabledRenderers { get; } = new();
    internal List<ParticleEffect> EnabledEffects { get; } = [];
    internal List<Light> EnabledLights { get; } = [];
}
