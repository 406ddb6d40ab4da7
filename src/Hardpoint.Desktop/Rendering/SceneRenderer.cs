using System.Numerics;
using Hardpoint.Engine.Rendering;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Draws the 3D views: every camera that has a target texture into it, then the active camera to the screen.
/// What lies outside the view or wholly behind a large opaque box is left out. Meshes are placed in the world on the CPU and drawn a few large
/// batches at a time: opaque ones nearest first, transparent ones after them furthest first, particles last. Far
/// detailed meshes are drawn coarse, and the work is handed on in slices as it is submitted.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly SceneShading shading = new();
    private readonly MeshCache meshes = new();
    private readonly RenderTargets targets;
    private readonly ParticleRenderer particles = new();
    private readonly OrderedWork<BatchChunk> writers = WorldBatches.Writers();
    private readonly WorldBatches batches, blended;
    private readonly List<InView> inView = [];
    private readonly ByKey<Seen> opaque = new();
    private readonly ByKey<Seen> transparent = new();
    private readonly GpuFlush flush = new();
    private readonly Occluders occluders = new();

    public SceneRenderer(RenderTargets targets)
    {
        this.targets = targets;
        batches = new WorldBatches(shading, flush, writers, inOrder: false);
        blended = new WorldBatches(shading, flush, writers, inOrder: true);
    }

    /// <summary>Whether the scene shader compiled; when not, meshes draw without fog.</summary>
    public bool ShadersReady => shading.IsReady;

    /// <summary>Draws each enabled camera that has a target texture into that texture.</summary>
    public void DrawTextureCameras(RenderScene scene)
    {
        foreach (var camera in scene.Cameras)
        {
            if (camera.TargetTexture is not { IsCreated: true } texture) continue;
            var target = targets.Get(texture);
            Raylib.BeginTextureMode(target);
            DrawView(camera, scene, texture.Width, texture.Height);
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Draws the active camera's view to the screen; with no camera the screen is cleared dark.</summary>
    public void DrawScreenCamera(RenderScene scene, int width, int height)
    {
        if (scene.ActiveCamera is { } camera) DrawView(camera, scene, width, height);
        else Raylib.ClearBackground(new Color(12, 14, 18, 255));
    }

    /// <summary>What the views drawn since the last <see cref="EndFrame"/> sent to the GPU.</summary>
    public DrawCounts Counts
    {
        get
        {
            var all = batches.Counts;
            all.Add(blended.Counts);
            return all;
        }
    }

    /// <summary>Meshes welded for drawing since the last <see cref="EndFrame"/>.</summary>
    public int MeshesMade => meshes.MadeThisFrame;

    public void EndFrame()
    {
        meshes.EndFrame();
        batches.EndFrame();
        blended.EndFrame();
    }

    public void Dispose()
    {
        batches.Dispose();
        blended.Dispose();
        writers.Dispose();
        particles.Dispose();
        shading.Dispose();
    }

    private void DrawView(EngineCamera camera, RenderScene scene, int width, int height)
    {
        Clear(camera, width, height);
        var transform = camera.Transform;
        var eye = transform.Position;
        var view = new Camera3D(eye, eye + transform.Forward, transform.Up, camera.FieldOfView, CameraProjection.Perspective);
        if (camera.FarClip <= camera.NearClip) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        var lighting = scene.Lighting;
        shading.SetFog(RaylibConvert.ToVector3(lighting.FogColor), lighting.FogDensity);

        var focalPixels = height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var frustum = ViewFrustum.Of(camera, width / (float)Math.Max(1, height));
        var pixels = PixelGrid.Of(camera, width, height);
        Gather(camera, scene, frustum, pixels, focalPixels);
        var batchView = new BatchView(eye, frustum, new SceneLight(
            Vector3.Normalize(lighting.Direction), RaylibConvert.ToVector3(lighting.Color) * lighting.Intensity, RaylibConvert.ToVector3(lighting.Ambient)),
            pixels, occluders);
        // Opaque pixels need no blending, and the rasteriser writes them far quicker without it.
        Rlgl.DisableColorBlend();
        Draw(opaque, batches, batchView, opaqueOnly: true);
        Rlgl.EnableColorBlend();
        DrawTransparent(batchView);
        particles.Draw(scene, camera, view);
        Raylib.EndMode3D();
        flush.Now();
    }

    private static void Clear(EngineCamera camera, int width, int height)
    {
        switch (camera.ClearMode)
        {
            case CameraClear.Color:
                Raylib.ClearBackground(RaylibConvert.ToRaylib(camera.ClearColor));
                break;
            case CameraClear.Gradient:
                Raylib.ClearBackground(RaylibConvert.ToRaylib(camera.ClearColor));
                Raylib.DrawRectangleGradientV(0, 0, width, height / 2 + 1, RaylibConvert.ToRaylib(camera.SkyColor), RaylibConvert.ToRaylib(camera.ClearColor));
                break;
        }
    }

    private void Gather(EngineCamera camera, RenderScene scene, ViewFrustum frustum, in PixelGrid pixels, float focalPixels)
    {
        opaque.Clear();
        transparent.Clear();
        var eye = camera.Transform.Position;
        FindInView(camera, scene, frustum, eye, focalPixels);
        occluders.Seal(eye, pixels.ViewProjection);
        foreach (var (renderer, mesh, center, radius) in inView)
        {
            var partly = false;
            if (mesh.TriangleCount >= Occluders.TestedFromTriangles && occluders.Hide(renderer, renderer.Transform.WorldMatrix, mesh.Bounds, center, radius, out partly)) continue;
            if (renderer.Material!.Transparent)
            {
                // Furthest first, so nearer glass and shadows blend over what lies behind them; not split by the
                // view's edges, which would break that order.
                transparent.Add(-Vector3.DistanceSquared(eye, renderer.Transform.Position), new Seen(meshes.Get(mesh, MeshDetail.Full), renderer, Crossing: false, PartlyHidden: false));
                continue;
            }
            var distance = Vector3.Distance(eye, center);
            var pixelRadius = radius * focalPixels / Math.Max(distance, 1e-3f);
            var detail = mesh.TriangleCount < CoarseMesh.From ? MeshDetail.Full : DetailBySize.For(renderer.Transform.WorldMatrix, pixelRadius);
            // A box before its middle may hide part of it, and a mesh large on screen may reach behind one elsewhere.
            partly |= mesh.TriangleCount >= Occluders.TestedFromTriangles && pixelRadius >= Occluders.TrianglesTestedFromPixels;
            // Nearest first, by each mesh's far side, so hidden pixels fail the depth test before they are shaded,
            // and a sky dome around the eye comes last.
            opaque.Add(distance + radius, new Seen(meshes.Get(mesh, detail), renderer, !frustum.Contains(center, radius), partly));
        }
        opaque.Sort();
        transparent.Sort();
    }

    // One walk over the scene: what may be in view, with its sphere, and the opaque boxes among it offered as occluders.
    private void FindInView(EngineCamera camera, RenderScene scene, ViewFrustum frustum, Vector3 eye, float focalPixels)
    {
        inView.Clear();
        occluders.Clear();
        foreach (var renderer in scene.Renderers)
        {
            if (renderer.Mesh is not { IsEmpty: false } mesh || renderer.Material is not { } material) continue;
            if (!camera.Shows(renderer.GameObject.Layer)) continue;
            var (center, radius) = renderer.WorldSphere();
            if (!frustum.MaySee(center, radius)) continue;
            inView.Add(new InView(renderer, mesh, center, radius));
            if (mesh.Kind == MeshKind.Box && !material.Transparent)
                occluders.Offer(renderer, renderer.Transform.WorldMatrix, mesh.Bounds, radius * focalPixels / Math.Max(Vector3.Distance(eye, center), 1e-3f));
        }
    }

    private readonly record struct InView(MeshRenderer Renderer, EngineMesh Mesh, Vector3 Center, float Radius);

    /// <summary>A mesh seen this view, in the parts it was welded into.</summary>
    private readonly record struct Seen(WeldedMesh[] Parts, MeshRenderer Renderer, bool Crossing, bool PartlyHidden);

    private static void Draw(ByKey<Seen> seen, WorldBatches into, in BatchView batchView, bool opaqueOnly)
    {
        foreach (var (parts, renderer, crossing, partly) in seen.Items)
        {
            var material = renderer.Material!;
            var colour = material.Color;
            var tint = new Vector4(colour.R, colour.G, colour.B, opaqueOnly ? 1 : colour.A);
            var (lit, world, emission) = (!material.Unlit, renderer.Transform.WorldMatrix, RaylibConvert.ToVector3(material.Emission));
            foreach (var part in parts)
            {
                if (!crossing)
                {
                    into.Add(new Surface(Fogged: lit, Crossing: false, part.Flat), new PlacedMesh(part, world, tint, emission, lit, PartlyHidden: partly), batchView);
                    continue;
                }
                // Of a mesh across an edge, only the triangles across it go the slow way.
                into.Add(new Surface(Fogged: lit, Crossing: false, part.Flat), new PlacedMesh(part, world, tint, emission, lit, TriangleShare.WhollyInside, partly), batchView);
                into.Add(new Surface(Fogged: lit, Crossing: true, part.Flat), new PlacedMesh(part, world, tint, emission, lit, TriangleShare.AcrossEdge, partly), batchView);
            }
        }
        into.Finish();
    }

    private void DrawTransparent(in BatchView batchView)
    {
        if (transparent.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Draw(transparent, blended, batchView, opaqueOnly: false);
        Rlgl.EnableDepthMask();
    }
}
