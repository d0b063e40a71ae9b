using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Game.Content.Textures;
using static Creakhouse.Game.Content.FigureShapes;
using static Creakhouse.Game.Content.Textures.FigureTextures;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>
/// Her head, in the head joint's frame: a gaunt old skull with deep eye sockets, a heavy brow, a long
/// hooked nose, hollow cheeks and a pointed chin under a wrinkled skin; thin white hair pulled back
/// into a bun with loose strands; eyes set deep in the sockets (they glow when her brain turns them
/// red); a thin-lipped mouth with a few crooked teeth that the animator opens.
/// </summary>
internal static class HunterHead
{
    private static readonly Vector3 Centre = new(0f, 0.1f, 0.01f), Radii = new(0.086f, 0.114f, 0.1f);
    // A patch of plain skin on her face picture, for the nose, ears and neck.
    private static readonly Vector4 PlainSkin = new(0.76f, 0.36f, 0.05f, 0.06f);
    private static readonly Color Tooth = new(0.72f, 0.66f, 0.48f), Gum = new(0.09f, 0.015f, 0.02f), Nail = new(0.8f, 0.74f, 0.56f);

    /// <summary>Her skull's shape: how far the surface stands out from the plain ellipsoid, by yaw and pitch.</summary>
    private static float Bumps(float yaw, float pitch)
    {
        float ay = MathF.Abs(yaw);
        float h = -0.026f * Bell(ay - EyeYaw, pitch - EyePitch, 0.15f, 0.11f, 1f);        // sockets
        h += 0.011f * Bell(ay - 0.3f, pitch - 0.27f, 0.32f, 0.055f, 1f);                   // brow ridge
        h += 0.012f * Bell(ay - 0.62f, pitch + 0.04f, 0.17f, 0.1f, 1f);                     // cheekbones
        h -= 0.016f * Bell(ay - 0.5f, pitch + 0.33f, 0.2f, 0.14f, 1f);                      // hollow cheeks
        h -= 0.009f * Bell(ay - 1.05f, pitch - 0.25f, 0.22f, 0.16f, 1f);                    // sunken temples
        h -= 0.005f * Bell(yaw, pitch - MouthPitch, 0.22f, 0.05f, 1f);                      // mouth line
        h += 0.014f * Bell(yaw, pitch + 0.86f, 0.2f, 0.12f, 1f);                            // pointed chin
        float jaw = MathF.Max(0f, -pitch - 0.3f) * MathF.Min(1f, MathF.Max(0f, ay - 0.35f) * 2f);
        h -= 0.03f * MathF.Min(0.5f, jaw);                                                   // narrow jaw
        h += 0.006f * Bell(ay - MathF.PI, pitch - 0.3f, 0.9f, 0.4f, 1f);                    // back of the skull
        return h;
    }

    private static Vector3 SkullPoint(float yaw, float pitch, float lift = 0f)
    {
        var dir = Direction(yaw, pitch);
        return Centre + dir * (EllipsoidRadius(dir, Radii) + Bumps(yaw, pitch) + lift);
    }

    public static MeshBuilder Face()
    {
        var m = new MeshBuilder().Blob(Centre, Radii, 32, 22, Bumps);
        // A long nose with a drooping, bulbous tip and its wings.
        m.Strand(new[] { SkullPoint(0f, 0.2f, -0.004f), SkullPoint(0f, 0f, 0.014f), SkullPoint(0f, -0.2f, 0.03f), SkullPoint(0f, -0.3f, 0.016f) }, 0.008f, 0.012f, 8, 10, PlainSkin);
        foreach (float s in new[] { -1f, 1f })
        {
            m.Blob(SkullPoint(0.1f * s, -0.27f, 0.002f), new Vector3(0.009f, 0.008f, 0.01f), 8, 6, uvRect: PlainSkin);
            // Big old ears, half under the hair.
            m.Blob(SkullPoint(1.5f * s, 0.0f, -0.004f), new Vector3(0.008f, 0.032f, 0.019f), 8, 8, uvRect: PlainSkin);
        }
        // A thin, corded neck down into the collar.
        m.Strand(new[] { new Vector3(0f, 0.04f, 0f), new Vector3(0f, -0.03f, -0.015f), new Vector3(0f, -0.1f, -0.035f) }, 0.042f, 0.05f, 12, 6, PlainSkin);
        return m;
    }

    /// <summary>The dark of the nostrils and the shadow deep in each socket behind the eye.</summary>
    public static MeshBuilder Sockets()
    {
        var m = new MeshBuilder();
        foreach (float s in new[] { -1f, 1f })
        {
            m.Blob(SkullPoint(0.06f * s, -0.31f, 0.0f), new Vector3(0.005f, 0.003f, 0.005f), 6, 4);
            m.Blob(SkullPoint(EyeYaw * s, EyePitch, -0.004f), new Vector3(0.021f, 0.016f, 0.004f), 10, 6);
        }
        return m;
    }

    /// <summary>Her eyes, in the frame of the eye object at (0, 0.115, 0.1): deep in the sockets, a pale eye with a
    /// dim ring round it, so the colour her brain gives them reads as a glow in the dark of the socket.</summary>
    public static MeshBuilder Eyes(Vector3 eyeObject)
    {
        var m = new MeshBuilder();
        foreach (float s in new[] { -1f, 1f })
        {
            var at = SkullPoint(EyeYaw * s, EyePitch, -0.002f) - eyeObject;
            m.color = new Color(0.4f, 0.4f, 0.4f);
            m.Blob(at, new Vector3(0.019f, 0.014f, 0.004f), 10, 6);
            m.color = Color.white;
            m.Blob(at + new Vector3(0f, 0f, 0.003f), new Vector3(0.0125f, 0.01f, 0.006f), 10, 8);
            m.color = new Color(0.05f, 0.05f, 0.05f);
            m.Blob(at + new Vector3(0f, 0f, 0.0085f), new Vector3(0.0016f, 0.0045f, 0.001f), 6, 4);
        }
        m.color = Color.white;
        return m;
    }

    /// <summary>The mouth, in the jaw's frame: dark lips parted on a few crooked yellow teeth (the animator stretches it open).</summary>
    public static MeshBuilder Mouth()
    {
        var m = new MeshBuilder { color = Gum };
        m.Blob(new Vector3(0f, 0f, -0.002f), new Vector3(0.028f, 0.0065f, 0.007f), 14, 8);
        m.color = Tooth;
        float[] upper = { -0.016f, -0.009f, 0.003f, 0.011f, 0.018f }, lower = { -0.012f, 0.006f, 0.014f };
        for (int i = 0; i < upper.Length; i++)
            m.Blob(new Vector3(upper[i], 0.003f - 0.001f * (i % 2), 0.003f), new Vector3(0.0032f, 0.0042f + 0.001f * (i % 3), 0.0025f), 6, 4);
        foreach (float x in lower) m.Blob(new Vector3(x, -0.0035f, 0.003f), new Vector3(0.003f, 0.0035f, 0.0025f), 6, 4);
        m.color = Color.white;
        return m;
    }

    /// <summary>Thin white hair pulled back from a high forehead into a bun, loose strands hanging at the sides and behind.</summary>
    public static MeshBuilder Hair()
    {
        var m = new MeshBuilder();
        // The hairline: high on the forehead, over the ears at the sides, down to the nape behind.
        static float Line(float yaw) => 0.52f - 1.05f * MathF.Pow(MathF.Abs(yaw) / MathF.PI, 0.8f);
        m.Surface(34, 10, (u, v) =>
        {
            float yaw = (u - 0.5f) * MathF.Tau, pitch = Line(yaw) + (MathF.PI / 2f - Line(yaw)) * v;
            float comb = 0.0025f * MathF.Sin(yaw * 38f + pitch * 6f);
            return SkullPoint(yaw, pitch, 0.006f + 0.008f * MathF.Sin(v * MathF.PI) + comb);
        }, closedAround: true, inward: true);
        var bun = SkullPoint(MathF.PI, 0.62f, 0.02f);
        m.Blob(bun, new Vector3(0.045f, 0.04f, 0.038f), 12, 8, (y, p) => 0.004f * MathF.Sin(y * 9f + p * 5f));
        // Loose strands at the sides and behind.
        var rng = new TextureNoise(41);   // a fixed pattern, the same every build
        for (int i = 0; i < 24; i++)
        {
            float yaw = (0.9f + 2.2f * i / 23f) * (i % 2 == 0 ? 1f : -1f) + (rng.Hash(i, 0) - 0.5f) * 0.15f;
            var root = SkullPoint(yaw, Line(yaw) + 0.12f, 0.008f);
            var outward = Vector3.Normalize(new Vector3(root.X, 0f, root.Z - Centre.Z));
            float length = 0.12f + 0.12f * rng.Hash(i, 1);
            var pts = new List<Vector3> { root };
            for (int k = 1; k <= 4; k++)
            {
                float f = k / 4f;
                var wiggle = new Vector3((rng.Hash(i, 2 + k) - 0.5f) * 0.02f, 0f, (rng.Hash(i, 10 + k) - 0.5f) * 0.02f);
                pts.Add(root + outward * 0.012f * MathF.Sqrt(f) + new Vector3(0f, -length * f, 0f) + wiggle * f);
            }
            m.Strand(pts, 0.003f, 0.0012f, 4, 7);
        }
        return m;
    }

    /// <summary>A long, bony hand hanging from the wrist (its frame's −Y), the fingers curled into claws towards −Z
    /// (back when her arm hangs, down when she reaches, at the player when she strikes from above), nails yellowed.</summary>
    public static MeshBuilder Hand(float side)
    {
        var m = new MeshBuilder();
        m.Blob(new Vector3(0f, -0.045f, 0f), new Vector3(0.034f, 0.047f, 0.013f), 12, 10,
            (yaw, pitch) => 0.003f * Bell(0f, pitch + 0.9f, 1f, 0.3f, 1f) * MathF.Abs(MathF.Sin(yaw * 4f)));   // knuckles
        for (int f = 0; f < 4; f++)
        {
            float x = (-0.024f + f * 0.016f) * side, len = 1f - MathF.Abs(f - 1.3f) * 0.09f;
            var p0 = new Vector3(x, -0.082f, -0.002f);
            var p1 = p0 + new Vector3(0.002f * side * (f - 1.5f), -0.048f * len, -0.008f);
            var p2 = p1 + new Vector3(0f, -0.036f * len, -0.02f);
            var p3 = p2 + new Vector3(0f, -0.018f * len, -0.026f);
            m.Strand(new[] { p0, p1, p2, p3 }, 0.0082f, 0.0055f, 5, 7);
            m.color = Nail;
            m.Blob(p3 + new Vector3(0f, 0.002f, -0.003f), new Vector3(0.0055f, 0.0035f, 0.009f), 5, 3);
            m.color = Color.white;
        }
        var t0 = new Vector3(-0.03f * side, -0.03f, -0.008f);
        m.Strand(new[] { t0, t0 + new Vector3(-0.016f * side, -0.035f, -0.016f), t0 + new Vector3(-0.012f * side, -0.065f, -0.035f) }, 0.009f, 0.006f, 6, 7);
        return m;
    }
}
