using System.Numerics;
using Creakhouse.Platform;
using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// Geometry on the GPU: one or more Raylib meshes (a Raylib mesh holds at most 65535 vertices,
/// so larger ones are split), already converted to Raylib's frame.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    public const int MaxVertices = 65535;
    public readonly List<Rl.Mesh> parts = new();
    public int triangleCount;

    /// <summary>Uploads the engine mesh, its vertices moved by <paramref name="bake"/> first (identity for a mesh drawn with a model matrix).</summary>
    public static GpuMesh Upload(Mesh mesh, in Matrix4x4 bake) => Merge(new[] { (mesh, bake) });

    /// <summary>Merges several placed meshes into as few GPU meshes as the vertex limit allows.</summary>
    public static GpuMesh Merge(IReadOnlyList<(Mesh mesh, Matrix4x4 placed)> items)
    {
        var g = new GpuMesh();
        g.Append(items, null);
        return g;
    }

    /// <summary>Merges placed meshes that carry light-map coordinates per vertex.</summary>
    public static GpuMesh Merge(IReadOnlyList<(Mesh mesh, Matrix4x4 placed, Vector2[] lightUv)> items)
    {
        var g = new GpuMesh();
        g.Append(items.Select(i => (i.mesh, i.placed)).ToList(), items.Select(i => i.lightUv).ToList());
        return g;
    }

    // One working set per thread for every mesh it builds: kept in each mesh, they held a copy of its
    // vertices for as long as it was drawn.
    private sealed class Working
    {
        public readonly List<Vector3> v = new(), n = new();
        public readonly List<Vector2> uv = new(), uv2 = new();
        public readonly List<Platform.Color> c = new();
        public readonly List<int> t = new(), splitTris = new();
    }
    [ThreadStatic] private static Working _working;
    private readonly Working _w = _working ??= new Working();

    private void Append(IReadOnlyList<(Mesh mesh, Matrix4x4 placed)> items, IReadOnlyList<Vector2[]> lightUv)
    {
        for (int k = 0; k < items.Count; k++)
        {
            var (mesh, placed) = items[k];
            var uv2 = lightUv?[k];
            if (mesh == null || mesh.vertices.Length == 0) continue;
            if (mesh.vertices.Length > MaxVertices) { AppendSplit(mesh, placed, uv2); continue; }
            if (_w.v.Count + mesh.vertices.Length > MaxVertices) Flush();
            AddRange(mesh, placed, uv2, 0, mesh.triangles.Length);
        }
        Flush();
    }

    // A single mesh too big for one part goes in by triangles, re-indexed per part.
    private void AppendSplit(Mesh mesh, in Matrix4x4 placed, Vector2[] uv2)
    {
        Flush();
        var map = new Dictionary<int, int>();
        for (int i = 0; i + 2 < mesh.triangles.Length; i += 3)
        {
            if (map.Count + 3 > MaxVertices) { FlushSplit(mesh, placed, uv2, map); map.Clear(); }
            for (int k = 0; k < 3; k++) { int vi = mesh.triangles[i + k]; if (!map.ContainsKey(vi)) map[vi] = map.Count; }
            _w.splitTris.Add(map[mesh.triangles[i]]); _w.splitTris.Add(map[mesh.triangles[i + 1]]); _w.splitTris.Add(map[mesh.triangles[i + 2]]);
        }
        FlushSplit(mesh, placed, uv2, map);
    }

    private void FlushSplit(Mesh mesh, in Matrix4x4 placed, Vector2[] uv2, Dictionary<int, int> map)
    {
        var order = new int[map.Count];
        foreach (var kv in map) order[kv.Value] = kv.Key;
        var sub = new Mesh
        {
            vertices = order.Select(i => mesh.vertices[i]).ToArray(),
            normals = mesh.normals.Length == mesh.vertices.Length ? order.Select(i => mesh.normals[i]).ToArray() : Array.Empty<Vector3>(),
            uv = mesh.uv.Length == mesh.vertices.Length ? order.Select(i => mesh.uv[i]).ToArray() : Array.Empty<Vector2>(),
            colors = mesh.colors.Length == mesh.vertices.Length ? order.Select(i => mesh.colors[i]).ToArray() : Array.Empty<Platform.Color>(),
            triangles = _w.splitTris.ToArray(),
        };
        _w.splitTris.Clear();
        AddRange(sub, placed, uv2 == null ? null : order.Select(i => uv2[i]).ToArray(), 0, sub.triangles.Length);
        Flush();
    }

    private void AddRange(Mesh mesh, in Matrix4x4 placed, Vector2[] uv2, int triStart, int triEnd)
    {
        int start = _w.v.Count;
        Matrix4x4.Invert(placed, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        bool mirrored = placed.GetDeterminant() < 0;
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            _w.v.Add(RaylibSpace.Point(Vector3.Transform(mesh.vertices[i], placed)));
            Vector3 n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], nm) : Vector3.UnitY;
            if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
            _w.n.Add(RaylibSpace.Direction(n));
            _w.uv.Add(i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);
            if (uv2 != null) _w.uv2.Add(uv2[i]);
            _w.c.Add(i < mesh.colors.Length ? mesh.colors[i] : Platform.Color.white);
        }
        for (int i = triStart; i + 2 < triEnd; i += 3)
        {
            int a = mesh.triangles[i], b = mesh.triangles[i + 1], c = mesh.triangles[i + 2];
            // The Z flip reverses handedness; a mirroring placement reverses it once more.
            if (mirrored) { _w.t.Add(start + a); _w.t.Add(start + b); _w.t.Add(start + c); }
            else { _w.t.Add(start + a); _w.t.Add(start + c); _w.t.Add(start + b); }
        }
    }

    private unsafe void Flush()
    {
        if (_w.v.Count == 0 || _w.t.Count == 0) { Clear(); return; }
        var m = new Rl.Mesh(_w.v.Count, _w.t.Count / 3);
        m.AllocVertices(); m.AllocNormals(); m.AllocTexCoords(); m.AllocColors(); m.AllocIndices();
        bool lightUv = _w.uv2.Count == _w.v.Count;
        if (lightUv) m.AllocTexCoords2();
        for (int i = 0; i < _w.v.Count; i++)
        {
            m.Vertices[i * 3] = _w.v[i].X; m.Vertices[i * 3 + 1] = _w.v[i].Y; m.Vertices[i * 3 + 2] = _w.v[i].Z;
            m.Normals[i * 3] = _w.n[i].X; m.Normals[i * 3 + 1] = _w.n[i].Y; m.Normals[i * 3 + 2] = _w.n[i].Z;
            m.TexCoords[i * 2] = _w.uv[i].X; m.TexCoords[i * 2 + 1] = _w.uv[i].Y;
            if (lightUv) { m.TexCoords2[i * 2] = _w.uv2[i].X; m.TexCoords2[i * 2 + 1] = _w.uv2[i].Y; }
            var c = RaylibSpace.Color(_w.c[i]);
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
        }
        for (int i = 0; i < _w.t.Count; i++) m.Indices[i] = (ushort)_w.t[i];
        Rl.Raylib.UploadMesh(ref m, false);
        ReleaseCpuCopy(ref m);
        parts.Add(m);
        triangleCount += _w.t.Count / 3;
        Clear();
    }

    // The GPU has the vertices now and nothing reads them again; the indices stay, as the draw call
    // tells an indexed mesh by them.
    private static unsafe void ReleaseCpuCopy(ref Rl.Mesh m)
    {
        Rl.Raylib.MemFree(m.Vertices); m.Vertices = null;
        Rl.Raylib.MemFree(m.Normals); m.Normals = null;
        Rl.Raylib.MemFree(m.TexCoords); m.TexCoords = null;
        Rl.Raylib.MemFree(m.TexCoords2); m.TexCoords2 = null;
        Rl.Raylib.MemFree(m.Colors); m.Colors = null;
    }

    private void Clear() { _w.v.Clear(); _w.n.Clear(); _w.uv.Clear(); _w.uv2.Clear(); _w.c.Clear(); _w.t.Clear(); }

    public void Dispose()
    {
        foreach (var p in parts) Rl.Raylib.UnloadMesh(p);
        parts.Clear();
    }
}
