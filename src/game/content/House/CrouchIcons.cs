using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The crouch button's two faces, made at load: a pale figure on the faint rounded square of the
/// game's buttons, upright while the player stands and bent low while he crouches.
/// </summary>
public static class CrouchIcons
{
    public const int Size = 128;
    private const float Corner = 30f, Limb = 9f, Outline = 2.5f, HeadRadius = 12f;
    private static readonly Color Backing = new(1f, 1f, 1f, 0.3f), Figure = new(0.96f, 0.94f, 0.9f, 0.95f), Edge = new(0.05f, 0.04f, 0.04f, 0.7f);

    // Limbs as joints (x right, y up from the bottom, in pixels) joined in order; the head a disc.
    private static readonly Vector2[][] StandingLimbs =
    {
        new Vector2[] { new(64, 84), new(64, 54) },                 // back
        new Vector2[] { new(64, 80), new(50, 60), new(46, 44) },    // arms
        new Vector2[] { new(64, 80), new(78, 60), new(82, 44) },
        new Vector2[] { new(64, 54), new(56, 34), new(54, 16) },    // legs
        new Vector2[] { new(64, 54), new(72, 34), new(74, 16) },
    };
    private static readonly Vector2 StandingHead = new(64, 100);

    private static readonly Vector2[][] CrouchingLimbs =
    {
        new Vector2[] { new(46, 40), new(70, 58) },                 // back, bent forward
        new Vector2[] { new(68, 56), new(84, 42), new(92, 30) },    // arm reaching down
        new Vector2[] { new(46, 40), new(72, 36), new(68, 16) },    // front leg, knee forward
        new Vector2[] { new(46, 40), new(50, 22), new(38, 16) },    // back leg, on the toes
    };
    private static readonly Vector2 CrouchingHead = new(82, 70);

    public static Texture2D Standing() => Paint("crouchButton:stand", StandingLimbs, StandingHead);
    public static Texture2D Crouching() => Paint("crouchButton:crouch", CrouchingLimbs, CrouchingHead);

    /// <summary>A button face: pale strokes joined at their points and a disc, outlined, on the faint rounded square.</summary>
    internal static Texture2D Paint(string name, Vector2[][] limbs, Vector2 head)
    {
        var tex = new Texture2D(Size, Size, name) { repeat = false };
        for (int row = 0; row < Size; row++)
            for (int x = 0; x < Size; x++)
            {
                // Texture rows run top down; the figure is drawn y up.
                var p = new Vector2(x + 0.5f, Size - row - 0.5f);
                float d = Vector2.Distance(p, head) - HeadRadius;
                foreach (var limb in limbs)
                    for (int i = 1; i < limb.Length; i++) d = MathF.Min(d, Segment(p, limb[i - 1], limb[i]) - Limb / 2f);
                float figure = Math.Clamp(0.5f - d, 0f, 1f), edge = Math.Clamp(0.5f - (d - Outline), 0f, 1f);
                var c = Over(Over(Faded(Backing, Square(p)), Faded(Edge, edge)), Faded(Figure, figure));
                tex.SetPixel(x, row, c);
            }
        return tex;
    }

    // Coverage of the rounded square that fills the picture.
    private static float Square(Vector2 p)
    {
        var q = Vector2.Abs(p - new Vector2(Size / 2f)) - new Vector2(Size / 2f - Corner);
        float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Corner;
        return Math.Clamp(0.5f - d, 0f, 1f);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static Color Faded(Color c, float k) => new(c.r, c.g, c.b, c.a * k);

    // One colour laid over another by its alpha.
    private static Color Over(Color under, Color top)
    {
        float a = top.a + under.a * (1f - top.a);
        if (a <= 0f) return new Color(0f, 0f, 0f, 0f);
        float Mix(float u, float t) => (t * top.a + u * under.a * (1f - top.a)) / a;
        return new Color(Mix(under.r, top.r), Mix(under.g, top.g), Mix(under.b, top.b), a);
    }
}
