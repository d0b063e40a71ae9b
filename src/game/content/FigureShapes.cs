using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>
/// Rounded shapes the enemies' figures are modelled from, all smooth surfaces: a bumpy ellipsoid
/// (heads, palms, boots), a tapered strand along a bent line (fingers, hair, limbs) and a lathe
/// with folds (robes, sleeves, sacks).
/// </summary>
internal static class FigureShapes
{
    /// <summary>
    /// An ellipsoid of <paramref name="radii"/> pushed out (or in) by <paramref name="bump"/>(yaw, pitch) metres,
    /// yaw in radians from the front (+Z, positive towards +X) and pitch from the equator (positive up). Its
    /// texture runs round it from the back (u 0 and 1) through the front (u 0.5), chin to crown in v.
    /// </summary>
    public static MeshBuilder Blob(this MeshBuilder m, Vector3 center, Vector3 radii, int columns, int rows, Func<float, float, float> bump = null, Vector4? uvRect = null) =>
        m.Surface(columns, rows, (u, v) =>
        {
            float yaw = (u - 0.5f) * MathF.Tau, pitch = (v - 0.5f) * MathF.PI;
            var dir = Direction(yaw, pitch);
            return center + dir * (EllipsoidRadius(dir, radii) + (bump?.Invoke(yaw, pitch) ?? 0f));
        }, closedAround: true, inward: true, uvRect: uvRect);

    public static Vector3 Direction(float yaw, float pitch) =>
        new(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));

    public static float EllipsoidRadius(Vector3 dir, Vector3 radii)
    {
        var q = dir / radii;
        return 1f / MathF.Sqrt(MathF.Max(1e-12f, q.LengthSquared()));
    }

    /// <summary>A bell-shaped bump of <paramref name="height"/> at angular distance (dy, dp) scaled by the widths.</summary>
    public static float Bell(float dYaw, float dPitch, float yawWidth, float pitchWidth, float height)
    {
        float a = dYaw / yawWidth, b = dPitch / pitchWidth;
        return height * MathF.Exp(-(a * a + b * b));
    }

    /// <summary>
    /// A round strand through <paramref name="points"/> (smoothed between them), <paramref name="fromRadius"/>
    /// thick at the first point and <paramref name="toRadius"/> at the last, its ends rounded shut.
    /// </summary>
    public static MeshBuilder Strand(this MeshBuilder m, IReadOnlyList<Vector3> points, float fromRadius, float toRadius, int sides = 6, int rows = 0, Vector4? uvRect = null)
    {
        if (points.Count < 2) return m;
        rows = rows > 0 ? rows : Math.Max(4, (points.Count - 1) * 3 + 2);
        var centres = new Vector3[rows + 1];
        for (int j = 0; j <= rows; j++) centres[j] = Along(points, (float)j / rows);
        // Frames carried along the strand so its sides do not twist.
        var side = new Vector3[rows + 1];
        var up = new Vector3[rows + 1];
        Vector3 Tangent(int j) => Vector3.Normalize(centres[Math.Min(rows, j + 1)] - centres[Math.Max(0, j - 1)]);
        Vector3 t0 = Tangent(0);
        Vector3 s0 = Vector3.Cross(t0, MathF.Abs(t0.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        for (int j = 0; j <= rows; j++)
        {
            var t = Tangent(j);
            s0 = Vector3.Normalize(s0 - t * Vector3.Dot(s0, t));
            side[j] = s0;
            up[j] = Vector3.Cross(t, s0);
        }
        return m.Surface(sides, rows, (u, v) =>
        {
            int j = (int)MathF.Round(v * rows);
            float end = MathF.Min(v, 1f - v) * rows;   // rows from the nearer end
            float r = (fromRadius + (toRadius - fromRadius) * v) * (end >= 1f ? 1f : MathF.Sqrt(MathF.Max(0f, end)));
            float a = u * MathF.Tau;
            return centres[j] + (side[j] * MathF.Cos(a) + up[j] * MathF.Sin(a)) * r;
        }, closedAround: true, inward: true, uvRect: uvRect);
    }

    /// <summary>A point a fraction of the way along a polyline, rounded through its corners (Catmull-Rom).</summary>
    private static Vector3 Along(IReadOnlyList<Vector3> p, float f)
    {
        int segments = p.Count - 1;
        float x = Math.Clamp(f, 0f, 1f) * segments;
        int i = Math.Min(segments - 1, (int)x);
        float t = x - i;
        Vector3 a = p[Math.Max(0, i - 1)], b = p[i], c = p[i + 1], d = p[Math.Min(segments, i + 2)];
        return 0.5f * (2f * b + (c - a) * t + (2f * a - 5f * b + 4f * c - d) * t * t + (3f * b - a - 3f * c + d) * t * t * t);
    }

    /// <summary>
    /// A lathe about local Y through the heights <paramref name="bottom"/> … <paramref name="top"/>, the radius at
    /// each (angle from +X towards +Z, height fraction) given by <paramref name="radius"/> (folds, a hunch, a flare);
    /// open at both ends, with a lining facing in when <paramref name="lined"/> so an open hem is not see-through.
    /// </summary>
    public static MeshBuilder Drape(this MeshBuilder m, Vector3 center, float bottom, float top, int columns, int rows,
        Func<float, float, float> radius, Func<float, float, float> heightShift = null, bool lined = false, Vector2? stretch = null)
    {
        var s = stretch ?? Vector2.One;
        Vector3 At(float u, float v, float inset)
        {
            float a = u * MathF.Tau;
            float r = radius(a, v) - inset;
            float y = bottom + (top - bottom) * v + (heightShift?.Invoke(a, v) ?? 0f);
            return center + new Vector3(MathF.Cos(a) * r * s.X, y, MathF.Sin(a) * r * s.Y);
        }
        m.Surface(columns, rows, (u, v) => At(u, v, 0f));
        if (lined) m.Surface(columns, rows, (u, v) => At(u, v, 0.006f), inward: true);
        return m;
    }
}
