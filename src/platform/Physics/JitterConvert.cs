using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

/// <summary>Conversions between the engine's vectors and the physics library's; both are plain float triples.</summary>
internal static class JitterConvert
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector J(this Vector3 v) => new(v.X, v.Y, v.Z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 V(this JVector v) => new(v.X, v.Y, v.Z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion J(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion Q(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Rotation times scale as the library's matrix: column i is the rotated, scaled axis i.</summary>
    public static JMatrix Matrix(Quaternion q, Vector3 scale)
    {
        var x = Vector3.Transform(Vector3.UnitX * scale.X, q).J();
        var y = Vector3.Transform(Vector3.UnitY * scale.Y, q).J();
        var z = Vector3.Transform(Vector3.UnitZ * scale.Z, q).J();
        return JMatrix.FromColumns(x, y, z);
    }
}
