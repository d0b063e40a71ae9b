using System.Numerics;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.FigureShapes;

namespace Creakhouse.Game.Content.Maniac;

/// <summary>
/// His shapes, each in its joint's frame: a barrel chest under broad, sloping shoulders and a thick neck;
/// a stiff apron tied round the neck; a jute sack over his head, crumpled, tied at the throat
/// with a rope, two ragged eye holes and a mouth sewn shut; heavy arms, big hands (the right one a fist);
/// work trousers, a belt with a buckle and heavy boots; a long machete.
/// </summary>
internal static class ManiacBody
{
    private static readonly Color Leather = new(0.35f, 0.25f, 0.18f), Brass = new(0.9f, 0.75f, 0.45f), Rope = new(0.75f, 0.65f, 0.45f);

    /// <summary>The seat of his trousers and his belt.</summary>
    public static void Belt(MeshBuilder m)
    {
        m.Blob(new Vector3(0f, -0.03f, 0f), new Vector3(0.2f, 0.13f, 0.14f), 20, 10);
        m.color = Leather;
        m.Drape(new Vector3(0f, 0f, 0f), 0.02f, 0.08f, 20, 1, (a, v) => 0.205f, stretch: new Vector2(1f, 0.72f));
        m.color = Brass;
        m.BevelBox(new Vector3(0f, 0.05f, 0.152f), new Vector3(0.07f, 0.055f, 0.015f), 0.006f);
        m.color = Color.white;
    }

    /// <summary>A point on his chest: angle round it (from +X towards +Z, front at π/2), height fraction from belt to neck.</summary>
    public static Vector3 ChestPoint(float a, float v, float inflate = 0f)
    {
        float y = -0.04f + 0.72f * v;
        float side = MathF.Abs(MathF.Cos(a)), front = MathF.Max(0f, MathF.Sin(a));
        float r = 0.2f + 0.05f * Smooth(v / 0.7f) + 0.03f * front * Bell(0f, v - 0.15f, 1f, 0.2f, 1f);   // a gut low in front
        r += 0.08f * MathF.Pow(side, 4f) * Bell(0f, v - 0.82f, 1f, 0.12f, 1f);                           // shoulders
        float close = Smooth((v - 0.86f) / 0.14f);
        r += (0.085f - r) * close;                                                                         // a thick neck
        return new Vector3(MathF.Cos(a) * (r + inflate), y, MathF.Sin(a) * (r + inflate) * 0.62f + 0.02f * close);
    }

    public static void Chest(MeshBuilder m) => m.Surface(28, 12, (u, v) => ChestPoint(u * MathF.Tau, v));

    /// <summary>The apron: stiff, hanging from his chest past his thighs, its strap round the neck.</summary>
    public static void Apron(MeshBuilder m)
    {
        Vector3 At(float u, float v, float inset)
        {
            float a = MathF.PI / 2f + (u - 0.5f) * 1.9f;
            float y = -0.36f + 0.88f * v;
            float cv = Math.Clamp((y + 0.04f) / 0.72f, 0f, 0.8f);
            var body = ChestPoint(a, cv, 0.012f - inset);
            float flat = Smooth(-y / 0.3f);   // below the belt it hangs straight down instead of hugging the legs
            var hang = new Vector3(body.X * (1f - 0.2f * flat), y, body.Z + 0.03f * flat);
            return hang;
        }
        m.Surface(12, 10, (u, v) => At(u, v, 0f), closedAround: false);
        m.Surface(12, 10, (u, v) => At(u, v, 0.004f), closedAround: false, inward: true);
        var strap = new List<Vector3>();
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI / 2f + (i / 8f - 0.5f) * MathF.Tau * 0.9f;
            strap.Add(new Vector3(MathF.Cos(a) * 0.1f, 0.64f + 0.03f * MathF.Sin(a), MathF.Sin(a) * 0.075f + 0.03f));
        }
        m.Tube(strap, 0.008f, 5);
    }

    /// <summary>Fresh blood splashed on the apron: flattened drops lying on it.</summary>
    public static void Stains(MeshBuilder m)
    {
        (float u, float v, float s)[] drops = { (0.35f, 0.55f, 0.05f), (0.6f, 0.35f, 0.04f), (0.45f, 0.2f, 0.03f), (0.7f, 0.6f, 0.025f), (0.3f, 0.3f, 0.02f), (0.52f, 0.7f, 0.03f) };
        foreach (var (u, v, s) in drops)
        {
            float a = MathF.PI / 2f + (u - 0.5f) * 1.9f, y = -0.36f + 0.88f * v;
            var p = ChestPoint(a, Math.Clamp((y + 0.04f) / 0.72f, 0f, 0.8f), 0.018f);
            float flat = Smooth(-y / 0.3f);
            m.Blob(new Vector3(p.X * (1f - 0.2f * flat), y, p.Z + 0.03f * flat), new Vector3(s, s * 1.6f, 0.004f), 8, 6,
                (yaw, pitch) => s * 0.15f * MathF.Sin(yaw * 5f + pitch * 3f));
        }
    }

    /// <summary>The sack, in the head's frame: lumpy jute over his skull, crumpled on top, gathered at the throat.</summary>
    public static void Sack(MeshBuilder m)
    {
        m.Blob(new Vector3(0f, 0.15f, 0f), new Vector3(0.14f, 0.16f, 0.145f), 24, 16, (yaw, pitch) =>
            0.006f * MathF.Sin(yaw * 7f + pitch * 4f) + 0.004f * MathF.Sin(yaw * 13f - pitch * 9f)
            + 0.03f * Bell(yaw - 0.8f, pitch - 1.2f, 0.5f, 0.3f, 1f) - 0.015f * Bell(yaw + 1f, pitch - 0.9f, 0.4f, 0.3f, 1f)   // crumpled on top
            - 0.05f * MathF.Max(0f, -pitch - 0.7f));                                                          // into the gather
        m.Drape(Vector3.Zero, -0.1f, 0.03f, 20, 4, (a, v) => 0.14f - 0.06f * v + 0.01f * MathF.Sin(9f * a) * (1f - v), lined: true);
        m.color = Rope;
        m.Torus(new Vector3(0f, 0.02f, 0f), 0.082f, 0.012f, 20, 6);
        m.Tube(new[] { new Vector3(0.03f, 0.01f, 0.085f), new Vector3(0.05f, -0.06f, 0.1f), new Vector3(0.04f, -0.13f, 0.1f) }, 0.009f, 5);
        m.color = Color.white;
    }

    /// <summary>The holes cut in the sack for his eyes, ragged and deep, and the mouth sewn shut with big stitches.</summary>
    public static void Holes(MeshBuilder m)
    {
        foreach (float s in new[] { -1f, 1f })
            m.Blob(SackFront(0.34f * s, 0.13f, -0.006f), new Vector3(0.028f, 0.021f, 0.008f), 10, 6, (yaw, pitch) => 0.004f * MathF.Sin(yaw * 5f + s));
        for (int i = 0; i < 6; i++)
        {
            float yaw = -0.3f + 0.12f * i;
            var a = SackFront(yaw, -0.32f, 0.003f);
            m.Tube(new[] { a + new Vector3(0f, 0.016f, 0f), a + new Vector3(0.004f, -0.016f, 0f) }, 0.0035f, 4);
        }
        m.Tube(new[] { SackFront(-0.33f, -0.32f, 0.002f), SackFront(0f, -0.34f, 0.002f), SackFront(0.33f, -0.32f, 0.002f) }, 0.003f, 4);
    }

    private static Vector3 SackFront(float yaw, float pitch, float lift)
    {
        var dir = Direction(yaw, pitch);
        return new Vector3(0f, 0.15f, 0f) + dir * (EllipsoidRadius(dir, new Vector3(0.14f, 0.16f, 0.145f)) + lift);
    }

    public static void Sleeve(MeshBuilder m) =>
        m.Strand(new[] { new Vector3(0f, 0.04f, 0f), new Vector3(0f, -0.17f, 0.01f), new Vector3(0f, -0.36f, 0f) }, 0.085f, 0.07f, 10, 8);

    /// <summary>The forearm in its sleeve, rolled back into a thick cuff at the wrist.</summary>
    public static void Cuff(MeshBuilder m)
    {
        m.Strand(new[] { new Vector3(0f, 0.03f, 0f), new Vector3(0f, -0.14f, 0.008f), new Vector3(0f, -0.28f, 0f) }, 0.07f, 0.058f, 10, 7);
        m.Torus(new Vector3(0f, -0.25f, 0f), 0.06f, 0.016f, 14, 6);
    }

    /// <summary>A big, thick-fingered hand: a fist round the grip (the right) or half open (the left).</summary>
    public static void Hand(MeshBuilder m, bool fist)
    {
        m.Blob(new Vector3(0f, -0.05f, 0f), new Vector3(0.048f, 0.055f, 0.028f), 12, 8);
        for (int f = 0; f < 4; f++)
        {
            float x = -0.033f + f * 0.022f;
            var p0 = new Vector3(x, -0.095f, 0.008f);
            Vector3[] path = fist
                ? new[] { p0, p0 + new Vector3(0f, -0.03f, 0.02f), p0 + new Vector3(0f, -0.02f, 0.05f), p0 + new Vector3(0f, 0.01f, 0.045f) }
                : new[] { p0, p0 + new Vector3(0f, -0.045f, 0.012f), p0 + new Vector3(0f, -0.075f, 0.035f) };
            m.Strand(path, 0.012f, 0.01f, 6, 6);
        }
        var t0 = new Vector3(-0.05f, -0.04f, 0.015f);
        m.Strand(fist ? new[] { t0, t0 + new Vector3(-0.005f, -0.04f, 0.03f), t0 + new Vector3(0.02f, -0.06f, 0.045f) }
                      : new[] { t0, t0 + new Vector3(-0.02f, -0.04f, 0.02f), t0 + new Vector3(-0.02f, -0.07f, 0.03f) }, 0.013f, 0.011f, 6, 6);
    }

    /// <summary>The machete's wooden grip with its brass pommel and guard, along +Z from the fist.</summary>
    public static void Grip(MeshBuilder m)
    {
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        m.Lathe(new Vector3(0f, -0.06f, 0.03f), new[] { new Vector2(0f, -0.1f), new Vector2(0.021f, -0.1f), new Vector2(0.018f, -0.07f), new Vector2(0.02f, -0.02f),
            new Vector2(0.018f, 0.04f), new Vector2(0.02f, 0.09f), new Vector2(0f, 0.09f) }, 10, along);
        m.color = Brass;
        m.BevelBox(new Vector3(0f, -0.06f, 0.125f), new Vector3(0.02f, 0.07f, 0.012f), 0.003f);
        m.color = Color.white;
    }

    /// <summary>The long machete blade: a straight spine, a belly swelling towards a clipped point, a dull bloodied edge.</summary>
    public static void Blade(MeshBuilder m)
    {
        var outline = new List<Vector2> { new(0.13f, 0.02f), new(0.93f, 0.03f), new(0.97f, 0.0f), new(0.93f, -0.04f), new(0.75f, -0.07f), new(0.45f, -0.06f), new(0.13f, -0.035f) };
        var thin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);   // outline X along +Z, its thickness across X
        m.Extrude(outline, 0.01f, new Vector3(0.005f, -0.055f, 0f), thin);
    }

    /// <summary>Heavy trousers from the hip to the knee.</summary>
    public static void Thigh(MeshBuilder m) =>
        m.Strand(new[] { new Vector3(0f, 0.04f, 0f), new Vector3(0f, -0.24f, 0.01f), new Vector3(0f, -0.5f, 0f) }, 0.1f, 0.078f, 10, 8);

    public static void Calf(MeshBuilder m) =>
        m.Strand(new[] { new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.18f, -0.01f), new Vector3(0f, -0.42f, 0f) }, 0.078f, 0.065f, 10, 7);

    /// <summary>A heavy work boot on a thick sole.</summary>
    public static void Boot(MeshBuilder m)
    {
        m.Blob(new Vector3(0f, -0.43f, 0.04f), new Vector3(0.065f, 0.07f, 0.15f), 14, 8, (yaw, pitch) => -0.02f * MathF.Max(0f, -pitch) + 0.01f * Bell(yaw, pitch - 0.3f, 0.4f, 0.4f, 1f));
        m.Strand(new[] { new Vector3(0f, -0.44f, -0.03f), new Vector3(0f, -0.34f, -0.01f) }, 0.068f, 0.066f, 10, 4);
        m.color = new Color(0.5f, 0.5f, 0.5f);
        m.BevelBox(new Vector3(0f, -0.49f, 0.045f), new Vector3(0.13f, 0.04f, 0.31f), 0.012f);
        m.color = Color.white;
    }

    private static float Smooth(float x) { x = Math.Clamp(x, 0f, 1f); return x * x * (3f - 2f * x); }
}
