using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement while enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The shape drawn; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The look; null draws nothing.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the host may draw this renderer's shadow.</summary>
    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnabled() => RenderScene.Of(GameObject.World).EnabledRenderers.Add(this);

    protected internal override void OnDisabled() => RenderScene.Of(GameObject.World).EnabledRenderers.Remove(this);
}
