using System.Numerics;
using Creakhouse.Platform;
using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed frame meets Raylib's right-handed one: Z is
/// flipped. A flip mirrors the picture's handedness, so triangle order is reversed as well to
/// keep front faces at the front.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);
    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A local-to-world matrix of the engine as the model matrix Raylib expects (its column layout).</summary>
    public static Matrix4x4 Model(in Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(Flip * engineLocalToWorld * Flip);

    public static Rl.Color Color(Platform.Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    /// <summary>Screen pixels from the bottom-left (the engine's) to Raylib's top-left y.</summary>
    public static float ScreenY(float yUp, float height, float screenHeight) => screenHeight - yUp - height;
}
