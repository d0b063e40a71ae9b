/*
 * Keeps a world box as centre and half-size, so overlap tests compare centre distances with summed
 * half-sizes, while min and max are worked out on each read.
 */
using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>An axis-aligned box in world space (a collider's extent).</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    public Vector3 size { readonly get => extents * 2f; set => extents = value * 0.5f; }
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// Faces count as inside: centre 0 with size 2 gives extents 1, so a point at X = 1 passes.
    /// </summary>
    public readonly bool Contains(Vector3 p) =>
        p.X >= center.X - extents.X && p.X <= center.X + extents.X &&
        p.Y >= center.Y - extents.Y && p.Y <= center.Y + extents.Y &&
        p.Z >= center.Z - extents.Z && p.Z <= center.Z + extents.Z;

    public readonly bool Intersects(Bounds o) =>
        MathF.Abs(center.X - o.center.X) <= extents.X + o.extents.X &&
        MathF.Abs(center.Y - o.center.Y) <= extents.Y + o.extents.Y &&
        MathF.Abs(center.Z - o.center.Z) <= extents.Z + o.extents.Z;

    /// <summary>
    /// Merges through the corners. A default box is a point at the origin, so growing one also
    /// takes in the origin.
    /// </summary>
    public void Encapsulate(Bounds o) => this = FromMinMax(Vector3.Min(min, o.min), Vector3.Max(max, o.max));

    public override readonly string ToString() => $"Bounds(center {center}, size {size})";
}
