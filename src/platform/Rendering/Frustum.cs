using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>Six inward-facing planes (normal · p + d ≥ 0 inside) of a camera's view in world space.</summary>
public struct Frustum
{
    private Plane _near, _far, _left, _right, _bottom, _top;

    public static Frustum From(Vector3 position, Quaternion rotation, float fovDegrees, float aspect, float near, float far)
    {
        float ty = MathF.Tan(fovDegrees * 0.5f * Mathx.Deg2Rad), tx = ty * aspect;
        Vector3 f = Vector3.Transform(Vector3.UnitZ, rotation), r = Vector3.Transform(Vector3.UnitX, rotation), u = Vector3.Transform(Vector3.UnitY, rotation);
        Plane Through(Vector3 n) { n = Vector3.Normalize(n); return new Plane(n, -Vector3.Dot(n, position)); }
        return new Frustum
        {
            _near = new Plane(f, -Vector3.Dot(f, position + f * near)),
            _far = new Plane(-f, Vector3.Dot(f, position + f * far)),
            // Side planes contain the eye; their normals lean towards the view axis.
            _left = Through(r + f * tx),
            _right = Through(-r + f * tx),
            _bottom = Through(u + f * ty),
            _top = Through(-u + f * ty),
        };
    }

    public readonly bool Contains(Vector3 p) =>
        Side(_near, p) >= 0 && Side(_far, p) >= 0 && Side(_left, p) >= 0 && Side(_right, p) >= 0 && Side(_bottom, p) >= 0 && Side(_top, p) >= 0;

    /// <summary>False only when the box lies wholly outside one plane (may say true for a box near a corner).</summary>
    public readonly bool Intersects(Bounds b) =>
        Reaches(_near, b) && Reaches(_far, b) && Reaches(_left, b) && Reaches(_right, b) && Reaches(_bottom, b) && Reaches(_top, b);

    public readonly bool IntersectsSphere(Vector3 c, float radius) =>
        Side(_near, c) >= -radius && Side(_far, c) >= -radius && Side(_left, c) >= -radius &&
        Side(_right, c) >= -radius && Side(_bottom, c) >= -radius && Side(_top, c) >= -radius;

    private static float Side(Plane pl, Vector3 p) => Vector3.Dot(pl.Normal, p) + pl.D;

    private static bool Reaches(Plane pl, Bounds b)
    {
        Vector3 n = pl.Normal, e = b.extents;
        float r = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
        return Side(pl, b.center) >= -r;
    }
}
