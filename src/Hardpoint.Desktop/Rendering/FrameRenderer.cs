/*
 * Draws a frame in layers, back to front, then closes it for the caches behind them. The render
 * targets are shared by the scene and the canvases, and the fonts by the canvases, adverts and
 * both overlays, so they are made first. Draw must run to its end once per frame, because the
 * EndFrame calls there are what move the caches on.
 */
using System.Diagnostics;
using System.Numerics;
using Hardpoint.Desktop.Advertising;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Desktop.Rendering;

/// <summary>Draws one frame of a world: texture cameras, the active camera's view, the canvases, the advert overlays, the F3 read-out, a notice.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly RenderTargets targets = new();
    private readonly SpriteTextures sprites = new();
    private readonly SceneRenderer scene;
    private readonly CanvasRenderer canvases;
    private readonly AdOverlayRenderer adverts;

    public FrameRenderer(Task<FontLibrary.Rasterised> fontsRasterised)
    {
        // Waits for the rasterising task if it is still running, then uploads, so this constructor
        // belongs on the window's thread with the window open.
        fonts = FontLibrary.Load(fontsRasterised);
        scene = new SceneRenderer(targets);
        if (!scene.ShadersReady) Log.Write("The scene shader did not compile; meshes are drawn without fog.");
        canvases = new CanvasRenderer(fonts, sprites, targets);
        adverts = new AdOverlayRenderer(fonts);
        FrameTimes = new FrameTimeOverlay(fonts);
        Notice = new NoticeOverlay(fonts);
    }

    public FrameTimeOverlay FrameTimes { get; }

    public NoticeOverlay Notice { get; }

    /// <summary>What the last frame's 3D views sent to the GPU.</summary>
    public DrawCounts LastCounts { get; private set; }

    /// <summary>Where the last frame's drawing spent its time, and what it made for the first time.</summary>
    public DrawPhases LastPhases { get; private set; }

    public void Draw(World world, Vector2 screen)
    {
        var start = Stopwatch.GetTimestamp();
        var render = RenderScene.Of(world);
        scene.DrawTextureCameras(render);
        scene.DrawScreenCamera(render, (int)screen.X, (int)screen.Y);
        var views = Stopwatch.GetTimestamp();
        canvases.Draw(Canvas.InDrawOrder);
        adverts.Draw(LocalAdNetwork.Shared, screen, (float)world.Clock.UnscaledTime);
        FrameTimes.Draw(screen);
        Notice.Draw(screen, world.Clock.UnscaledTime, LocalAdNetwork.Shared.BannerAnchor);
        LastCounts = scene.Counts;
        // The first time covers both camera passes, the second everything from the canvases to
        // here: with views taken at 4 ms and this line reached at 6 ms, they are 4 and 2. The
        // counts are read before the EndFrame calls, since a per-frame count such as FrameCache's
        // returns to zero there.
        LastPhases = new DrawPhases(Stopwatch.GetElapsedTime(start, views).TotalMilliseconds, Stopwatch.GetElapsedTime(views).TotalMilliseconds,
            scene.MeshesMade, sprites.MadeThisFrame);
        scene.EndFrame();
        targets.EndFrame();
        sprites.EndFrame();
        canvases.EndFrame();
    }

    public void Dispose()
    {
        scene.Dispose();
        targets.Dispose();
        sprites.Dispose();
        fonts.Dispose();
    }
}
