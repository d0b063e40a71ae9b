using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A shape turned on a lathe about local Y: <paramref name="profile"/> gives (radius, height) points walked
    /// from the bottom up along the outside, so the outside lies to the right of the walk. A profile that starts
    /// and ends on the axis (radius 0) makes a closed solid. Corners sharper than <paramref name="creaseDegrees"/>
    /// keep a hard edge; gentler ones are shaded smooth. A curve that knows its own normals (outward, in the same
    /// (radius, height) plane, one a point) passes them in <paramref name="normals"/> and is shaded by them.
    /// </summary>
    public MeshBuilder Lathe(Vector3 center, IReadOnlyList<Vector2> profile, int segments = 16, Quaternion? rotation = null, float creaseDegrees = 35f,
        IReadOnlyList<Vector2> normals = null)
    {
        if (profile == null || profile.Count < 2) return this;
        segments = Math.Max(3, segments);
        Quaternion q = rotation ?? Quaternion.Identity;
        Vector3 up = Vector3.Transform(Vector3.UnitY, q);
        int n = profile.Count;

        // Each profile edge's own outward normal in the (radius, height) plane.
        var edgeNormal = new Vector2[n - 1];
        float maxRadius = 0;
        for (int i = 0; i < n - 1; i++)
        {
            Vector2 d = profile[i + 1] - profile[i];
            edgeNormal[i] = d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(d.Y, -d.X)) : Vector2.Zero;
            maxRadius = MathF.Max(maxRadius, profile[i].X);
        }
        maxRadius = MathF.Max(maxRadius, profile[n - 1].X);
        float cosCrease = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        Vector2 PointNormal(int point, int edge)
        {
            if (normals != null && point < normals.Count) return Vector2.Normalize(normals[point]);
            int other = point == edge ? edge - 1 : edge + 1;
            if (other < 0 || other >= n - 1 || edgeNormal[other] == Vector2.Zero) return edgeNormal[edge];
            return Vector2.Dot(edgeNormal[edge], edgeNormal[other]) >= cosCrease ? Vector2.Normalize(edgeNormal[edge] + edgeNormal[other]) : edgeNormal[edge];
        }

        float circumference = MathF.Tau * maxRadius, run = 0;
        for (int e = 0; e < n - 1; e++)
        {
            Vector2 p0 = profile[e], p1 = profile[e + 1];
            float len = Vector2.Distance(p0, p1);
            if (len < 1e-6f) continue;
            Vector2 n0 = PointNormal(e, e), n1 = PointNormal(e + 1, e);
            int start = _v.Count;
            for (int i = 0; i <= segments; i++)
            {
                float a = MathF.Tau * i / segments;
                Vector3 radial = Vector3.Transform(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)), q);
                float u = circumference * i / segments * uvPerMetre;
                Vertex(center + radial * p0.X + up * p0.Y, Vector3.Normalize(radial * n0.X + up * n0.Y), new Vector2(u, run * uvPerMetre));
                Vertex(center + radial * p1.X + up * p1.Y, Vector3.Normalize(radial * n1.X + up * n1.Y), new Vector2(u, (run + len) * uvPerMetre));
            }
            run += len;
            bool bottomOnAxis = p0.X < 1e-6f, topOnAxis = p1.X < 1e-6f;
            for (int i = 0; i < segments; i++)
            {
                int b0 = start + i * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
                Vector3 front = _n[b0] + _n[b1] + _n[t0] + _n[t1];
                // A ring on the axis is a single point: one triangle per step, not a sliver.
                if (!topOnAxis) AddFacing(b0, t0, t1, front);
                if (!bottomOnAxis) AddFacing(b0, t1, b1, front);
            }
        }
        return this;
    }
}
