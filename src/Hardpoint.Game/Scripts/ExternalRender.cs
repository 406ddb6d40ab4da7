using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>While enabled, a camera of its own draws (typically particles) into a texture that an interface image shows.</summary>
public class ExternalRender : Component
{
    /// <summary>The camera that draws the effects; the one on this object when none is set.</summary>
    public Camera? particlesCamera;
    /// <summary>Size of the texture in pixels.</summary>
    public (int width, int height) imageResolution = (256, 256);
    public RawImage? targetImage;
    /// <summary>The texture in use, made anew on every enable.</summary>
    public RenderTexture? renderTexture;

    protected override void OnEnabled()
    {
        particlesCamera ??= GetComponent<Camera>();
        if (particlesCamera is null || targetImage is null) return;
        particlesCamera.GameObject.SetActive(true);
        targetImage.GameObject.SetActive(true);
        renderTexture?.Release();
        renderTexture = new RenderTexture(imageResolution.width, imageResolution.height, 32);
        particlesCamera.TargetTexture = renderTexture;
        targetImage.Texture = renderTexture;
    }

    // The scene may be closing, with the camera or the image already gone.
    protected override void OnDisabled()
    {
        if (particlesCamera is { IsDestroyed: false }) particlesCamera.GameObject.SetActive(false);
        if (targetImage is { IsDestroyed: false }) targetImage.GameObject.SetActive(false);
    }
}
