/*
 * Converts triangles into height spans per grid column, in two calls that must agree on the column
 * numbering x + z * w. Rasterize clips each triangle to rows and then cells through Divide,
 * gathering one span per column for a solid group and a separate span per triangle for other
 * groups. Merge then sorts that list and joins what overlaps or nearly touches, leaving disjoint
 * solids in rising order. NavGrid takes their tops as floors and the underside of the next one as
 * ceiling.
 */
using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Turns the bake input into solid spans per grid column: every triangle is clipped to each cell
/// it covers and gives the height range it occupies there. Solids fill their cell from their lowest
/// to their highest point; surfaces give thin spans. Overlapping spans of a column merge, and a
/// span's top is walkable when the surface that forms it is flat enough.
/// </summary>
internal static class NavHeightfield
{
    internal struct RawSpan
    {
        public int col;
        public float min, max;
        public bool walkable;
    }

    /// <summary>Rasterises the input on a grid of <paramref name="w"/> × <paramref name="d"/> cells starting at <paramref name="origin"/> (x, z).</summary>
    public static List<RawSpan> Rasterize(NavBakeInput input, Vector2 origin, int w, int d, NavMeshBuildSettings s)
    {
        var spans = new List<RawSpan>(input.triangles.Count * 4);
        // Slope is tested as a cosine: at 45 degrees the normal's vertical share must be at least
        // about 0.707.
        float cosSlope = MathF.Cos(s.agentSlope * Mathx.Deg2Rad);
        var cells = new Dictionary<int, RawSpan>();
        // A triangle cut by the four sides of a cell has at most seven corners, and four such
        // polygons are in use at once. Allocated outside the loops, since stackalloc memory is
        // released only when the method returns.
        Span<Vector3> buf = stackalloc Vector3[7 * 4];
        foreach (var g in input.groups)
        {
            // Without this, one solid's cells would stretch into the next solid's and be added
            // again.
            cells.Clear();
            for (int t = g.first; t < g.first + g.count; t++)
            {
                var a = input.vertices[input.triangles[t * 3]];
                var b = input.vertices[input.triangles[t * 3 + 1]];
                var c = input.vertices[input.triangles[t * 3 + 2]];
                var n = Vector3.Cross(b - a, c - a);
                float len = n.Length();
                // A triangle without area has no usable normal. NaN slips past the first
                // comparison, so the second test is needed to drop it.
                if (len < 1e-12f || !float.IsFinite(len)) continue;
                // The absolute value makes winding irrelevant, so undersides count as flat too.
                bool flat = MathF.Abs(n.Y) / len >= cosSlope;
                RasterTriangle(a, b, c, flat, origin, w, d, s.cellSize, buf, g.solid ? cells : null, spans);
            }
            if (g.solid) foreach (var kv in cells) spans.Add(kv.Value);
        }
        return spans;
    }

    /// <summary>
    /// Cuts off one row of cells at a time along z, then one cell at a time along x, carrying the
    /// remainder forward until fewer than three corners are left. The origin's Y holds the grid's
    /// z.
    /// </summary>
    private static void RasterTriangle(Vector3 a, Vector3 b, Vector3 c, bool flat, Vector2 origin, int w, int d, float cs,
        Span<Vector3> buf, Dictionary<int, RawSpan> solid, List<RawSpan> output)
    {
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        int z0 = Math.Clamp((int)MathF.Floor((minZ - origin.Y) / cs), 0, d - 1);
        int z1 = Math.Clamp((int)MathF.Floor((maxZ - origin.Y) / cs), 0, d - 1);
        int x0 = Math.Clamp((int)MathF.Floor((minX - origin.X) / cs), 0, w - 1);
        int x1 = Math.Clamp((int)MathF.Floor((maxX - origin.X) / cs), 0, w - 1);

        // Both levels of cutting share rest, which works because its contents are copied out right
        // after each split.
        var inp = buf.Slice(0, 7); var row = buf.Slice(7, 7); var rest = buf.Slice(14, 7); var cell = buf.Slice(21, 7);
        inp[0] = a; inp[1] = b; inp[2] = c;
        int nIn = 3;
        for (int z = z0; z <= z1 && nIn >= 3; z++)
        {
            float zEdge = origin.Y + (z + 1) * cs;
            Divide(inp, nIn, row, out int nRow, rest, out int nRest, zEdge, 2);
            rest.Slice(0, nRest).CopyTo(inp); nIn = nRest;
            if (nRow < 3) continue;
            // The x loop eats up this row's polygon in place; the next z fills it again.
            var rowBuf = row;
            int nr = nRow;
            for (int x = x0; x <= x1 && nr >= 3; x++)
            {
                float xEdge = origin.X + (x + 1) * cs;
                Divide(rowBuf, nr, cell, out int nCell, rest, out int nR2, xEdge, 0);
                rest.Slice(0, nR2).CopyTo(rowBuf); nr = nR2;
                if (nCell < 3) continue;
                // The piece is flat and convex, so its corners hold its lowest and highest points.
                float lo = cell[0].Y, hi = cell[0].Y;
                for (int i = 1; i < nCell; i++) { lo = MathF.Min(lo, cell[i].Y); hi = MathF.Max(hi, cell[i].Y); }
                int col = x + z * w;
                if (solid != null)
                {
                    if (solid.TryGetValue(col, out var cur))
                    {
                        // The triangle reaching highest in the cell decides. For a box with its
                        // top at 1.0, a side wall also ending at 1.0 leaves the cell walkable, but
                        // a steep face reaching 1.2 makes it unwalkable. Within 1e-4 of the same
                        // height, one flat triangle is enough.
                        bool walk = hi > cur.max + 1e-4f ? flat : (hi >= cur.max - 1e-4f ? cur.walkable || flat : cur.walkable);
                        cur.min = MathF.Min(cur.min, lo); cur.max = MathF.Max(cur.max, hi); cur.walkable = walk;
                        // RawSpan is a struct, so the changed copy has to be stored back.
                        solid[col] = cur;
                    }
                    else solid[col] = new RawSpan { col = col, min = lo, max = hi, walkable = flat };
                }
                else output.Add(new RawSpan { col = col, min = lo, max = hi, walkable = flat });
            }
        }
    }

    /// <summary>Splits a convex polygon by the plane coord[axis] = v into the part below and the part above.</summary>
    private static void Divide(Span<Vector3> poly, int n, Span<Vector3> below, out int nBelow, Span<Vector3> above, out int nAbove, float v, int axis)
    {
        // Walks the edges from corner j to corner i, keeping corner order in both parts. A
        // distance of zero or more counts as below.
        nBelow = 0; nAbove = 0;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float di = v - Coord(poly[i], axis), dj = v - Coord(poly[j], axis);
            bool ini = di >= 0, inj = dj >= 0;
            if (ini != inj)
            {
                // The signs differ, so the divisor is never zero. With v = 2, an edge from 1 to 3
                // has dj = 1 and di = -1, giving t = 0.5.
                float t = dj / (dj - di);
                var p = poly[j] + (poly[i] - poly[j]) * t;
                if (nBelow < 7) below[nBelow++] = p;
                if (nAbove < 7) above[nAbove++] = p;
                // When corner i lies exactly on the plane, the crossing point is that corner and
                // both parts already have it, so neither branch adds it again.
                if (di > 0) { if (nBelow < 7) below[nBelow++] = poly[i]; }
                else if (di < 0) { if (nAbove < 7) above[nAbove++] = poly[i]; }
            }
            else
            {
                // A corner exactly on the plane falls through to the other part as well, so
                // neighbouring cells share their border.
                if (di >= 0) { if (nBelow < 7) below[nBelow++] = poly[i]; if (di != 0) continue; }
                if (nAbove < 7) above[nAbove++] = poly[i];
            }
        }
    }

    private static float Coord(Vector3 p, int axis) => axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;

    /// <summary>Sorts the spans by column and height and merges the overlapping ones.</summary>
    public static void Merge(List<RawSpan> spans, float climb, out int[] colStart, out RawSpan[] merged, int columns)
    {
        // Reorders the caller's list in place. The single pass below depends on this order and on
        // every col lying in 0 to columns - 1, since i moves on only when its column comes up.
        spans.Sort(static (p, q) => p.col != q.col ? p.col.CompareTo(q.col) : p.min.CompareTo(q.min));
        var outList = new List<RawSpan>(spans.Count);
        colStart = new int[columns + 1];
        int i = 0;
        for (int col = 0; col < columns; col++)
        {
            colStart[col] = outList.Count;
            // A column without spans keeps an empty range, its start equal to the next one's.
            if (i >= spans.Count || spans[i].col != col) continue;
            var cur = spans[i++];
            while (i < spans.Count && spans[i].col == col)
            {
                var nx = spans[i++];
                // Rising min means comparing with the running top is enough. The tolerance closes
                // hairline gaps: 0 to 1.0 and 1.0005 to 1.2 become one solid from 0 to 1.2.
                if (nx.min <= cur.max + 1e-3f)
                {
                    // The higher top decides walkability; tops at almost the same height may join.
                    if (MathF.Abs(nx.max - cur.max) <= 0.01f) cur.walkable |= nx.walkable;
                    else if (nx.max > cur.max) cur.walkable = nx.walkable;
                    // A span inside the current one, such as 0.2 to 0.5 within 0 to 1, must not
                    // lower its top.
                    cur.max = MathF.Max(cur.max, nx.max);
                }
                else { outList.Add(cur); cur = nx; }
            }
            // The last span of a column is still open when the loop ends.
            outList.Add(cur);
        }
        // The extra entry lets the last column's range end like the others.
        colStart[columns] = outList.Count;
        merged = outList.ToArray();
    }
}
