/*
 * Decides whether two placed shapes overlap by sorting each into box, sphere or other and picking
 * a test for the pair. Test first asks TryBox and then TrySphere to reduce a shape to a world
 * centre plus a half size and rotation, or a radius. Box pairs go to Boxes, mixed pairs to
 * SphereBox, and sphere pairs are compared inline. Any pair with a shape neither method recognises
 * goes to Jitter's NarrowPhase. The class keeps no state between calls.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

/// <summary>
/// Overlap of two placed shapes for the trigger pass. Boxes and spheres (the usual room volumes,
/// walls and furniture) get exact closed-form tests, far cheaper than the general convex test the
/// other shapes fall back to. Shapes that only touch do not overlap.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Margin that makes mere contact count as apart. Boxes takes it off a distance, the sphere
    /// tests off a squared distance.
    /// </summary>
    private const float Touch = 1e-5f;

    public static bool Test(RigidBodyShape a, in JQuaternion oa, in JVector pa, RigidBodyShape b, in JQuaternion ob, in JVector pb)
    {
        bool aBox = TryBox(a, oa, pa, out var ca, out var ra, out var ha);
        bool bBox = TryBox(b, ob, pb, out var cb, out var rb, out var hb);
        if (aBox && bBox) return Boxes(ca, ra, ha, cb, rb, hb);
        float sa = 0f, sb = 0f;
        // The short circuit matters: TrySphere overwrites the centre, so it must not run for a
        // shape already read as a box.
        bool aSphere = !aBox && TrySphere(a, oa, pa, out ca, out sa);
        bool bSphere = !bBox && TrySphere(b, ob, pb, out cb, out sb);
        if (aSphere && bSphere) return Vector3.DistanceSquared(ca, cb) < (sa + sb) * (sa + sb) - Touch;
        if (aSphere && bBox) return SphereBox(ca, sa, cb, rb, hb);
        if (aBox && bSphere) return SphereBox(cb, sb, ca, ra, ha);
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    /// <summary>
    /// The out values mean something only when this returns true.
    /// </summary>
    private static bool TryBox(RigidBodyShape s, in JQuaternion bodyOri, in JVector bodyPos, out Vector3 center, out Quaternion rot, out Vector3 half)
    {
        switch (s)
        {
            case OwnedBox box:
                center = bodyPos.V(); rot = bodyOri.Q(); half = (box.Size * 0.5f).V();
                return true;
            case OwnedTransformed { OriginalShape: OwnedBox inner } t:
                var m = t.Transformation;
                var local = JQuaternion.CreateFromMatrix(m).Q();
                // The right-hand quaternion acts first, so the shape's own turn is applied before
                // the body's.
                rot = bodyOri.Q() * local;
                center = bodyPos.V() + Vector3.Transform(t.Translation.V(), bodyOri.Q());
                half = (inner.Size * 0.5f).V();
                return true;
            default:
                center = default; rot = default; half = default;
                return false;
        }
    }

    private static bool TrySphere(RigidBodyShape s, in JQuaternion bodyOri, in JVector bodyPos, out Vector3 center, out float radius)
    {
        switch (s)
        {
            case OwnedSphere sphere:
                center = bodyPos.V(); radius = sphere.Radius;
                return true;
            case OwnedTransformed { OriginalShape: OwnedSphere inner } t:
                // The offset turns with the body; the shape's own rotation is ignored because a
                // sphere looks the same however it is turned.
                center = bodyPos.V() + Vector3.Transform(t.Translation.V(), bodyOri.Q());
                radius = inner.Radius;
                return true;
            default:
                center = default; radius = 0f;
                return false;
        }
    }

    private static bool SphereBox(Vector3 c, float r, Vector3 bc, Quaternion br, Vector3 bh)
    {
        // Moves the sphere's centre into the box's frame, where the box is axis-aligned. The
        // conjugate undoes the rotation only for a unit quaternion.
        var p = Vector3.Transform(c - bc, Quaternion.Conjugate(br));
        // Nearest point of the box to the centre. With half size 1, radius 0.5 and p = (1.3, 0,
        // 0), q is (1, 0, 0) and 0.09 < 0.25 overlaps. A centre inside the box gives distance 0.
        var q = Vector3.Clamp(p, -bh, bh);
        return Vector3.DistanceSquared(p, q) < r * r - Touch;
    }

    /// <summary>Separating-axis test of two turned boxes (the three axes of each and their nine cross products).</summary>
    private static bool Boxes(Vector3 ca, Quaternion qa, Vector3 ha, Vector3 cb, Quaternion qb, Vector3 hb)
    {
        Span<Vector3> A = stackalloc Vector3[3];
        Span<Vector3> B = stackalloc Vector3[3];
        A[0] = Vector3.Transform(Vector3.UnitX, qa); A[1] = Vector3.Transform(Vector3.UnitY, qa); A[2] = Vector3.Transform(Vector3.UnitZ, qa);
        B[0] = Vector3.Transform(Vector3.UnitX, qb); B[1] = Vector3.Transform(Vector3.UnitY, qb); B[2] = Vector3.Transform(Vector3.UnitZ, qb);
        Span<float> a = stackalloc float[3] { ha.X, ha.Y, ha.Z };
        Span<float> b = stackalloc float[3] { hb.X, hb.Y, hb.Z };
        Span<float> R = stackalloc float[9];
        Span<float> AR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // Row i, column j holds the cosine between A's axis i and B's axis j, so one box's
                // extents can be projected onto the other's axes.
                R[i * 3 + j] = Vector3.Dot(A[i], B[j]);
                AR[i * 3 + j] = MathF.Abs(R[i * 3 + j]) + 1e-6f;   // parallel edges must not fake a separating axis
            }
        var d = cb - ca;
        // Centre offset in A's frame.
        Span<float> t = stackalloc float[3] { Vector3.Dot(d, A[0]), Vector3.Dot(d, A[1]), Vector3.Dot(d, A[2]) };

        // A's face axes: half-size 0.5 cubes aligned and 1 apart give 1 >= about 0.99999, so
        // touching cubes are separate.
        for (int i = 0; i < 3; i++)
            if (MathF.Abs(t[i]) >= a[i] + b[0] * AR[i * 3] + b[1] * AR[i * 3 + 1] + b[2] * AR[i * 3 + 2] - Touch) return false;
        for (int j = 0; j < 3; j++)
        {
            // Column j of R projects the offset onto B's axis j.
            float dist = MathF.Abs(t[0] * R[j] + t[1] * R[3 + j] + t[2] * R[6 + j]);
            if (dist >= a[0] * AR[j] + a[1] * AR[3 + j] + a[2] * AR[6 + j] + b[j] - Touch) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            // The cross axis of A's i and B's j has no part along either, so only the other two
            // extents of each box count. It is left unnormalised, since both sides scale alike.
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = a[i1] * AR[i2 * 3 + j] + a[i2] * AR[i1 * 3 + j];
                float rb = b[j1] * AR[i * 3 + j2] + b[j2] * AR[i * 3 + j1];
                float dist = MathF.Abs(t[i2] * R[i1 * 3 + j] - t[i1] * R[i2 * 3 + j]);
                // No touching margin here: for parallel edges this axis vanishes and must not separate.
                if (dist > ra + rb) return false;
            }
        }
        return true;
    }
}
