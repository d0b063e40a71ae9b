using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// The scene's static renderers merged into a few GPU meshes: one chunk per material and
/// region of the house, so that a chunk can be culled on its own. Built when the scene first
/// draws and rebuilt only for the chunks whose members changed (switched off, re-tinted, moved).
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    /// <summary>Size of a region in metres; a chunk holds one material's static geometry in one region.</summary>
    public static readonly Vector3 CellSize = new(12f, 8f, 12f);

    internal sealed class Chunk
    {
        public Platform.Material material;
        public GpuMesh gpu;
        /// <summary>The baked lights on the chunk; null when the chunk is unlit or no baked lamp reaches it (the moonlight then stays per vertex).</summary>
        public LightMap light;
        public Bounds bounds;
        public long signature;
        public int memberCount;
    }

    private readonly struct MemberState
    {
        public readonly MeshRenderer renderer;
        public readonly int staticVersion, transformVersion, meshVersion;
        public readonly Mesh mesh;
        public readonly bool visible;
        public MemberState(MeshRenderer r)
        {
            renderer = r; staticVersion = r.staticVersion; transformVersion = r.transform.version;
            mesh = r.mesh; meshVersion = r.mesh?.version ?? 0; visible = r.isVisible;
        }
        public bool Same(MeshRenderer r) =>
            r.staticVersion == staticVersion && r.transform.version == transformVersion && r.mesh == mesh &&
            (r.mesh?.version ?? 0) == meshVersion && r.isVisible == visible;
    }

    private readonly Dictionary<(Platform.Material, int, int, int), Chunk> _chunks = new();
    private readonly List<Chunk> _list = new();
    private readonly List<MemberState> _members = new();
    private int _membership = -1;
    private RenderWorld _world;
    private readonly BakedLights _baked = new();
    private Occluders _occluders;

    public IReadOnlyList<Chunk> Chunks => _list;
    public int Rebuilds { get; private set; }
    /// <summary>The lamps whose light the chunks' light maps hold.</summary>
    public BakedLights Baked => _baked;
    /// <summary>The static geometry that shades the baked light, taken when the scene's chunks are first built (walls and fixed furniture do not move).</summary>
    public Occluders Occluders => _occluders;

    /// <summary>Checks the static renderers and rebuilds the chunks that changed; a baked lamp that changed is taken out of the light maps it reached.</summary>
    public void Update(RenderWorld world)
    {
        if (world != _world) { Clear(); _world = world; _baked.Take(world); }
        while (_baked.TryRelease(out var was))
            for (int i = 0; i < _list.Count; i++)
                if (_list[i].light != null && was.Reaches(_list[i].bounds)) _list[i].light.Bake(_baked.States, _occluders);
        bool changed = world.membershipVersion != _membership;
        if (!changed)
            for (int i = 0; i < _members.Count; i++)
            {
                var m = _members[i];
                if (!m.renderer.isStatic || !m.Same(m.renderer)) { changed = true; break; }
            }
        if (changed) Rebuild(world);
    }

    private void Rebuild(RenderWorld world)
    {
        _membership = world.membershipVersion;
        _members.Clear();
        _occluders ??= Occluders.Of(world);
        var buckets = new Dictionary<(Platform.Material, int, int, int), List<MeshRenderer>>();
        foreach (var r in world.Renderers)
        {
            if (!r.isStatic) continue;
            _members.Add(new MemberState(r));
            if (!r.isVisible || r.sharedMaterial == null) continue;
            var c = r.bounds.center;
            var key = (r.sharedMaterial, (int)MathF.Floor(c.X / CellSize.X), (int)MathF.Floor(c.Y / CellSize.Y), (int)MathF.Floor(c.Z / CellSize.Z));
            if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        var next = new Dictionary<(Platform.Material, int, int, int), Chunk>();
        var builds = new List<Build>();
        foreach (var (key, members) in buckets)
        {
            long sig = Signature(members);
            if (_chunks.TryGetValue(key, out var old) && old.signature == sig) { next[key] = old; _chunks.Remove(key); continue; }
            if (old != null) { Dispose(old); _chunks.Remove(key); }
            builds.Add(Prepare(key, members, sig));
        }
        // Laying out and lighting the light maps is most of a build and needs no GPU: chunks do it side by side.
        Parallel.ForEach(builds, b =>
        {
            if (!b.lightMapped) return;
            b.chunk.light = LightMap.Layout(b.items, out b.charted);
            b.chunk.light.Light(_baked.States, _occluders);
        });
        foreach (var b in builds) next[b.key] = Finish(b);
        foreach (var gone in _chunks.Values) Dispose(gone);
        _chunks.Clear();
        foreach (var kv in next) _chunks[kv.Key] = kv.Value;
        _list.Clear();
        _list.AddRange(_chunks.Values);
        // Draw in a fixed order: by queue, then material, so state changes stay few.
        _list.Sort(static (a, b) => a.material.renderQueue != b.material.renderQueue
            ? a.material.renderQueue.CompareTo(b.material.renderQueue)
            : RuntimeHelpersId(a.material).CompareTo(RuntimeHelpersId(b.material)));
    }

    private static int RuntimeHelpersId(object o) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o);

    private static long Signature(List<MeshRenderer> members)
    {
        long h = 17;
        foreach (var r in members)
        {
            h = h * 31 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r);
            h = h * 31 + r.staticVersion;
            h = h * 31 + r.transform.version;
            h = h * 31 + (r.mesh?.version ?? 0);
            h = h * 31 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r.mesh);
        }
        return h * 31 + members.Count;
    }

    private sealed class Build
    {
        public (Platform.Material, int, int, int) key;
        public Chunk chunk;
        public List<(Mesh, Matrix4x4)> items;
        public bool lightMapped;
        public List<(Mesh mesh, Matrix4x4 placed, Vector2[] lightUv)> charted;
    }

    // What a chunk is made of, read on the window's thread (transforms work out their matrices lazily).
    private Build Prepare((Platform.Material, int, int, int) key, List<MeshRenderer> members, long sig)
    {
        var items = new List<(Mesh, Matrix4x4)>(members.Count);
        Bounds b = members[0].bounds;
        foreach (var r in members) { items.Add((r.mesh, r.transform.localToWorldMatrix)); b.Encapsulate(r.bounds); }
        var material = key.Item1;
        bool reached = false;
        if (material.shader != Platform.Material.Unlit)
            foreach (var l in _baked.States) reached |= l.Reaches(b);
        var chunk = new Chunk { material = material, bounds = b, signature = sig, memberCount = members.Count };
        return new Build { key = key, chunk = chunk, items = items, lightMapped = reached };
    }

    private Chunk Finish(Build b)
    {
        Rebuilds++;
        if (!b.lightMapped) { b.chunk.gpu = GpuMesh.Merge(b.items); return b.chunk; }
        b.chunk.gpu = GpuMesh.Merge(b.charted);
        b.chunk.light.Upload();
        return b.chunk;
    }

    private static void Dispose(Chunk c) { c.gpu.Dispose(); c.light?.Dispose(); }

    public void Clear()
    {
        _baked.Clear();
        _occluders = null;
        foreach (var c in _chunks.Values) Dispose(c);
        _chunks.Clear(); _list.Clear(); _members.Clear(); _membership = -1; _world = null;
    }

    public void Dispose() => Clear();
}
