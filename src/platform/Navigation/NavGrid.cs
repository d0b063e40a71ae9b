/*
 * Bakes collider triangles into numbered standing places (spans) and answers which column a world
 * point falls in. Build sizes the grid, has NavHeightfield make merged solids, then runs Surfaces,
 * Connect and Erode in that order, each reading the arrays the one before filled. A span's number
 * indexes floor, ceil, spanX and spanZ, and four slots of con. NavMesh shares a finished grid
 * between bakes with the same key, so carving marks blocked spans in its own array.
 */
using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// The baked walkable grid: per column of cells, the walkable surfaces at their heights (several
/// per column on a house with storeys), each joined to its four neighbours when the step between
/// them is climbable and the head room allows. Immutable once baked; carving works on top of it.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// Direction numbers run 0 = -x, 1 = +z, 2 = +x, 3 = -z, so opposites differ by two. Link s * 4
    /// + dir in con follows this order, and Erode and the agent's movement write the numbers out,
    /// so reordering these tables breaks them.
    /// </summary>
    public static readonly int[] Dx = { -1, 0, 1, 0 };
    public static readonly int[] Dz = { 0, 1, 0, -1 };

    public NavMeshBuildSettings settings;
    /// <summary>
    /// The cell size in force. It can be larger than settings.cellSize, which keeps the requested
    /// value, so grid arithmetic has to use this one.
    /// </summary>
    public float cs;
    public float ox, oz;
    public int w, d;
    public int[] colStart;     // walkable spans of column c: colStart[c] .. colStart[c+1]-1
    public float[] floor;      // surface height
    public float[] ceil;       // bottom of the next solid above (or +inf)
    public int[] spanX, spanZ;
    public int[] con;          // 4 per span: neighbour span or -1
    public int SpanCount => floor.Length;

    public Vector3 Center(int s) => new(ox + (spanX[s] + 0.5f) * cs, floor[s], oz + (spanZ[s] + 0.5f) * cs);

    public static NavGrid Build(NavBakeInput input, NavMeshBuildSettings s)
    {
        var g = new NavGrid { settings = s, cs = MathF.Max(0.02f, s.cellSize) };
        // An empty grid still gets arrays of length zero, so SpanCount and column lookups work on
        // it without null checks.
        if (input.vertices.Count == 0) { g.Empty(); return g; }
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var v in input.vertices)
        {
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Z)) continue;
            minX = MathF.Min(minX, v.X); maxX = MathF.Max(maxX, v.X);
            minZ = MathF.Min(minZ, v.Z); maxZ = MathF.Max(maxZ, v.Z);
        }
        // The bounds are still inverted when no vertex had a finite x and z.
        if (minX > maxX) { g.Empty(); return g; }
        // A huge scene coarsens the grid rather than exhausting memory.
        while ((maxX - minX) / g.cs * ((maxZ - minZ) / g.cs) > 4_000_000f) g.cs *= 1.5f;
        // Starting one cell early leaves an empty border. With x from 0 to 4 and cs 0.5, ox is
        // -0.5 and w is 10, and a floor covers columns 1 to 8.
        g.ox = minX - g.cs; g.oz = minZ - g.cs;
        g.w = (int)MathF.Ceiling((maxX - g.ox) / g.cs) + 1;
        g.d = (int)MathF.Ceiling((maxZ - g.oz) / g.cs) + 1;
        // The raster must use the coarsened cell size, or its column numbers would not match w and
        // d.
        var raw = NavHeightfield.Rasterize(input, new Vector2(g.ox, g.oz), g.w, g.d, s with { cellSize = g.cs });
        NavHeightfield.Merge(raw, s.agentClimb, out var solidStart, out var solid, g.w * g.d);
        g.Surfaces(solidStart, solid);
        g.Connect();
        g.Erode();
        return g;
    }

    private void Empty()
    {
        w = d = 0; colStart = new int[1]; floor = ceil = Array.Empty<float>();
        spanX = spanZ = con = Array.Empty<int>();
    }

    /// <summary>
    /// Solids of a column arrive disjoint and in rising order, so the next one's underside is the
    /// ceiling, walkable or not. With an agentHeight of 2, a ground top at 0 below a slab from 2.5
    /// to 2.7 gives a span with ceil 2.5, and the slab's top gives one with an infinite ceil.
    /// </summary>
    private void Surfaces(int[] solidStart, NavHeightfield.RawSpan[] solid)
    {
        int cols = w * d;
        var fl = new List<float>(); var ce = new List<float>(); var sx = new List<int>(); var sz = new List<int>();
        colStart = new int[cols + 1];
        for (int c = 0; c < cols; c++)
        {
            colStart[c] = fl.Count;
            for (int k = solidStart[c]; k < solidStart[c + 1]; k++)
            {
                if (!solid[k].walkable) continue;
                float top = solid[k].max;
                float above = k + 1 < solidStart[c + 1] ? solid[k + 1].min : float.PositiveInfinity;
                if (above - top < settings.agentHeight) continue;
                // Undoes c = x + z * w.
                fl.Add(top); ce.Add(above); sx.Add(c % w); sz.Add(c / w);
            }
        }
        colStart[cols] = fl.Count;
        floor = fl.ToArray(); ceil = ce.ToArray(); spanX = sx.ToArray(); spanZ = sz.ToArray();
    }

    private void Connect()
    {
        con = new int[floor.Length * 4];
        for (int s = 0; s < floor.Length; s++)
            for (int dir = 0; dir < 4; dir++)
                con[s * 4 + dir] = FindNeighbour(s, dir);
    }

    /// <summary>
    /// Picks the span in the next column whose floor is nearest in height, the lower one on a tie,
    /// or -1 outside the grid or when none fits.
    /// </summary>
    private int FindNeighbour(int s, int dir)
    {
        int nx = spanX[s] + Dx[dir], nz = spanZ[s] + Dz[dir];
        if (nx < 0 || nz < 0 || nx >= w || nz >= d) return -1;
        int c = nx + nz * w;
        int best = -1; float bestDy = float.MaxValue;
        for (int t = colStart[c]; t < colStart[c + 1]; t++)
        {
            float dy = MathF.Abs(floor[t] - floor[s]);
            if (dy > settings.agentClimb) continue;
            // The opening shared by both cells must fit the walker, not just each cell alone. A
            // floor at 0 with ceil 2.0 beside a floor at 0.2 under open sky shares 1.8, too low
            // for a height of 1.9.
            if (MathF.Min(ceil[t], ceil[s]) - MathF.Max(floor[t], floor[s]) < settings.agentHeight) continue;
            if (dy < bestDy) { bestDy = dy; best = t; }
        }
        return best;
    }

    /// <summary>Drops the cells closer to an edge or wall than the walker's radius (a chamfer distance in half cells).</summary>
    private void Erode()
    {
        int n = floor.Length;
        var dist = new int[n];
        for (int s = 0; s < n; s++)
        {
            bool inner = con[s * 4] >= 0 && con[s * 4 + 1] >= 0 && con[s * 4 + 2] >= 0 && con[s * 4 + 3] >= 0;
            // A span missing any neighbour is an edge at distance 0. The quarter of int.MaxValue
            // means "not reached yet" and leaves room to add 2 or 3 without overflow.
            dist[s] = inner ? int.MaxValue / 4 : 0;
        }
        // Spans are stored by column, columns by rows: index order is the forward scan order.
        for (int s = 0; s < n; s++)
        {
            // A straight step costs 2 half cells and a diagonal 3, close to 2.83. This pass looks
            // towards -x and -z, whose spans have lower numbers and are already settled.
            int a = con[s * 4 + 0];
            if (a >= 0) { dist[s] = Math.Min(dist[s], dist[a] + 2); int aa = con[a * 4 + 3]; if (aa >= 0) dist[s] = Math.Min(dist[s], dist[aa] + 3); }
            a = con[s * 4 + 3];
            if (a >= 0) { dist[s] = Math.Min(dist[s], dist[a] + 2); int aa = con[a * 4 + 2]; if (aa >= 0) dist[s] = Math.Min(dist[s], dist[aa] + 3); }
        }
        // The reverse pass brings in distances from +x and +z; both are needed for an edge on any
        // side to count.
        for (int s = n - 1; s >= 0; s--)
        {
            int a = con[s * 4 + 2];
            if (a >= 0) { dist[s] = Math.Min(dist[s], dist[a] + 2); int aa = con[a * 4 + 1]; if (aa >= 0) dist[s] = Math.Min(dist[s], dist[aa] + 3); }
            a = con[s * 4 + 1];
            if (a >= 0) { dist[s] = Math.Min(dist[s], dist[a] + 2); int aa = con[a * 4 + 0]; if (aa >= 0) dist[s] = Math.Min(dist[s], dist[aa] + 3); }
        }
        var keep = new int[n];
        int kept = 0;
        for (int s = 0; s < n; s++)
        {
            // The added half cell is the way from an edge cell's centre to its border. With cs 0.1
            // and radius 0.3, distance 4 gives 0.25 and is dropped, while 5 gives 0.30 and stays.
            bool ok = dist[s] * cs * 0.5f + cs * 0.5f >= settings.agentRadius - 1e-4f;
            // New numbers are given in the old order, so spans stay grouped by column as colStart
            // requires.
            keep[s] = ok ? kept++ : -1;
        }
        var fl = new float[kept]; var ce = new float[kept]; var sx = new int[kept]; var sz = new int[kept];
        var nc = new int[kept * 4];
        var ncs = new int[colStart.Length];
        for (int s = 0; s < n; s++)
        {
            int k = keep[s];
            if (k < 0) continue;
            // Counts go one slot ahead so that the running sum below turns them into starts:
            // columns holding 2, 0 and 3 spans give 0, 2, 0, 3, then 0, 2, 2, 5.
            ncs[spanX[s] + spanZ[s] * w + 1]++;
            fl[k] = floor[s]; ce[k] = ceil[s]; sx[k] = spanX[s]; sz[k] = spanZ[s];
            // Links are renumbered too, and one to a dropped span becomes -1.
            for (int dir = 0; dir < 4; dir++) { int t = con[s * 4 + dir]; nc[k * 4 + dir] = t >= 0 ? keep[t] : -1; }
        }
        for (int c = 1; c < ncs.Length; c++) ncs[c] += ncs[c - 1];
        // The arrays share one numbering, so they are replaced together.
        floor = fl; ceil = ce; spanX = sx; spanZ = sz; con = nc; colStart = ncs;
    }

    public bool InColumn(int x, int z) => x >= 0 && z >= 0 && x < w && z < d;
    /// <summary>
    /// x and z are set even when the result is -1; carving and sampling ignore the result and clamp
    /// them. Floor matters here: a cast would turn -0.3 into cell 0.
    /// </summary>
    public int Column(float wx, float wz, out int x, out int z)
    {
        x = (int)MathF.Floor((wx - ox) / cs); z = (int)MathF.Floor((wz - oz) / cs);
        return InColumn(x, z) ? x + z * w : -1;
    }
}
