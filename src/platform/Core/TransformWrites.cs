using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Writes for behaviours that put a transform where it should be every frame: each stores exactly
/// what the plain setter would, and leaves the transform alone (no version step, no walk down its
/// children) when that value is already there, bit for bit. Where a body or mover watches the
/// version, a skipped write must leave it where a put would have: an agent's capsule, put from its
/// transform, is; the player's, which his own sweep places, is not (his body is written as before).
/// </summary>
public static class TransformWrites
{
    /// <summary>As <see cref="Transform.position"/>'s setter.</summary>
    public static void SetPositionIfChanged(this Transform t, Vector3 position)
    {
        var local = position;
        if (t.parent != null)
        {
            Matrix4x4.Invert(t.parent.localToWorldMatrix, out var inv);
            local = Vector3.Transform(position, inv);
        }
        if (!Same(local, t.localPosition)) t.localPosition = local;
    }

    /// <summary>As <see cref="Transform.rotation"/>'s setter.</summary>
    public static void SetRotationIfChanged(this Transform t, Quaternion rotation) =>
        t.SetLocalRotationIfChanged(t.parent == null ? rotation : Quaternion.Inverse(t.parent.rotation) * rotation);

    /// <summary>As <see cref="Transform.localRotation"/>'s setter (which stores the rotation normalised).</summary>
    public static void SetLocalRotationIfChanged(this Transform t, Quaternion rotation)
    {
        if (!Same(Quaternion.Normalize(rotation), t.localRotation)) t.localRotation = rotation;
    }

    /// <summary>What <see cref="Transform.rotation"/> would read after it was set to <paramref name="rotation"/>, without setting it.</summary>
    public static Quaternion RotationAfterSet(this Transform t, Quaternion rotation) =>
        t.parent == null ? Quaternion.Normalize(rotation)
        : Quaternion.Normalize(t.parent.rotation * Quaternion.Normalize(Quaternion.Inverse(t.parent.rotation) * rotation));

    public static void SetLocalEulerAnglesIfChanged(this Transform t, Vector3 degrees) => t.SetLocalRotationIfChanged(Mathx.Euler(degrees));

    /// <summary>As <see cref="Transform.Rotate(Vector3, bool)"/>.</summary>
    public static void RotateIfChanged(this Transform t, Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Mathx.Euler(eulerDegrees);
        if (worldSpace) t.SetRotationIfChanged(q * t.rotation);
        else t.SetLocalRotationIfChanged(t.localRotation * q);
    }

    // By bits: 0 and -0 differ, and later angles read from them can too.
    private static bool Same(Vector3 a, Vector3 b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    private static bool Same(Quaternion a, Quaternion b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z) && Bits(a.W) == Bits(b.W);

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
