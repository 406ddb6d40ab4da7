using System.Numerics;
using System.Runtime.InteropServices;
using Hardpoint.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Hardpoint.Engine.Rendering.Camera;
using EngineMaterial = Hardpoint.Engine.Rendering.Material;
using EngineMesh = Hardpoint.Engine.Rendering.Mesh;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Draws the 3D views: every camera that has a target texture into it, then the active camera to the screen.
/// What lies outside the view is left out. Opaque renderers that share a mesh and a material are drawn as one
/// instanced batch, nearest batches first; transparent ones after them, furthest first; particles last. Far
/// detailed meshes are drawn coarse, and the work is handed on in slices as it is submitted.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>From this many copies of a mesh and material on, one instanced draw beats separate draws.</summary>
    private const int InstancingFrom = 4;

    /// <summary>An opaque mesh whose bounding sphere is smaller on screen than this radius is drawn coarse.</summary>
    private const float CoarseBelowPixels = 16;

    private readonly LitShader single = LitShader.PerMesh();
    private readonly LitShader instanced = LitShader.Instanced();
    private readonly Raylib_cs.Material singleMaterial;
    private readonly Raylib_cs.Material instancedMaterial;
    private readonly MeshCache meshes = new();
    private readonly RenderTargets targets;
    private readonly ParticleRenderer particles = new();
    private readonly Dictionary<(EngineMesh Mesh, EngineMaterial Material, bool Coarse), Batch> batches = [];
    private readonly List<(EngineMesh, EngineMaterial, bool)> emptied = [];
    private readonly List<Batch> ordered = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = [];
    private readonly GpuFlush flush = new();
    private DrawCounts counts;

    public SceneRenderer(RenderTargets targets)
    {
        this.targets = targets;
        singleMaterial = Raylib.LoadMaterialDefault();
        singleMaterial.Shader = single.Shader;
        instancedMaterial = Raylib.LoadMaterialDefault();
        instancedMaterial.Shader = instanced.Shader;
    }

    /// <summary>Whether both builds of the lighting shader compiled; when not, meshes draw unlit.</summary>
    public bool ShadersReady => single.IsReady && instanced.IsReady;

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
    public DrawCounts Counts => counts;

    public void EndFrame()
    {
        meshes.EndFrame();
        counts = default;
    }

    public void Dispose()
    {
        meshes.Dispose();
        particles.Dispose();
        single.Dispose();
        instanced.Dispose();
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
        single.SetScene(lighting, eye);
        instanced.SetScene(lighting, eye);

        var focalPixels = height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        Gather(camera, scene, ViewFrustum.Of(camera, width / (float)Math.Max(1, height)), eye, focalPixels);
        DrawOpaque();
        DrawTransparent();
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
        // A batch nothing fell into last time is let go, so meshes of unloaded scenes are not held.
        foreach (var (key, batch) in batches)
            if (batch.Matrices.Count == 0) emptied.Add(key);
        foreach (var key in emptied) batches.Remove(key);
        emptied.Clear();
        foreach (var batch in batches.Values) batch.Clear();
        transparent.Clear();
        foreach (var renderer in scene.Renderers)
        {
            if (renderer.Mesh is not { IsEmpty: false } mesh || renderer.Material is not { } material) continue;
            if (!camera.Shows(renderer.GameObject.Layer)) continue;
            var (center, radius) = renderer.WorldSphere();
            if (!frustum.MaySee(center, radius)) continue;
            if (material.Transparent)
            {
                transparent.Add((Vector3.DistanceSquared(eye, renderer.Transform.Position), renderer));
                continue;
            }
            var distance = Vector3.Distance(eye, center);
            var coarse = mesh.TriangleCount >= CoarseMesh.From && radius * focalPixels < CoarseBelowPixels * distance;
            if (!batches.TryGetValue((mesh, material, coarse), out var batch)) batches[(mesh, material, coarse)] = batch = new Batch(mesh, material, coarse);
            batch.Add(RaylibConvert.ToRaylib(renderer.Transform.WorldMatrix), distance + radius);
        }
        ordered.Clear();
        foreach (var batch in batches.Values)
            if (batch.Matrices.Count > 0) ordered.Add(batch);
        // Nearest first, by the far side of each batch's nearest member, so hidden pixels fail the depth test
        // before they are shaded, and a sky dome around the eye comes last.
        ordered.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
    }

    private void DrawOpaque()
    {
        foreach (var batch in ordered)
        {
            var (mesh, material, matrices) = (batch.Mesh, batch.Material, batch.Matrices);
            var gpuMesh = batch.Coarse ? meshes.GetCoarse(mesh) : meshes.Get(mesh);
            var colour = material.Color with { A = 1 };
            if (matrices.Count >= InstancingFrom)
            {
                Prepare(instanced, instancedMaterial, material, colour);
                fixed (Matrix4x4* first = CollectionsMarshal.AsSpan(matrices))
                    Raylib.DrawMeshInstanced(gpuMesh, instancedMaterial, first, matrices.Count);
                counts.Add(gpuMesh.VertexCount, gpuMesh.TriangleCount, matrices.Count);
                flush.After(gpuMesh.TriangleCount * matrices.Count);
                continue;
            }
            Prepare(single, singleMaterial, material, colour);
            foreach (var matrix in matrices)
            {
                Raylib.DrawMesh(gpuMesh, singleMaterial, matrix);
                counts.Add(gpuMesh.VertexCount, gpuMesh.TriangleCount, 1);
                flush.After(gpuMesh.TriangleCount);
            }
        }
    }

    /// <summary>Opaque renderers of one mesh and material seen this frame, as model matrices ready for the GPU.</summary>
    private sealed class Batch(EngineMesh mesh, EngineMaterial material, bool coarse)
    {
        public EngineMesh Mesh { get; } = mesh;
        public EngineMaterial Material { get; } = material;
        public bool Coarse { get; } = coarse;
        public List<Matrix4x4> Matrices { get; } = [];
        public float Nearest { get; private set; } = float.MaxValue;

        public void Add(Matrix4x4 matrix, float farSide)
        {
            Matrices.Add(matrix);
            Nearest = MathF.Min(Nearest, farSide);
        }

        public void Clear()
        {
            Matrices.Clear();
            Nearest = float.MaxValue;
        }
    }

    private void DrawTransparent()
    {
        if (transparent.Count == 0) return;
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, renderer) in transparent)
        {
            var material = renderer.Material!;
            Prepare(single, singleMaterial, material, material.Color);
            var gpuMesh = meshes.Get(renderer.Mesh!);
            Raylib.DrawMesh(gpuMesh, singleMaterial, RaylibConvert.ToRaylib(renderer.Transform.WorldMatrix));
            counts.Add(gpuMesh.VertexCount, gpuMesh.TriangleCount, 1);
            flush.After(gpuMesh.TriangleCount);
        }
        Rlgl.EnableDepthMask();
    }

    private static void Prepare(LitShader shader, Raylib_cs.Material gpu, EngineMaterial material, Hardpoint.Engine.Mathematics.Color colour)
    {
        gpu.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(colour);
        shader.SetSurface(RaylibConvert.ToVector3(material.Emission), material.Unlit);
    }

    private static ShaderLighting ToShader(SceneLighting l) => new(
        Vector3.Normalize(l.Direction),
        RaylibConvert.ToVector3(l.Color) * l.Intensity,
        RaylibConvert.ToVector3(l.Ambient),
        RaylibConvert.ToVector3(l.FogColor),
        l.FogDensity);
}
