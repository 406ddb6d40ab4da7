using Hardpoint.Engine.Scene;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Draws one frame of a world: the active camera's view, then the interface, then overlays.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly FontLibrary fonts;

    public FrameRenderer()
    {
        fonts = FontLibrary.Load();
        FrameTimes = new FrameTimeOverlay(fonts);
    }

    public FrameTimeOverlay FrameTimes { get; }

    public void Draw(World world)
    {
        Raylib.ClearBackground(new Color(30, 34, 40, 255));
        fonts.Draw($"Scene: {world.Scenes.ActiveSceneName}", new System.Numerics.Vector2(20, 40), 28, Color.RayWhite);
        FrameTimes.Draw();
    }

    public void Dispose() => fonts.Dispose();
}
