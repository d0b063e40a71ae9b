using System.Numerics;
using Creakhouse.Platform;
using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// Draws a scene through its drawing camera: static chunks and moving renderers culled by the
/// view, opaque first (by queue, then material), then the transparent ones back to front with
/// alpha blending, then the debug lines. Steady play allocates nothing per frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private struct DrawItem
    {
        public Platform.Material material;
        public GpuMesh gpu;
        public LightMap light;
        public Matrix4x4 model;
        public Bounds bounds;
        public float distance;
        // A moving renderer lit per pixel (lamps behind a wall are left out of its light).
        public bool moving;
    }

    private readonly LitShader _shader = new();
    private readonly TextureCache _textures;
    private readonly StaticBatches _static = new();
    private readonly RestingLights _resting = new();
    private readonly Dictionary<Mesh, (GpuMesh gpu, int version)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<DrawItem> _opaque = new(), _transparent = new();
    private readonly PixelLights _pixelLights = new(LitShader.MaxLights);
    private Scene _scene;

    /// <summary>Figures of the last frame (the stats and the debug overlay read them).</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int ChunksDrawn { get; private set; }
    /// <summary>Draws of the last frame by how many point or spot lights lit them per pixel (0 … <see cref="LitShader.MaxLights"/>).</summary>
    public readonly int[] DrawsByPixelLights = new int[LitShader.MaxLights + 1];
    public int ChunkCount => _static.Chunks.Count;
    /// <summary>How many static chunks have been built since the renderer started.</summary>
    internal int StaticRebuilds => _static.Rebuilds;

    public SceneRenderer(TextureCache textures) { _textures = textures; }

    // Near first: hidden surfaces then fail the depth test before any lighting is worked out.
    private static readonly Comparison<DrawItem> OpaqueOrder = static (a, b) =>
        a.material.renderQueue != b.material.renderQueue ? a.material.renderQueue.CompareTo(b.material.renderQueue)
        : a.distance.CompareTo(b.distance);

    private static readonly Comparison<DrawItem> TransparentOrder = static (a, b) =>
        a.material.renderQueue != b.material.renderQueue ? a.material.renderQueue.CompareTo(b.material.renderQueue)
        : b.distance.CompareTo(a.distance);

    /// <summary>Calls back for every GPU mesh part drawn in the last frame, with its Raylib model matrix (the bench redraws them bare).</summary>
    internal void ForEachDrawn(Action<Rl.Mesh, Matrix4x4, Rl.Texture2D, Platform.Color> visit)
    {
        foreach (var list in new[] { _opaque, _transparent })
            foreach (var item in list)
                foreach (var part in item.gpu.parts) visit(part, item.model, _textures.Get(item.material.mainTexture), item.material.color);
    }

    /// <summary>Clears the screen and draws the 3D scene (the UI goes on top separately).</summary>
    public void Draw(Engine engine)
    {
        DrawCalls = 0; Triangles = 0; ChunksDrawn = 0;
        Array.Clear(DrawsByPixelLights);
        var scene = engine.scene;
        if (scene != _scene) { ForgetScene(); _scene = scene; }
        var world = scene.GetSystem<RenderWorld>();
        var cam = world?.DrawingCamera();
        Rl.Raylib.ClearBackground(RaylibSpace.Color(cam?.backgroundColor ?? Platform.Color.black));
        if (cam == null) return;
        _static.Update(world);
        _resting.BeginFrame();

        Vector3 eye = cam.transform.position;
        var rot = cam.transform.rotation;
        var cam3 = new Rl.Camera3D
        {
            Position = RaylibSpace.Point(eye),
            Target = RaylibSpace.Point(eye + Vector3.Transform(Vector3.UnitZ, rot)),
            Up = RaylibSpace.Direction(Vector3.Transform(Vector3.UnitY, rot)),
            FovY = cam.fieldOfView,
            Projection = Rl.CameraProjection.Perspective,
        };
        float near = MathF.Max(0.01f, cam.nearClipPlane), far = MathF.Max(near + 0.01f, cam.farClipPlane);
        Rl.Raylib.BeginMode3D(cam3);
        Rl.Rlgl.SetMatrixProjection(Rl.Raymath.MatrixPerspective(cam.fieldOfView * Mathx.Deg2Rad, cam.aspect, near, far));
        var settings = scene.GetSystem<RenderSettings>();
        _shader.SetFrame(settings, RaylibSpace.Point(eye), far);
        var frustum = cam.GetFrustum();

        _opaque.Clear(); _transparent.Clear();
        var chunks = _static.Chunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            var c = chunks[i];
            if (!frustum.Intersects(c.bounds)) continue;
            ChunksDrawn++;
            Add(new DrawItem { material = c.material, gpu = c.gpu, light = c.light, model = Matrix4x4.Identity, bounds = c.bounds, distance = Vector3.Distance(c.bounds.center, eye) });
        }
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.isStatic || !r.isVisible || r.sharedMaterial == null) continue;
            var m = r.transform.localToWorldMatrix;
            var b = r.mesh.WorldBounds(m);
            if (!frustum.Intersects(b)) continue;
            var still = _resting.For(r, b, _static.Baked, _static.Occluders);
            if (still != null) Add(new DrawItem { material = r.sharedMaterial, gpu = still.gpu, light = still.light, model = Matrix4x4.Identity, bounds = b, distance = Vector3.Distance(b.center, eye) });
            else Add(new DrawItem { material = r.sharedMaterial, gpu = MeshOnGpu(r.mesh), model = RaylibSpace.Model(m), bounds = b, distance = Vector3.Distance(b.center, eye), moving = true });
        }
        _opaque.Sort(OpaqueOrder);
        _transparent.Sort(TransparentOrder);

        Rl.Rlgl.EnableBackfaceCulling();
        for (int i = 0; i < _opaque.Count; i++) DrawOne(_opaque[i], world);
        if (_transparent.Count > 0)
        {
            Rl.Rlgl.DrawRenderBatchActive();
            Rl.Raylib.BeginBlendMode(Rl.BlendMode.Alpha);
            Rl.Rlgl.DisableDepthMask();
            for (int i = 0; i < _transparent.Count; i++) DrawOne(_transparent[i], world);
            Rl.Rlgl.EnableDepthMask();
            Rl.Raylib.EndBlendMode();
        }
        DrawDebugLines(scene);
        Rl.Raylib.EndMode3D();
    }

    private void Add(in DrawItem item)
    {
        if (item.material.isTransparent) _transparent.Add(item); else _opaque.Add(item);
    }

    private void DrawOne(in DrawItem item, RenderWorld world)
    {
        // A light-mapped chunk already holds the baked lamps; only the others are worked out per pixel.
        var lights = _pixelLights.Choose(world, item.bounds, item.light != null ? _static.Baked : null, _static.Occluders, item.moving);
        DrawsByPixelLights[_shader.SetDraw(item.material, _textures.Get(item.material.mainTexture), item.light?.texture ?? default, lights)]++;
        var parts = item.gpu.parts;
        for (int p = 0; p < parts.Count; p++)
        {
            Rl.Raylib.DrawMesh(parts[p], _shader.material, item.model);
            DrawCalls++;
        }
        Triangles += item.gpu.triangleCount;
    }

    private GpuMesh MeshOnGpu(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var e) && e.version == mesh.version) return e.gpu;
        e.gpu?.Dispose();
        var g = GpuMesh.Upload(mesh, Matrix4x4.Identity);
        _meshes[mesh] = (g, mesh.version);
        return g;
    }

    private static void DrawDebugLines(Scene scene)
    {
        var dd = scene.GetSystem<DebugDraw>();
        if (dd == null) return;
        var lines = dd.Lines;
        if (lines.Count == 0) return;
        // Over everything: a path or a view cone behind a wall is what one wants to see.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableDepthTest();
        for (int i = 0; i < lines.Count; i++)
            Rl.Raylib.DrawLine3D(RaylibSpace.Point(lines[i].from), RaylibSpace.Point(lines[i].to), RaylibSpace.Color(lines[i].color));
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableDepthTest();
    }

    /// <summary>A new scene: its meshes go; shared meshes of survivors upload again on first use.</summary>
    private void ForgetScene()
    {
        _static.Clear();
        _resting.Clear();
        foreach (var e in _meshes.Values) e.gpu.Dispose();
        _meshes.Clear();
    }

    public void Dispose()
    {
        ForgetScene();
        _shader.Dispose();
    }
}
