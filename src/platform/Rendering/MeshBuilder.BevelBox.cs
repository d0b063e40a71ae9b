using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A box of <paramref name="size"/> whose twelve edges are cut at 45° by <paramref name="bevel"/> and whose
    /// corners are small triangles, so its edges catch the light like worked wood or cast metal. Flat shaded.
    /// </summary>
    public MeshBuilder BevelBox(Vector3 center, Vector3 size, float bevel, Quaternion? rotation = null)
    {
        Quaternion q = rotation ?? Quaternion.Identity;
        Vector3 h = Vector3.Abs(size) * 0.5f;
        bevel = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        if (bevel <= 1e-5f) return Box(center, size, q);
        Vector3[] axis = { Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitZ, q) };
        float[] half = { h.X, h.Y, h.Z };
        float[] inner = { h.X - bevel, h.Y - bevel, h.Z - bevel };

        // The six faces, each shrunk by the bevel on its four sides.
        for (int a = 0; a < 3; a++)
        {
            int u = (a + 2) % 3, v = (a + 1) % 3;
            foreach (float s in new[] { 1f, -1f })
                MetricFace(center + axis[a] * half[a] * s, axis[u], axis[v], inner[u], inner[v], axis[a] * s);
        }
        // The twelve edge strips: along axis a, at the corner of the two other axes.
        for (int a = 0; a < 3; a++)
        {
            int p = (a + 1) % 3, r = (a + 2) % 3;
            foreach (float sp in new[] { 1f, -1f })
                foreach (float sr in new[] { 1f, -1f })
                {
                    Vector3 onP = axis[p] * sp * half[p] + axis[r] * sr * inner[r];
                    Vector3 onR = axis[p] * sp * inner[p] + axis[r] * sr * half[r];
                    Vector3 along = axis[a] * inner[a];
                    Vector3 pa = center + onP - along, pb = center + onR - along, pc = center + onR + along, pd = center + onP + along;
                    Vector3 across = Vector3.Normalize(onR - onP);
                    QuadFacing(pa, pb, pc, pd, axis[p] * sp + axis[r] * sr,
                        MetricUv(pa, axis[a], across), MetricUv(pb, axis[a], across), MetricUv(pc, axis[a], across), MetricUv(pd, axis[a], across));
                }
        }
        // The eight corner triangles.
        foreach (float sx in new[] { 1f, -1f })
            foreach (float sy in new[] { 1f, -1f })
                foreach (float sz in new[] { 1f, -1f })
                {
                    float[] s = { sx, sy, sz };
                    Vector3 front = Vector3.Normalize(axis[0] * sx + axis[1] * sy + axis[2] * sz);
                    int first = _v.Count;
                    for (int k = 0; k < 3; k++)
                    {
                        Vector3 p = center;
                        for (int a = 0; a < 3; a++) p += axis[a] * s[a] * (a == k ? half[a] : inner[a]);
                        Vertex(p, front, MetricUv(p, axis[0], axis[2]));
                    }
                    AddFacing(first, first + 1, first + 2, front);
                }
        return this;
    }

    /// <summary>A bevelled box turned by Euler degrees (applied Z, X, Y).</summary>
    public MeshBuilder BevelBox(Vector3 center, Vector3 size, float bevel, Vector3 eulerDegrees) => BevelBox(center, size, bevel, Mathx.Euler(eulerDegrees));
}
