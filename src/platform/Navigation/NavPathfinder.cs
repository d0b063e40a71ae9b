/*
 * Find plans a route between two points on known spans and writes it into the caller's corner
 * list. It refuses at once when an end is on a blocked span or the two lie in different
 * components, and joins them directly when one rectangle holds both. Otherwise A* settles
 * rectangles by estimated cost, the parent links give back the portals crossed, and Funnel reduces
 * those to corners. The node arrays, heap, corridor and gates are instance state overwritten by a
 * search, so one instance can run only one search at a time.
 */
using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// A* over the walkable rectangles (each entered at the nearest point of its portal), then the
/// funnel pulls the string through the chosen portals so the path keeps only the corners it must
/// turn at. Reuses its buffers between searches, so a search allocates nothing once warmed up.
/// </summary>
internal sealed class NavPathfinder
{
    private NavRegions _r;
    /// <summary>
    /// Indexed by rectangle. An entry counts only while its _stamp equals _gen, so Touch must run
    /// on a node before a search first reads it.
    /// </summary>
    private float[] _g = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>(), _viaPortal = Array.Empty<int>(), _stamp = Array.Empty<int>();
    private bool[] _closed = Array.Empty<bool>();
    private Vector3[] _entry = Array.Empty<Vector3>();
    private int _gen;
    private readonly List<(float f, int node)> _heap = new();
    private readonly List<int> _corridor = new();
    private readonly List<(Vector3 left, Vector3 right)> _gates = new();

    private void Prepare(NavRegions r)
    {
        _r = r;
        int n = r.rectCount;
        if (_g.Length < n)
        {
            _g = new float[n]; _parent = new int[n]; _viaPortal = new int[n]; _stamp = new int[n];
            _closed = new bool[n]; _entry = new Vector3[n];
        }
        // A new generation disowns the old node data without clearing the arrays. Fresh stamps are
        // 0 and _gen is at least 1 here, so new entries read as untouched; zeroing the stamps at
        // the wrap keeps that true.
        if (++_gen == int.MaxValue) { Array.Clear(_stamp); _gen = 1; }
    }

    private void Touch(int i)
    {
        if (_stamp[i] == _gen) return;
        _stamp[i] = _gen; _g[i] = float.PositiveInfinity; _closed[i] = false; _parent[i] = -1; _viaPortal[i] = -1;
    }

    /// <summary>Finds the corners from <paramref name="start"/> (on span <paramref name="startSpan"/>) to <paramref name="end"/>; false when no way joins them.</summary>
    public bool Find(NavRegions r, Vector3 start, int startSpan, Vector3 end, int endSpan, List<Vector3> corners)
    {
        // Cleared before the checks, so a false result leaves the list empty.
        corners.Clear();
        int rs = r.spanRect[startSpan], re = r.spanRect[endSpan];
        if (rs < 0 || re < 0 || r.rects[rs].component != r.rects[re].component) return false;
        if (rs == re) { corners.Add(start); corners.Add(end); return true; }
        Prepare(r);
        _heap.Clear();
        Touch(rs); _g[rs] = 0; _entry[rs] = start;
        Push(Dist(start, end), rs);
        bool found = false;
        while (_heap.Count > 0)
        {
            int cur = Pop();
            // An improved node is pushed again rather than moved within the heap; its older entry
            // surfaces later and is dropped here.
            if (_closed[cur]) continue;
            _closed[cur] = true;
            // The goal counts as found when popped, not when first reached, because a cheaper way
            // into it may still be queued.
            if (cur == re) { found = true; break; }
            ref readonly var q = ref r.rects[cur];
            var from = _entry[cur];
            for (int p = q.firstPortal; p < q.firstPortal + q.portalCount; p++)
            {
                ref readonly var portal = ref r.portals[p];
                int t = portal.to;
                Touch(t);
                if (_closed[t]) continue;
                // Swapping the ends leaves a crossing point the same but changes the fallback: the
                // goal rectangle is entered at the portal point nearest the end, others at the one
                // nearest the current entry.
                var at = t == re ? ClosestOnSegment(portal.left, portal.right, end, from) : ClosestOnSegment(portal.left, portal.right, from, end);
                float g = _g[cur] + Dist(from, at);
                if (g >= _g[t]) continue;
                _g[t] = g; _parent[t] = cur; _viaPortal[t] = p; _entry[t] = at;
                Push(g + Dist(at, end), t);
            }
        }
        if (!found) return false;
        _corridor.Clear();
        // Collected from goal to start, then reversed, because the funnel needs the gates in
        // walking order.
        for (int node = re; node != rs; node = _parent[node]) _corridor.Add(_viaPortal[node]);
        _corridor.Reverse();
        _gates.Clear();
        // Start and end become gates of zero width, so the funnel opens from a point and closes on
        // one.
        _gates.Add((start, start));
        // Pulls corners slightly inside the portal ends: with 0.2 m cells about 0.02 m per side,
        // leaving 0.16 m of a one-cell portal.
        float shrink = MathF.Min(0.02f, r.grid.cs * 0.1f);
        foreach (var p in _corridor)
        {
            var portal = r.portals[p];
            _gates.Add(Shrink(portal.left, portal.right, shrink));
        }
        _gates.Add((end, end));
        Funnel(corners);
        return true;
    }

    private static (Vector3, Vector3) Shrink(Vector3 left, Vector3 right, float by)
    {
        var d = right - left;
        float len = d.Length();
        // An opening too narrow to trim becomes its midpoint; trimming would make the ends meet or
        // swap sides.
        if (len <= 2f * by + 1e-4f) { var mid = (left + right) * 0.5f; return (mid, mid); }
        d /= len;
        return (left + d * by, right - d * by);
    }

    // Positive when c lies left of the ray a→b (x right, z forward).
    private static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);
    private static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Z - b.Z) < 1e-5f;

    /// <summary>
    /// Works in plan only; heights come along with the gate points. leftI and rightI remember which
    /// gate set each side, so the scan can restart behind a new corner.
    /// </summary>
    private void Funnel(List<Vector3> corners)
    {
        var apex = _gates[0].left;
        var left = _gates[0].left; var right = _gates[0].right;
        int apexI = 0, leftI = 0, rightI = 0;
        corners.Add(apex);
        // Restarts move i backwards, so this bounds the total number of steps.
        int guard = _gates.Count * 4 + 16;
        for (int i = 1; i < _gates.Count && guard-- > 0; i++)
        {
            var (l, rr) = _gates[i];
            // Tighten the right side.
            if (Cross(apex, right, rr) >= 0f)
            {
                if (Same(apex, right) || Cross(apex, left, rr) < 0f) { right = rr; rightI = i; }
                else
                {
                    // The right side has swung over the left, so the path must turn at the left
                    // point. From apex (0,0) with sides (-1,1) and (1,1), a next right end at
                    // (-3,2) gives a cross product of 1 against the left side, making (-1,1) a
                    // corner. The loop's increment then resumes at the gate after it.
                    apex = left; apexI = leftI; AddCorner(corners, apex);
                    left = apex; right = apex; leftI = apexI; rightI = apexI; i = apexI; continue;
                }
            }
            // Tighten the left side.
            if (Cross(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || Cross(apex, right, l) > 0f) { left = l; leftI = i; }
                else
                {
                    apex = right; apexI = rightI; AddCorner(corners, apex);
                    left = apex; right = apex; leftI = apexI; rightI = apexI; i = apexI; continue;
                }
            }
        }
        AddCorner(corners, _gates[^1].left);
    }

    private static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        // Drops a point within 0.1 mm of the previous corner, so no near-zero leg is added.
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], p) < 1e-8f) return;
        corners.Add(p);
    }

    private static float Dist(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>The point of segment a–b nearest the line from <paramref name="p"/> towards <paramref name="toward"/> (in plan), taken as the point nearest p blended towards the goal.</summary>
    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p, Vector3 toward)
    {
        var ab = b - a;
        float len2 = ab.X * ab.X + ab.Z * ab.Z;
        if (len2 < 1e-12f) return a;
        // Where the straight line p→toward crosses the portal, if it does; else the nearest end.
        var d = toward - p;
        float den = ab.X * d.Z - ab.Z * d.X;
        if (MathF.Abs(den) > 1e-9f)
        {
            // Solves for the crossing in plan. For a=(0,0), b=(2,0), p=(0.5,-1), toward=(1.5,1), t
            // is 2/4, giving x=1.
            float t = ((p.X - a.X) * d.Z - (p.Z - a.Z) * d.X) / den;
            if (t >= 0f && t <= 1f) return a + ab * t;
        }
        // Reached when the lines are parallel, p equals toward in plan, or the crossing misses the
        // portal. The point nearest p can lie inside the segment, not only at an end.
        float u = Math.Clamp(((p.X - a.X) * ab.X + (p.Z - a.Z) * ab.Z) / len2, 0f, 1f);
        return a + ab * u;
    }

    private void Push(float f, int node)
    {
        _heap.Add((f, node));
        int i = _heap.Count - 1;
        while (i > 0)
        {
            // Smallest f sits at the root and the parent of slot i is (i-1)/2; larger parents
            // slide down until the new entry fits.
            int p = (i - 1) >> 1;
            if (_heap[p].f <= f) break;
            _heap[i] = _heap[p]; i = p;
        }
        _heap[i] = (f, node);
    }

    private int Pop()
    {
        var top = _heap[0].node;
        var last = _heap[^1];
        _heap.RemoveAt(_heap.Count - 1);
        int n = _heap.Count;
        // Needs a non-empty heap on entry. If the root was the only entry, there is no slot left
        // to refill.
        if (n == 0) return top;
        int i = 0;
        while (true)
        {
            int c = i * 2 + 1;
            if (c >= n) break;
            if (c + 1 < n && _heap[c + 1].f < _heap[c].f) c++;
            if (_heap[c].f >= last.f) break;
            _heap[i] = _heap[c]; i = c;
        }
        _heap[i] = last;
        return top;
    }
}
