using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Builds meshes from simple shapes in the engine's frame. Flat faces get texture coordinates
/// in metres times <see cref="uvPerMetre"/>, measured along the face in builder space, so a
/// texture tiles at the same scale and runs on across neighbouring boxes.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _c = new();
    private readonly List<int> _t = new();

    /// <summary>Vertex colour given to the shapes added next.</summary>
    public Color color = Color.white;
    /// <summary>Texture repeats per metre on flat faces.</summary>
    public float uvPerMetre = 1f;

    public int vertexCount => _v.Count;
    public int triangleCount => _t.Count / 3;

    private int Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        _v.Add(p); _n.Add(n); _uv.Add(uv); _c.Add(color);
        return _v.Count - 1;
    }

    private void Tri(int a, int b, int c) { _t.Add(a); _t.Add(b); _t.Add(c); }

    /// <summary>A flat quad a-b-c-d (in order round its edge) facing <paramref name="front"/>.</summary>
    private void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 front, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
    {
        // Triangles are clockwise from the front: cross(b - a, c - a) points to the front.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), front) < 0) { (b, d) = (d, b); (ub, ud) = (ud, ub); }
        Vector3 n = Vector3.Normalize(front);
        int ia = Vertex(a, n, ua), ib = Vertex(b, n, ub), ic = Vertex(c, n, uc), id = Vertex(d, n, ud);
        Tri(ia, ib, ic); Tri(ia, ic, id);
    }

    /// <summary>A face with texture coordinates in metres along two axes of the face.</summary>
    private void MetricFace(Vector3 center, Vector3 u, Vector3 v, float hu, float hv, Vector3 front)
    {
        Vector3 a = center - u * hu - v * hv, b = center - u * hu + v * hv, c = center + u * hu + v * hv, d = center + u * hu - v * hv;
        QuadFacing(a, b, c, d, front, MetricUv(a, u, v), MetricUv(b, u, v), MetricUv(c, u, v), MetricUv(d, u, v));
    }

    private Vector2 MetricUv(Vector3 p, Vector3 u, Vector3 v) => new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v)) * uvPerMetre;

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        Quaternion q = rotation ?? Quaternion.Identity;
        Vector3 x = Vector3.Transform(Vector3.UnitX, q), y = Vector3.Transform(Vector3.UnitY, q), z = Vector3.Transform(Vector3.UnitZ, q);
        Vector3 h = Vector3.Abs(size) * 0.5f;
        MetricFace(center + x * h.X, z, y, h.Z, h.Y, x);
        MetricFace(center - x * h.X, z, y, h.Z, h.Y, -x);
        MetricFace(center + y * h.Y, x, z, h.X, h.Z, y);
        MetricFace(center - y * h.Y, x, z, h.X, h.Z, -y);
        MetricFace(center + z * h.Z, x, y, h.X, h.Y, z);
        MetricFace(center - z * h.Z, x, y, h.X, h.Y, -z);
        return this;
    }

    /// <summary>A box turned by Euler degrees (applied Z, X, Y).</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Vector3 eulerDegrees) => Box(center, size, Mathx.Euler(eulerDegrees));

    /// <summary>A floor-like rectangle facing up (+Y) of size X by Z, texture in metres.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Quaternion? rotation = null)
    {
        Quaternion q = rotation ?? Quaternion.Identity;
        Vector3 x = Vector3.Transform(Vector3.UnitX, q), z = Vector3.Transform(Vector3.UnitZ, q), y = Vector3.Transform(Vector3.UnitY, q);
        MetricFace(center, x, z, MathF.Abs(size.X) * 0.5f, MathF.Abs(size.Y) * 0.5f, y);
        return this;
    }

    /// <summary>A picture-like rectangle in the local X-Y plane facing −Z (towards a viewer looking
    /// along +Z), its texture stretched once over it with (0,0) at the bottom left.</summary>
    public MeshBuilder Quad(Vector3 center, Vector2 size, Quaternion? rotation = null)
    {
        Quaternion q = rotation ?? Quaternion.Identity;
        Vector3 x = Vector3.Transform(Vector3.UnitX, q) * (size.X * 0.5f), y = Vector3.Transform(Vector3.UnitY, q) * (size.Y * 0.5f);
        Vector3 front = -Vector3.Transform(Vector3.UnitZ, q);
        QuadFacing(center - x - y, center - x + y, center + x + y, center + x - y, front,
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0));
        return this;
    }

    /// <summary>An upright cylinder (axis local Y) of <paramref name="height"/> centred on <paramref name="center"/>.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, int segments = 16, Quaternion? rotation = null, bool caps = true)
        => Cone(center, radius, radius, height, segments, rotation, caps);

    /// <summary>
    /// An upright truncated cone (axis local Y) of <paramref name="height"/> centred on <paramref name="center"/>, its
    /// bottom ring <paramref name="bottomRadius"/> and its top ring <paramref name="topRadius"/> wide; smooth along its side.
    /// </summary>
    public MeshBuilder Cone(Vector3 center, float bottomRadius, float topRadius, float height, int segments = 16, Quaternion? rotation = null, bool caps = true)
    {
        segments = Math.Max(3, segments);
        Quaternion q = rotation ?? Quaternion.Identity;
        Vector3 up = Vector3.Transform(Vector3.UnitY, q);
        float h = height * 0.5f, circumference = MathF.Tau * MathF.Max(bottomRadius, topRadius);
        int start = _v.Count;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            Vector3 radial = Vector3.Transform(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)), q);
            // The side leans in as it narrows: its normal tips up by the slope.
            Vector3 normal = Vector3.Normalize(radial * height + up * (bottomRadius - topRadius));
            float u = circumference * i / segments * uvPerMetre;
            Vertex(center + radial * bottomRadius - up * h, normal, new Vector2(u, 0));
            Vertex(center + radial * topRadius + up * h, normal, new Vector2(u, height * uvPerMetre));
        }
        for (int i = 0; i < segments; i++)
        {
            int b0 = start + i * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            AddFacing(b0, t0, t1, _n[b0] + _n[b1]);
            AddFacing(b0, t1, b1, _n[b0] + _n[b1]);
        }
        if (caps) { Disc(center + up * h, topRadius, segments, q, up); Disc(center - up * h, bottomRadius, segments, q, -up); }
        return this;
    }

    private void Disc(Vector3 c, float radius, int segments, Quaternion q, Vector3 normal)
    {
        int mid = Vertex(c, normal, MetricUv(c, Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitZ, q)));
        int first = _v.Count;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            Vector3 p = c + Vector3.Transform(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)), q) * radius;
            Vertex(p, normal, MetricUv(p, Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitZ, q)));
        }
        for (int i = 0; i < segments; i++) AddFacing(mid, first + i, first + i + 1, normal);
    }

    /// <summary>Adds a triangle of existing vertices, ordered so it faces <paramref name="front"/>.</summary>
    private void AddFacing(int a, int b, int c, Vector3 front)
    {
        if (Vector3.Dot(Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]), front) < 0) Tri(a, c, b); else Tri(a, b, c);
    }

    /// <summary>A sphere of latitude rings and longitude segments.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 16, int rings = 10)
    {
        segments = Math.Max(3, segments); rings = Math.Max(2, rings);
        int start = _v.Count;
        float circumference = MathF.Tau * radius;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                Vertex(center + n * radius, n, new Vector2(circumference * s / segments, circumference * 0.5f * (1f - (float)r / rings)) * uvPerMetre);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s, b = a + 1, c = a + row, d = c + 1;
                Vector3 outward = _n[a] + _n[d];
                if (r > 0) AddFacing(a, b, d, outward);
                if (r < rings - 1) AddFacing(a, d, c, outward);
            }
        return this;
    }

    /// <summary>
    /// A slab from a simple outline (local X-Y, metres, either winding) pushed <paramref name="depth"/>
    /// along local +Z: both caps and the sides, placed at <paramref name="position"/>.
    /// </summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Vector3 position, Quaternion? rotation = null)
    {
        if (outline == null || outline.Count < 3) return this;
        Quaternion q = rotation ?? Quaternion.Identity;
        Vector3 X = Vector3.Transform(Vector3.UnitX, q), Y = Vector3.Transform(Vector3.UnitY, q), Z = Vector3.Transform(Vector3.UnitZ, q);
        Vector3 P(Vector2 p, float z) => position + X * p.X + Y * p.Y + Z * z;

        var tris = Triangulate(outline);
        foreach (var (zc, front) in new[] { (0f, -Z), (depth, Z) })
        {
            int first = _v.Count;
            foreach (var p in outline) { var w = P(p, zc); Vertex(w, Vector3.Normalize(front), MetricUv(w, X, Y)); }
            for (int i = 0; i < tris.Count; i += 3) AddFacing(first + tris[i], first + tris[i + 1], first + tris[i + 2], front);
        }
        float area = SignedArea(outline);
        float run = 0;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Count];
            Vector2 e = b - a;
            float len = e.Length();
            if (len < 1e-6f) continue;
            // Outward is to the right of the edge for a counter-clockwise outline.
            Vector2 out2 = area >= 0 ? new Vector2(e.Y, -e.X) / len : new Vector2(-e.Y, e.X) / len;
            Vector3 front = X * out2.X + Y * out2.Y;
            float u0 = run * uvPerMetre, u1 = (run + len) * uvPerMetre, v1 = depth * uvPerMetre;
            QuadFacing(P(a, 0), P(a, depth), P(b, depth), P(b, 0), front,
                new Vector2(u0, 0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, 0));
            run += len;
        }
        return this;
    }

    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++) { var u = p[i]; var v = p[(i + 1) % p.Count]; a += u.X * v.Y - v.X * u.Y; }
        return a * 0.5f;
    }

    /// <summary>Ear clipping of a simple polygon; returns index triples into the outline.</summary>
    internal static List<int> Triangulate(IReadOnlyList<Vector2> poly)
    {
        var result = new List<int>();
        var idx = new List<int>();
        for (int i = 0; i < poly.Count; i++) idx.Add(i);
        float sign = SignedArea(poly) >= 0 ? 1f : -1f;
        int guard = poly.Count * poly.Count + 8;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                Vector2 a = poly[ia], b = poly[ib], c = poly[ic];
                if (Cross(b - a, c - b) * sign <= 1e-9f) continue;   // reflex corner
                bool inside = false;
                foreach (int k in idx)
                    if (k != ia && k != ib && k != ic && InTriangle(poly[k], a, b, c)) { inside = true; break; }
                if (inside) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;   // degenerate outline: give up on the rest rather than loop
        }
        if (idx.Count == 3) { result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]); }
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>Adds a whole mesh moved by a local-to-builder matrix (normals turned with it).</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform)
    {
        if (mesh == null) return this;
        int start = _v.Count;
        bool mirrored = transform.GetDeterminant() < 0;
        Matrix4x4.Invert(transform, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            Vector3 n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], nm) : Vector3.UnitY;
            if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
            _v.Add(Vector3.Transform(mesh.vertices[i], transform)); _n.Add(n);
            _uv.Add(i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);
            _c.Add(i < mesh.colors.Length ? mesh.colors[i] * color : color);
        }
        for (int i = 0; i + 2 < mesh.triangles.Length; i += 3)
        {
            // A mirroring matrix turns the winding round; keep the front at the front.
            if (mirrored) Tri(start + mesh.triangles[i], start + mesh.triangles[i + 2], start + mesh.triangles[i + 1]);
            else Tri(start + mesh.triangles[i], start + mesh.triangles[i + 1], start + mesh.triangles[i + 2]);
        }
        return this;
    }

    public MeshBuilder Append(MeshBuilder other, Matrix4x4 transform) => Append(other.Build(), transform);

    public void Clear() { _v.Clear(); _n.Clear(); _uv.Clear(); _c.Clear(); _t.Clear(); }

    public Mesh Build(string name = null)
    {
        var m = new Mesh(name) { vertices = _v.ToArray(), normals = _n.ToArray(), uv = _uv.ToArray(), colors = _c.ToArray(), triangles = _t.ToArray() };
        m.Apply();
        return m;
    }
}
