using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Creakhouse.Platform;

/// <summary>
/// The grid's walkable cells merged into rectangles of nearly one height (a floor, a stair step),
/// joined by portals along their shared edges. Paths search the rectangles, then pull the string
/// through the portals. Rebuilt whenever carving changes which cells are free.
/// </summary>
internal sealed class NavRegions
{
    public struct Rect
    {
        public int x0, z0, x1, z1;
        public float y;
        public int spanOffset;       // into the build's list of spans, row-major
        public int firstPortal, portalCount;
        public int component;
    }

    /// <summary>An opening from one rectangle into another; <see cref="left"/> and <see cref="right"/> as seen when crossing it.</summary>
    public struct Portal
    {
        public int to;
        public Vector3 left, right;
    }

    public NavGrid grid;
    public int[] spanRect;            // -1 where blocked
    // The arrays below may be longer than what they hold (an area built into the arrays of one let go).
    public Rect[] rects;
    public int rectCount;
    public Portal[] portals;
    /// <summary>How many free cells each connected piece has.</summary>
    public int[] componentCells;

    // Working lists of a build, kept per thread: a build while playing (a door's carving met for the
    // first time) allocates only the arrays it keeps.
    private sealed class Scratch
    {
        public readonly List<Rect> rects = new();
        public readonly List<int> spans = new(), row = new(), next = new(), stack = new();
        public readonly List<Portal> portals = new();
    }
    [ThreadStatic] private static Scratch _scratch;

    /// <summary>Merges the free cells; the arrays of <paramref name="spare"/> (an area no longer used) are filled again when they are long enough.</summary>
    public static NavRegions Build(NavGrid g, bool[] blocked, NavRegions spare = null)
    {
        var r = spare ?? new NavRegions();
        r.grid = g;
        int n = g.SpanCount;
        if (r.spanRect == null || r.spanRect.Length != n) r.spanRect = new int[n];
        Array.Fill(r.spanRect, -1);
        var scratch = _scratch ??= new Scratch();
        var rects = scratch.rects; rects.Clear();
        var spansOut = scratch.spans; spansOut.Clear();
        var row = scratch.row; var next = scratch.next;
        float tol = g.settings.mergeTolerance;
        // The grid's arrays held in locals and the free test inlined: a merge walks every cell several times.
        int[] con = g.con, owner = r.spanRect;
        float[] floor = g.floor;
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static bool Free(int s, float h0, int[] owner, bool[] blocked, float[] floor, float tol) =>
            s >= 0 && owner[s] < 0 && (blocked == null || !blocked[s]) && MathF.Abs(floor[s] - h0) <= tol;

        for (int s = 0; s < n; s++)
        {
            if (owner[s] >= 0 || (blocked != null && blocked[s])) continue;
            float h0 = floor[s];
            int id = rects.Count;
            row.Clear(); row.Add(s);
            owner[s] = id;
            for (int cur = s, nx; Free(nx = con[cur * 4 + 2], h0, owner, blocked, floor, tol); cur = nx) { row.Add(nx); owner[nx] = id; }
            int offset = spansOut.Count;
            spansOut.AddRange(row);
            int rows = 1;
            while (true)
            {
                next.Clear();
                bool ok = true;
                var rowCells = CollectionsMarshal.AsSpan(row);
                for (int i = 0; i < rowCells.Length; i++)
                {
                    int t = con[rowCells[i] * 4 + 1];
                    if (!Free(t, h0, owner, blocked, floor, tol)) { ok = false; break; }
                    if (i > 0 && con[next[i - 1] * 4 + 2] != t) { ok = false; break; }
                    next.Add(t);
                }
                if (!ok) break;
                foreach (var t in CollectionsMarshal.AsSpan(next)) owner[t] = id;
                spansOut.AddRange(next);
                (row, next) = (next, row);
                rows++;
            }
            float sum = 0;
            var rectCells = CollectionsMarshal.AsSpan(spansOut);
            for (int i = offset; i < rectCells.Length; i++) sum += floor[rectCells[i]];
            rects.Add(new Rect
            {
                x0 = g.spanX[s], z0 = g.spanZ[s], x1 = g.spanX[s] + row.Count - 1, z1 = g.spanZ[s] + rows - 1,
                y = sum / (spansOut.Count - offset), spanOffset = offset,
            });
        }
        r.rectCount = rects.Count;
        CopyInto(rects, ref r.rects);
        // The rectangles' spans are needed only to find the portals: they stay in the working list.
        r.BuildPortals(scratch.portals, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(spansOut));
        r.Label(scratch.stack);
        return r;
    }

    private static void CopyInto<T>(List<T> list, ref T[] array)
    {
        if (array == null || array.Length < list.Count) array = new T[list.Count];
        list.CopyTo(array);
    }

    private static int SpanAt(ReadOnlySpan<int> spans, in Rect q, int i, int j) => spans[q.spanOffset + j * (q.x1 - q.x0 + 1) + i];

    private void BuildPortals(List<Portal> list, ReadOnlySpan<int> spans)
    {
        var g = grid;
        int[] con = g.con, owner = spanRect;
        float[] floor = g.floor;
        list.Clear();
        for (int id = 0; id < rectCount; id++)
        {
            ref var q = ref rects[id];
            q.firstPortal = list.Count;
            int wid = q.x1 - q.x0 + 1, dep = q.z1 - q.z0 + 1;
            for (int dir = 0; dir < 4; dir++)
            {
                bool alongZ = dir == 0 || dir == 2;
                int len = alongZ ? dep : wid;
                int runTo = -1, runStart = 0;
                float runY = 0; int runN = 0;
                for (int k = 0; k <= len; k++)
                {
                    int to = -1; float y = 0;
                    if (k < len)
                    {
                        int s = alongZ ? SpanAt(spans, q, dir == 0 ? 0 : wid - 1, k) : SpanAt(spans, q, k, dir == 3 ? 0 : dep - 1);
                        int t = con[s * 4 + dir];
                        if (t >= 0 && owner[t] >= 0 && owner[t] != id) { to = owner[t]; y = (floor[s] + floor[t]) * 0.5f; }
                    }
                    if (to != runTo)
                    {
                        if (runTo >= 0) list.Add(MakePortal(q, dir, runStart, k, runTo, runY / runN));
                        runTo = to; runStart = k; runY = 0; runN = 0;
                    }
                    if (to >= 0) { runY += y; runN++; }
                }
            }
            q.portalCount = list.Count - q.firstPortal;
        }
        CopyInto(list, ref portals);
    }

    private Portal MakePortal(in Rect q, int dir, int from, int to, int target, float y)
    {
        var g = grid;
        float cs = g.cs;
        Vector3 a, b;
        if (dir == 0 || dir == 2)
        {
            float x = g.ox + (dir == 0 ? q.x0 : q.x1 + 1) * cs;
            a = new Vector3(x, y, g.oz + (q.z0 + from) * cs);
            b = new Vector3(x, y, g.oz + (q.z0 + to) * cs);
        }
        else
        {
            float z = g.oz + (dir == 3 ? q.z0 : q.z1 + 1) * cs;
            a = new Vector3(g.ox + (q.x0 + from) * cs, y, z);
            b = new Vector3(g.ox + (q.x0 + to) * cs, y, z);
        }
        // a has the smaller x or z. Crossing +x or -z, the larger end is on the left.
        bool largerIsLeft = dir == 2 || dir == 3;
        return largerIsLeft ? new Portal { to = target, left = b, right = a } : new Portal { to = target, left = a, right = b };
    }

    private void Label(List<int> stack)
    {
        stack.Clear();
        for (int i = 0; i < rectCount; i++) rects[i].component = -1;
        int comp = 0;
        for (int i = 0; i < rectCount; i++)
        {
            if (rects[i].component >= 0) continue;
            rects[i].component = comp;
            stack.Add(i);
            while (stack.Count > 0)
            {
                int r = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                for (int p = rects[r].firstPortal; p < rects[r].firstPortal + rects[r].portalCount; p++)
                {
                    int t = portals[p].to;
                    if (rects[t].component < 0) { rects[t].component = comp; stack.Add(t); }
                }
            }
            comp++;
        }
        if (componentCells == null || componentCells.Length < comp) componentCells = new int[comp];
        else Array.Clear(componentCells);
        for (int i = 0; i < rectCount; i++)
        {
            ref readonly var q = ref rects[i];
            componentCells[q.component] += (q.x1 - q.x0 + 1) * (q.z1 - q.z0 + 1);
        }
    }

    public int ComponentOf(int span) => span >= 0 && spanRect[span] >= 0 ? rects[spanRect[span]].component : -1;

    /// <summary>Free cells of the connected piece the span belongs to (0 for a blocked span).</summary>
    public int PieceCells(int span) { int c = ComponentOf(span); return c >= 0 ? componentCells[c] : 0; }
}
