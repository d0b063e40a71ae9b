using System.Numerics;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.FigureShapes;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>
/// Her body's shapes, each in its joint's frame: a long wool robe falling in folds to a ragged hem, a
/// narrow bodice over a hunched back, a knitted shawl hanging to a point in front, wide sleeves open at
/// the wrist over thin bony wrists, and old pointed boots.
/// </summary>
internal static class HunterBody
{
    /// <summary>The skirt from the waist (just above the hips) to the floor, widening and falling in deeper folds.</summary>
    public static void Skirt(MeshBuilder m) => m.Drape(Vector3.Zero, -0.875f, 0.06f, 36, 12, (a, v) =>
    {
        float t = 1f - v;   // 0 at the waist, 1 at the hem
        float r = 0.175f + 0.075f * Smooth(t / 0.3f) + 0.085f * t;
        float folds = 0.6f * MathF.Sin(9f * a + 0.7f) + 0.4f * MathF.Sin(14f * a + 2.1f + 3f * t);
        return r + 0.02f * MathF.Pow(t, 1.2f) * folds;
    }, (a, v) => MathF.Pow(1f - v, 4f) * (0.018f * MathF.Sin(5f * a + 1f) + 0.01f * MathF.Sin(13f * a)), stretch: new Vector2(1.04f, 0.93f));

    /// <summary>A point on her bodice: angle round it (from +X towards +Z, front at π/2), height fraction from waist to collar.</summary>
    public static Vector3 BodicePoint(float a, float v, float inflate = 0f)
    {
        float y = -0.04f + 0.62f * v;
        float r = 0.172f + 0.03f * Smooth(v / 0.6f);
        r += 0.03f * MathF.Pow(MathF.Abs(MathF.Cos(a)), 3f) * Bell(0f, v - 0.84f, 1f, 0.12f, 1f);    // shoulders
        float back = MathF.Max(0f, -MathF.Sin(a));
        r += 0.09f * back * back * Bell(0f, v - 0.72f, 1f, 0.18f, 1f);                              // the hunch
        float close = Smooth((v - 0.86f) / 0.14f);
        r = r + (0.055f - r) * close;                                                                 // into the collar
        var centre = new Vector3(0f, y, 0.075f * close);
        return centre + new Vector3(MathF.Cos(a) * (r + inflate), 0f, MathF.Sin(a) * (r + inflate) * 0.78f);
    }

    public static void Bodice(MeshBuilder m) => m.Surface(30, 12, (u, v) => BodicePoint(u * MathF.Tau, v));

    /// <summary>The shawl over her shoulders: loose on the bodice, its edge falling to a point in front, fringed.</summary>
    public static void Shawl(MeshBuilder m)
    {
        m.Surface(36, 5, (u, v) =>
        {
            float a = u * MathF.Tau, front = MathF.Max(0f, MathF.Sin(a)), back = MathF.Max(0f, -MathF.Sin(a));
            float low = 0.6f - 0.2f * MathF.Pow(front, 3f) - 0.06f * back * back + 0.012f * MathF.Sin(23f * a);
            float bv = low + (0.95f - low) * v;
            float fold = 0.006f * MathF.Sin(11f * a + 1.3f) * (1f - v);
            return BodicePoint(a, bv, 0.014f + 0.01f * (1f - v) + fold);
        });
    }

    /// <summary>The upper sleeve from the shoulder to the elbow.</summary>
    public static void UpperSleeve(MeshBuilder m) =>
        m.Strand(new[] { new Vector3(0f, 0.03f, 0f), new Vector3(0f, -0.15f, 0.004f), new Vector3(0f, -0.34f, 0f) }, 0.066f, 0.056f, 10, 8);

    /// <summary>The forearm's sleeve, widening to a loose open cuff with a dark inside.</summary>
    public static void Cuff(MeshBuilder m)
    {
        m.Drape(Vector3.Zero, -0.25f, 0.03f, 14, 5, (a, v) => 0.074f - 0.02f * v + 0.004f * MathF.Sin(5f * a) * (1f - v), lined: true);
        m.Blob(new Vector3(0f, 0.03f, 0f), new Vector3(0.054f, 0.03f, 0.054f), 10, 6);   // rounds the elbow
    }

    public static void Wrist(MeshBuilder m)
    {
        m.Strand(new[] { new Vector3(0f, -0.18f, 0f), new Vector3(0f, -0.27f, 0.002f), new Vector3(0f, -0.335f, 0f) }, 0.022f, 0.019f, 8, 6);
        m.Blob(new Vector3(0f, -0.31f, -0.012f), new Vector3(0.009f, 0.009f, 0.008f), 6, 4);   // the wrist bone
    }

    public static void Stocking(MeshBuilder m) =>
        m.Strand(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, -0.4f, 0.01f), new Vector3(0f, -0.76f, 0f) }, 0.052f, 0.036f, 8, 6);

    /// <summary>An old lace-up boot with a pointed, upturned toe and a small heel.</summary>
    public static void Shoe(MeshBuilder m)
    {
        m.Blob(new Vector3(0f, -0.79f, 0.05f), new Vector3(0.045f, 0.04f, 0.115f), 12, 8,
            (yaw, pitch) => 0.025f * Bell(yaw, pitch - 0.2f, 0.25f, 0.35f, 1f) - 0.012f * MathF.Max(0f, -pitch));
        m.Strand(new[] { new Vector3(0f, -0.81f, -0.04f), new Vector3(0f, -0.72f, -0.01f) }, 0.042f, 0.038f, 10, 5);
    }

    private static float Smooth(float x) { x = Math.Clamp(x, 0f, 1f); return x * x * (3f - 2f * x); }
}
