using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// The static geometry that stops baked light: the triangles of the opaque static renderers in a
/// bounding-volume tree, asked only whether anything lies across a segment. Read from many
/// threads at once while the light maps are baked; built once, on the window's thread.
/// </summary>
internal sealed class Occluders
{
    private const int LeafSize = 4;

    // Triangles as a corner and two edges, for the ray test.
    private Vector3[] _a = Array.Empty<Vector3>(), _e1 = Array.Empty<Vector3>(), _e2 = Array.Empty<Vector3>();
    // Nodes: box, then either the first child (the second follows it) or a run of triangles.
    private Vector3[] _min = Array.Empty<Vector3>(), _max = Array.Empty<Vector3>();
    private int[] _first = Array.Empty<int>(), _count = Array.Empty<int>();
    // The axis an inner node splits on: a ray walks the child on its own side first.
    private byte[] _axis = Array.Empty<byte>();
    private int _nodes;

    public int Triangles => _a.Length;

    /// <summary>
    /// The opaque static renderers of the scene's active objects (glass and glowing parts let light through), drawn
    /// now or not: a room the view does not reach has its renderers switched off, yet its walls still stand.
    /// </summary>
    public static Occluders Of(RenderWorld world)
    {
        var items = new List<(Mesh, Matrix4x4)>();
        foreach (var r in world.Renderers)
            if (r.isStatic && !r.IsDestroyed && r.mesh != null && r.gameObject.activeInHierarchy && r.sharedMaterial is { isTransparent: false } m && m.shader != Platform.Material.Unlit)
                items.Add((r.mesh, r.transform.localToWorldMatrix));
        return From(items);
    }

    public static Occluders From(IReadOnlyList<(Mesh mesh, Matrix4x4 placed)> items)
    {
        var a = new List<Vector3>(); var b = new List<Vector3>(); var c = new List<Vector3>();
        foreach (var (mesh, placed) in items)
        {
            var t = mesh.triangles;
            var v = mesh.vertices;
            for (int i = 0; i + 2 < t.Length; i += 3)
            {
                a.Add(Vector3.Transform(v[t[i]], placed)); b.Add(Vector3.Transform(v[t[i + 1]], placed)); c.Add(Vector3.Transform(v[t[i + 2]], placed));
            }
        }
        var o = new Occluders();
        o.Build(a, b, c);
        return o;
    }

    private void Build(List<Vector3> a, List<Vector3> b, List<Vector3> c)
    {
        int n = a.Count;
        var order = new int[n];
        var centre = new Vector3[n];
        for (int i = 0; i < n; i++) { order[i] = i; centre[i] = (a[i] + b[i] + c[i]) / 3f; }
        int cap = Math.Max(1, 2 * n);
        _min = new Vector3[cap]; _max = new Vector3[cap]; _first = new int[cap]; _count = new int[cap]; _axis = new byte[cap];
        _nodes = 1;
        var stack = new Stack<(int node, int start, int count)>();
        stack.Push((0, 0, n));
        while (stack.Count > 0)
        {
            var (node, start, count) = stack.Pop();
            Vector3 lo = new(float.MaxValue), hi = new(float.MinValue), clo = lo, chi = hi;
            for (int i = start; i < start + count; i++)
            {
                int t = order[i];
                lo = Vector3.Min(lo, Vector3.Min(a[t], Vector3.Min(b[t], c[t])));
                hi = Vector3.Max(hi, Vector3.Max(a[t], Vector3.Max(b[t], c[t])));
                clo = Vector3.Min(clo, centre[t]); chi = Vector3.Max(chi, centre[t]);
            }
            _min[node] = lo; _max[node] = hi;
            var span = chi - clo;
            int axis = span.X >= span.Y && span.X >= span.Z ? 0 : span.Y >= span.Z ? 1 : 2;
            if (count <= LeafSize || span[axis] < 1e-5f) { _first[node] = start; _count[node] = count; continue; }
            // Split at the middle of the centres' spread; fall back to halves when one side is empty.
            float mid = (clo[axis] + chi[axis]) * 0.5f;
            int l = start, r = start + count - 1;
            while (l <= r)
            {
                if (centre[order[l]][axis] < mid) l++;
                else { (order[l], order[r]) = (order[r], order[l]); r--; }
            }
            int left = l - start;
            if (left == 0 || left == count)
            {
                Array.Sort(order, start, count, Comparer<int>.Create((x, y) => centre[x][axis].CompareTo(centre[y][axis])));
                left = count / 2;
            }
            int child = _nodes; _nodes += 2;
            _first[node] = child; _count[node] = 0; _axis[node] = (byte)axis;
            stack.Push((child, start, left));
            stack.Push((child + 1, start + left, count - left));
        }
        _a = new Vector3[n]; _e1 = new Vector3[n]; _e2 = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            int t = order[i];
            _a[i] = a[t]; _e1[i] = b[t] - a[t]; _e2[i] = c[t] - a[t];
        }
    }

    /// <summary>
    /// Whether any occluding triangle crosses the segment from <paramref name="from"/> to <paramref name="to"/> (either side of it).
    /// Triangles lying wholly within <paramref name="fittingRadius"/> of <paramref name="fitting"/> do not count: a lamp's own
    /// shade, cap or candle stick, which a wall or a ceiling, far larger, never is.
    /// </summary>
    public bool Blocked(Vector3 from, Vector3 to, Vector3 fitting = default, float fittingRadius = 0f)
    {
        if (_a.Length == 0) return false;
        var d = to - from;
        var inv = new Vector3(1f / d.X, 1f / d.Y, 1f / d.Z);
        Span<int> stack = stackalloc int[64];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            int node = stack[--sp];
            // Slab test over the segment's 0 … 1.
            var t0 = (_min[node] - from) * inv; var t1 = (_max[node] - from) * inv;
            var tn = Vector3.Min(t0, t1); var tf = Vector3.Max(t0, t1);
            float enter = MathF.Max(MathF.Max(tn.X, tn.Y), MathF.Max(tn.Z, 0f));
            float exit = MathF.Min(MathF.Min(tf.X, tf.Y), MathF.Min(tf.Z, 1f));
            if (!(enter <= exit)) continue;
            int count = _count[node], first = _first[node];
            if (count == 0)
            {
                if (sp + 2 > stack.Length) return false;
                // The near child is popped first, so a blocked ray usually stops at the first wall it meets.
                bool backwards = d[_axis[node]] < 0f;
                stack[sp++] = backwards ? first : first + 1;
                stack[sp++] = backwards ? first + 1 : first;
                continue;
            }
            for (int i = first; i < first + count; i++)
                if (Crosses(from, d, i) && !Within(i, fitting, fittingRadius * fittingRadius)) return true;
        }
        return false;
    }

    private bool Within(int i, Vector3 centre, float r2) =>
        r2 > 0f && Vector3.DistanceSquared(_a[i], centre) <= r2 && Vector3.DistanceSquared(_a[i] + _e1[i], centre) <= r2 &&
        Vector3.DistanceSquared(_a[i] + _e2[i], centre) <= r2;

    // Möller–Trumbore, both faces, hits strictly inside the segment.
    private bool Crosses(Vector3 from, Vector3 d, int i)
    {
        var e1 = _e1[i]; var e2 = _e2[i];
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float f = 1f / det;
        var s = from - _a[i];
        float u = Vector3.Dot(s, p) * f;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * f;
        if (v < 0f || u + v > 1f) return false;
        float t = Vector3.Dot(e2, q) * f;
        return t > 1e-4f && t < 1f - 1e-4f;
    }
}
