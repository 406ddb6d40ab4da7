using System.Numerics;
using Hardpoint.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Hardpoint.Engine.Rendering.Camera;
using EngineColor = Hardpoint.Engine.Mathematics.Color;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Draws the 3D views: every camera that has a target texture into it, then the active camera to the screen.
/// What lies outside the view is left out. Meshes are placed in the world on the CPU and drawn a few large
/// batches at a time: opaque ones nearest first, transparent ones after them furthest first, particles last. Far
/// detailed meshes are drawn coarse, and the work is handed on in slices as it is submitted.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>An opaque mesh whose bounding sphere is smaller on screen than these radii is drawn coarse, then coarser.</summary>
    private const float CoarseBelowPixels = 16, TinyBelowPixels = 6;

    private readonly LitShader shader = LitShader.Create();
    private readonly Raylib_cs.Material gpuMaterial;
    private readonly MeshCache meshes = new();
    private readonly RenderTargets targets;
    private readonly ParticleRenderer particles = new();
    private readonly OrderedWork<BatchChunk> writers = WorldBatches.Writers();
    private readonly WorldBatches batches, blended;
    private readonly List<Seen> opaque = [];
    private readonly List<Seen> transparent = [];
    private readonly GpuFlush flush = new();
    private DrawCounts counts;

    public SceneRenderer(RenderTargets targets)
    {
        this.targets = targets;
        gpuMaterial = Raylib.LoadMaterialDefault();
        gpuMaterial.Shader = shader.Shader;
        batches = new WorldBatches(shader, gpuMaterial, flush, writers, inOrder: false);
        blended = new WorldBatches(shader, gpuMaterial, flush, writers, inOrder: true);
    }

    /// <summary>Whether the lighting shader compiled; when not, meshes draw unlit.</summary>
    public bool ShadersReady => shader.IsReady;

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
            var all = counts;
            all.Add(batches.Counts);
            all.Add(blended.Counts);
            return all;
        }
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        counts = default;
        batches.EndFrame();
        blended.EndFrame();
    }

    public void Dispose()
    {
        batches.Dispose();
        blended.Dispose();
        writers.Dispose();
        meshes.Dispose();
        particles.Dispose();
        shader.Dispose();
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
        var lighting = ToShader(scene.Lighting);
        shader.SetScene(lighting);

        var focalPixels = height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        Gather(camera, scene, ViewFrustum.Of(camera, width / (float)Math.Max(1, height)), eye, focalPixels);
        Draw(opaque, batches, eye, opaqueOnly: true);
        DrawTransparent(eye);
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

    private void Gather(EngineCamera camera, RenderScene scene, ViewFrustum frustum, Vector3 eye, float focalPixels)
    {
        opaque.Clear();
        transparent.Clear();
        foreach (var renderer in scene.Renderers)
        {
            if (renderer.Mesh is not { IsEmpty: false } mesh || renderer.Material is not { } material) continue;
            if (!camera.Shows(renderer.GameObject.Layer)) continue;
            var (center, radius) = renderer.WorldSphere();
            if (!frustum.MaySee(center, radius)) continue;
            if (material.Transparent)
            {
                // Furthest first, so nearer glass and shadows blend over what lies behind them.
                transparent.Add(new Seen(-Vector3.DistanceSquared(eye, renderer.Transform.Position), meshes.Get(mesh, Detail.Full), renderer));
                continue;
            }
            var distance = Vector3.Distance(eye, center);
            var pixels = radius * focalPixels / Math.Max(distance, 1e-3f);
            var detail = mesh.TriangleCount < CoarseMesh.From || pixels >= CoarseBelowPixels ? Detail.Full
                : pixels >= TinyBelowPixels ? Detail.Coarse : Detail.Tiny;
            // Nearest first, by each mesh's far side, so hidden pixels fail the depth test before they are shaded,
            // and a sky dome around the eye comes last.
            opaque.Add(new Seen(distance + radius, meshes.Get(mesh, detail), renderer));
        }
        opaque.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        transparent.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>A mesh seen this view, in the order it is drawn.</summary>
    private readonly record struct Seen(float Order, WeldedMesh Mesh, MeshRenderer Renderer);

    private void Draw(List<Seen> seen, WorldBatches into, Vector3 eye, bool opaqueOnly)
    {
        foreach (var (_, welded, renderer) in seen)
        {
            var material = renderer.Material!;
            var colour = opaqueOnly ? material.Color with { A = 1 } : material.Color;
            var surface = new Surface(RaylibConvert.ToVector3(material.Emission), material.Unlit);
            if (BatchChunk.CanHold(welded))
            {
                into.Add(surface, new Placement(welded, renderer.Transform.WorldMatrix, RaylibConvert.ToRaylib(colour), eye));
                continue;
            }
            into.Finish();
            DrawAlone(renderer, surface, colour);
        }
        into.Finish();
    }

    /// <summary>A mesh too large to batch, drawn by itself.</summary>
    private void DrawAlone(MeshRenderer renderer, Surface surface, EngineColor colour)
    {
        gpuMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(colour);
        shader.SetSurface(surface.Emission, surface.Unlit);
        var gpuMesh = meshes.GetUploaded(renderer.Mesh!);
        Raylib.DrawMesh(gpuMesh, gpuMaterial, RaylibConvert.ToRaylib(renderer.Transform.WorldMatrix));
        counts.Add(gpuMesh.VertexCount, gpuMesh.TriangleCount, 1);
        flush.After(gpuMesh.TriangleCount);
    }

    private void DrawTransparent(Vector3 eye)
    {
        if (transparent.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Draw(transparent, blended, eye, opaqueOnly: false);
        Rlgl.EnableDepthMask();
    }

    private static ShaderLighting ToShader(SceneLighting l) => new(
        Vector3.Normalize(l.Direction),
        RaylibConvert.ToVector3(l.Color) * l.Intensity,
        RaylibConvert.ToVector3(l.Ambient),
        RaylibConvert.ToVector3(l.FogColor),
        l.FogDensity);
}
