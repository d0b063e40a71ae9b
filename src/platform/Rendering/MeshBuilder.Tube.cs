/*
 * Sweeps a circle along a path and appends the skin to the builder's shared vertex and triangle
 * lists. Tube finds a direction for each point, then lays rings in path order, since each ring's
 * side vector comes from the one before. Faces follow the rings because AddFacing reads stored
 * positions to pick the winding, and TubeCap closes both ends with the saved end frames.
 */
using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A round tube of <paramref name="radius"/> along a path of points (a cable, a bent rod, a bow string),
    /// smooth round its side, its rings kept from twisting as the path bends; both ends capped.
    /// </summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8)
    {
        if (path == null || path.Count < 2) return this;
        sides = Math.Max(3, sides);
        int n = path.Count;
        var tangent = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            // Inner points aim from the previous to the next point, ends along their single
            // segment: (0,0,0), (1,0,0), (1,1,0) gives the middle (0.71, 0.71, 0). Coinciding
            // points reuse the previous tangent, or +Y at the start.
            Vector3 d = path[Math.Min(i + 1, n - 1)] - path[Math.Max(i - 1, 0)];
            tangent[i] = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : (i > 0 ? tangent[i - 1] : Vector3.UnitY);
        }
        // A first side direction square to the path, then carried along it without turning.
        Vector3 side = Vector3.Cross(tangent[0], MathF.Abs(tangent[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        int start = _v.Count;
        float run = 0, around = MathF.Tau * radius;
        var sides0 = new Vector3[n];
        var sides1 = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            if (i > 0)
            {
                run += Vector3.Distance(path[i], path[i - 1]);
                Vector3 s = side - tangent[i] * Vector3.Dot(side, tangent[i]);
                // If the path turns almost exactly along the old side, nothing usable is left to
                // normalise, so the old side stays.
                if (s.LengthSquared() > 1e-10f) side = Vector3.Normalize(s);
            }
            Vector3 other = Vector3.Cross(tangent[i], side);
            sides0[i] = side; sides1[i] = other;
            // The first and last vertices share a place but differ in u, so the texture wraps
            // without running backwards; 8 sides make 9 vertices.
            for (int k = 0; k <= sides; k++)
            {
                float a = MathF.Tau * k / sides;
                Vector3 normal = side * MathF.Cos(a) + other * MathF.Sin(a);
                Vertex(path[i] + normal * radius, normal, new Vector2(around * k / sides, run) * uvPerMetre);
            }
        }
        int row = sides + 1;
        for (int i = 0; i < n - 1; i++)
            for (int k = 0; k < sides; k++)
            {
                int a = start + i * row + k, b = a + 1, c = a + row, d = c + 1;
                Vector3 front = _n[a] + _n[d];
                AddFacing(a, b, d, front);
                AddFacing(a, d, c, front);
            }
        TubeCap(path[0], -tangent[0], sides0[0], sides1[0], radius, sides);
        TubeCap(path[n - 1], tangent[n - 1], sides0[n - 1], sides1[n - 1], radius, sides);
        return this;
    }

    private void TubeCap(Vector3 c, Vector3 normal, Vector3 u, Vector3 v, float radius, int sides)
    {
        // Caps need their own rim vertices, as their flat normal differs from the side's radial
        // ones.
        int mid = Vertex(c, normal, MetricUv(c, u, v));
        int first = _v.Count;
        for (int k = 0; k <= sides; k++)
        {
            float a = MathF.Tau * k / sides;
            Vector3 p = c + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
            Vertex(p, normal, MetricUv(p, u, v));
        }
        for (int k = 0; k < sides; k++) AddFacing(mid, first + k, first + k + 1, normal);
    }
}
