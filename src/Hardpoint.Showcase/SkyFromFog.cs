using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Showcase;

/// <summary>
/// Paints its camera's sky from the scene's fog each time the camera is shown: the horizon in the fog colour,
/// deepening upward, so distant ground melts into the sky in every mission's palette.
/// </summary>
public sealed class SkyFromFog : Component
{
    private static readonly Color Zenith = new(0.22f, 0.36f, 0.62f);

    protected override void OnEnabled()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var fog = RenderScene.Of(GameObject.World).Lighting.FogColor;
        camera.ClearMode = CameraClear.Gradient;
        camera.ClearColor = fog;
        camera.SkyColor = Color.Lerp(fog, Zenith, 0.55f);
    }
}
