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

    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Vector2> _uv2 = new();
    private readonly List<Platform.Color> _c = new();
    private readonly List<int> _t = new();

    private void Append(IReadOnlyList<(Mesh mesh, Matrix4x4 placed)> items, IReadOnlyList<Vector2[]> lightUv)
    {
        for (int k = 0; k < items.Count; k++)
        {
            var (mesh, placed) = items[k];
            var uv2 = lightUv?[k];
            if (mesh == null || mesh.vertices.Length == 0) continue;
            if (mesh.vertices.Length > MaxVertices) { AppendSplit(mesh, placed, uv2); continue; }
            if (_v.Count + mesh.vertices.Length > MaxVertices) Flush();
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
            _splitTris.Add(map[mesh.triangles[i]]); _splitTris.Add(map[mesh.triangles[i + 1]]); _splitTris.Add(map[mesh.triangles[i + 2]]);
        }
        FlushSplit(mesh, placed, uv2, map);
    }

    private readonly List<int> _splitTris = new();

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
            triangles = _splitTris.ToArray(),
        };
        _splitTris.Clear();
        AddRange(sub, placed, uv2 == null ? null : order.Select(i => uv2[i]).ToArray(), 0, sub.triangles.Length);
        Flush();
    }

    private void AddRange(Mesh mesh, in Matrix4x4 placed, Vector2[] uv2, int triStart, int triEnd)
    {
        int start = _v.Count;
        Matrix4x4.Invert(placed, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        bool mirrored = placed.GetDeterminant() < 0;
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            _v.Add(RaylibSpace.Point(Vector3.Transform(mesh.vertices[i], placed)));
            Vector3 n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], nm) : Vector3.UnitY;
            if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
            _n.Add(RaylibSpace.Direction(n));
            _uv.Add(i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);
            if (uv2 != null) _uv2.Add(uv2[i]);
            _c.Add(i < mesh.colors.Length ? mesh.colors[i] : Platform.Color.white);
        }
        for (int i = triStart; i + 2 < triEnd; i += 3)
        {
            int a = mesh.triangles[i], b = mesh.triangles[i + 1], c = mesh.triangles[i + 2];
            // The Z flip reverses handedness; a mirroring placement reverses it once more.
            if (mirrored) { _t.Add(start + a); _t.Add(start + b); _t.Add(start + c); }
            else { _t.Add(start + a); _t.Add(start + c); _t.Add(start + b); }
        }
    }

    private unsafe void Flush()
    {
        if (_v.Count == 0 || _t.Count == 0) { Clear(); return; }
        var m = new Rl.Mesh(_v.Count, _t.Count / 3);
        m.AllocVertices(); m.AllocNormals(); m.AllocTexCoords(); m.AllocColors(); m.AllocIndices();
        bool lightUv = _uv2.Count == _v.Count;
        if (lightUv) m.AllocTexCoords2();
        for (int i = 0; i < _v.Count; i++)
        {
            m.Vertices[i * 3] = _v[i].X; m.Vertices[i * 3 + 1] = _v[i].Y; m.Vertices[i * 3 + 2] = _v[i].Z;
            m.Normals[i * 3] = _n[i].X; m.Normals[i * 3 + 1] = _n[i].Y; m.Normals[i * 3 + 2] = _n[i].Z;
            m.TexCoords[i * 2] = _uv[i].X; m.TexCoords[i * 2 + 1] = _uv[i].Y;
            if (lightUv) { m.TexCoords2[i * 2] = _uv2[i].X; m.TexCoords2[i * 2 + 1] = _uv2[i].Y; }
            var c = RaylibSpace.Color(_c[i]);
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
        }
        for (int i = 0; i < _t.Count; i++) m.Indices[i] = (ushort)_t[i];
        Rl.Raylib.UploadMesh(ref m, false);
        parts.Add(m);
        triangleCount += _t.Count / 3;
        Clear();
    }

    private void Clear() { _v.Clear(); _n.Clear(); _uv.Clear(); _uv2.Clear(); _c.Clear(); _t.Clear(); }

    public void Dispose()
    {
        foreach (var p in parts) Rl.Raylib.UnloadMesh(p);
        parts.Clear();
    }
}
