using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// Light maps for moving renderers while they stand still (a closed door, a wardrobe, a vase):
/// once a renderer has kept its place, mesh and the baked lamps for a frame, its geometry is laid
/// out and lit like a static chunk's, and drawn so until it moves again; while it moves it is lit
/// per pixel. A few are baked per frame, so a room coming into view does not stall a frame.
/// </summary>
internal sealed class RestingLights : IDisposable
{
    private const int BakesPerFrame = 4;

    internal sealed class Entry
    {
        public Mesh mesh;
        public int meshVersion, transformVersion, stillFrames;
        // What the light map was made for: the place and the baked lamps; none when no lamp reaches.
        public int bakedTransform = -1, bakedLamps = -1;
        public GpuMesh gpu;
        public LightMap light;
        public Bounds bounds;
    }

    private readonly Dictionary<MeshRenderer, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();
    private readonly List<(Mesh, Matrix4x4)> _one = new(1);
    private int _bakes, _frames;

    /// <summary>Starts a frame: its bake allowance, and now and then letting go of destroyed renderers.</summary>
    public void BeginFrame()
    {
        _bakes = 0;
        if (++_frames % 600 != 0) return;
        foreach (var (r, _) in _entries) if (r.IsDestroyed) _gone.Add(r);
        foreach (var r in _gone) { Dispose(_entries[r]); _entries.Remove(r); }
        _gone.Clear();
    }

    /// <summary>The renderer's light-mapped geometry (in world space) when it stands still and a baked lamp reaches it; otherwise null.</summary>
    public Entry For(MeshRenderer r, in Bounds worldBounds, BakedLights baked, Occluders occluders)
    {
        if (r.sharedMaterial.shader == Platform.Material.Unlit) return null;
        if (!_entries.TryGetValue(r, out var e)) _entries[r] = e = new Entry();
        int tv = r.transform.version;
        if (tv != e.transformVersion || r.mesh != e.mesh || r.mesh.version != e.meshVersion)
        {
            e.transformVersion = tv; e.mesh = r.mesh; e.meshVersion = r.mesh.version; e.stillFrames = 0;
            e.bakedTransform = -1;
            return null;
        }
        if (e.bakedTransform == tv && e.bakedLamps == baked.Version) return e.light != null ? e : null;
        if (++e.stillFrames < 2 || _bakes >= BakesPerFrame) return null;
        _bakes++;
        Dispose(e);
        e.bakedTransform = tv; e.bakedLamps = baked.Version;
        bool reached = false;
        foreach (var l in baked.States) reached |= l.Reaches(worldBounds);
        if (!reached) return null;
        _one.Clear();
        _one.Add((r.mesh, r.transform.localToWorldMatrix));
        e.light = LightMap.Layout(_one, out var charted);
        e.gpu = GpuMesh.Merge(charted);
        e.light.Bake(baked.States, occluders);
        e.light.ForgetLayout();   // a renderer that moves and stops again is laid out anew
        e.bounds = worldBounds;
        return e;
    }

    private static void Dispose(Entry e)
    {
        e.gpu?.Dispose(); e.light?.Dispose();
        e.gpu = null; e.light = null;
    }

    public void Clear()
    {
        foreach (var e in _entries.Values) Dispose(e);
        _entries.Clear();
    }

    public void Dispose() => Clear();
}
