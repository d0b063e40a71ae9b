using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A smooth surface over a grid of <paramref name="columns"/> by <paramref name="rows"/> quads: the point
    /// <paramref name="at"/>(u, v) for u and v from 0 to 1, its texture coordinates (u, v), or that placed in <paramref name="uvRect"/> (x, y, width, height) when given. With
    /// <paramref name="closedAround"/> u = 1 meets u = 0 (a lathe-like shape) and the seam is shaded as one.
    /// Normals come from the neighbouring grid points, so whatever shape the function makes is shaded
    /// smooth; they point along cross(∂v, ∂u): outward for u turning from +X towards +Z and v rising
    /// (<paramref name="inward"/> turns them round). A row that shrinks to a point (a pole) takes the
    /// mean normal of the row next to it.
    /// </summary>
    public MeshBuilder Surface(int columns, int rows, Func<float, float, Vector3> at, bool closedAround = true, bool inward = false, Vector4? uvRect = null)
    {
        columns = Math.Max(closedAround ? 3 : 1, columns); rows = Math.Max(1, rows);
        int cols1 = columns + 1, rows1 = rows + 1;
        var p = new Vector3[cols1 * rows1];
        for (int j = 0; j < rows1; j++)
            for (int i = 0; i < cols1; i++)
                p[j * cols1 + i] = at(closedAround && i == columns ? 0f : (float)i / columns, (float)j / rows);

        Vector3 P(int i, int j)
        {
            if (closedAround) i = ((i % columns) + columns) % columns;
            else i = Math.Clamp(i, 0, columns);
            return p[Math.Clamp(j, 0, rows) * cols1 + i];
        }

        var n = new Vector3[p.Length];
        for (int j = 0; j < rows1; j++)
            for (int i = 0; i < cols1; i++)
            {
                Vector3 du = P(i + 1, j) - P(i - 1, j), dv = P(i, j + 1) - P(i, j - 1);
                Vector3 c = Vector3.Cross(dv, du);
                n[j * cols1 + i] = c.LengthSquared() > 1e-14f ? Vector3.Normalize(inward ? -c : c) : Vector3.Zero;
            }
        // A pole: every point of the row is one point, so it has no sideways slope; lean on the next row.
        for (int j = 0; j < rows1; j++)
        {
            int next = j == 0 ? 1 : j == rows ? rows - 1 : -1;
            if (next < 0) continue;
            bool pole = true;
            for (int i = 0; i < cols1 && pole; i++) pole = n[j * cols1 + i] == Vector3.Zero;
            if (!pole) continue;
            Vector3 mean = Vector3.Zero;
            for (int i = 0; i < columns; i++) mean += n[next * cols1 + i];
            mean = mean.LengthSquared() > 1e-14f ? Vector3.Normalize(mean) : Vector3.UnitY;
            for (int i = 0; i < cols1; i++) n[j * cols1 + i] = mean;
        }

        var rect = uvRect ?? new Vector4(0f, 0f, 1f, 1f);
        int start = _v.Count;
        for (int j = 0; j < rows1; j++)
            for (int i = 0; i < cols1; i++)
            {
                Vector3 normal = n[j * cols1 + i];
                Vertex(p[j * cols1 + i], normal == Vector3.Zero ? Vector3.UnitY : normal, new Vector2(rect.X + rect.Z * i / columns, rect.Y + rect.W * j / rows));
            }
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                int a = start + j * cols1 + i, b = a + 1, c = a + cols1, d = c + 1;
                Vector3 front = _n[a] + _n[b] + _n[c] + _n[d];
                if (!Degenerate(a, b, d)) AddFacing(a, b, d, front);
                if (!Degenerate(a, d, c)) AddFacing(a, d, c, front);
            }
        return this;
    }

    // Two corners in one place (at a pole): the triangle has no area and is left out.
    private bool Degenerate(int a, int b, int c) =>
        Vector3.DistanceSquared(_v[a], _v[b]) < 1e-14f || Vector3.DistanceSquared(_v[b], _v[c]) < 1e-14f || Vector3.DistanceSquared(_v[a], _v[c]) < 1e-14f;
}
