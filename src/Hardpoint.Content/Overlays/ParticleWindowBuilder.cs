using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>
/// Builds an interface image that shows a particle effect: the effect and a camera that sees only it sit far below
/// the scene on a layer of their own, and an <see cref="ExternalRender"/> above the image switches them on and off with it.
/// </summary>
public static class ParticleWindowBuilder
{
    /// <summary>The layer the effects live on; a scene's own cameras can leave it out of their culling masks.</summary>
    public const int EffectLayer = 30;

    /// <summary>
    /// Builds the image under an interface parent, filling it until placed, and its rig in the world; returns the
    /// <see cref="ExternalRender"/> that switches them, on the element to place.
    /// </summary>
    public static ExternalRender Build(GameObject parent, string name, ParticleSettings look)
    {
        // Rigs stand apart so two windows never see each other's particles.
        var rig = new GameObject(name + "Rig") { Layer = EffectLayer };
        rig.Transform.LocalPosition = new Vector3(WorldCount<ExternalRender>.Next(World.Current) * 50f, -500f, 0);
        var camera = rig.AddComponent<Camera>();
        camera.CullingMask = 1 << EffectLayer;
        camera.ClearColor = Color.Clear;
        camera.FieldOfView = 40;
        var effect = new GameObject(name + "Effect", rig.Transform) { Layer = EffectLayer };
        effect.Transform.LocalPosition = new Vector3(0, -1.2f, -6);
        effect.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        effect.AddComponent<ParticleEffect>().Settings = look;
        rig.SetActive(false);

        // The switch sits on a holder above the image, because it hides the image whenever it is itself hidden.
        var holder = UiBuilder.Layer(name, parent);
        var image = UiBuilder.Layer("Image", holder).AddComponent<RawImage>();
        image.RaycastTarget = false;
        return (ExternalRender)holder.AddComponent(new ExternalRender { particlesCamera = camera, targetImage = image });
    }

    /// <summary>Gold sparks rising, for rewards and prizes.</summary>
    public static ParticleSettings RewardSparks { get; } = new()
    {
        Loop = true,
        Duration = 1f,
        EmissionRate = 40,
        BurstCount = 12,
        Lifetime = new ValueRange(0.8f, 1.6f),
        StartSpeed = new ValueRange(1.5f, 3f),
        SpreadAngle = 30,
        Gravity = new Vector3(0, -1.5f, 0),
        StartSize = 0.18f,
        EndSize = 0.02f,
        StartColor = new Color(1f, 0.86f, 0.35f),
        EndColor = new Color(1f, 0.45f, 0.1f, 0),
        Blend = ParticleBlend.Additive,
        MaxParticles = 200,
    };
}
