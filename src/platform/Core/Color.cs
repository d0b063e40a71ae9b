/*
 * Does per-channel arithmetic on four floats, with each operation returning a new value. The
 * constructor and the multiply operators don't clamp, so channels can leave 0 … 1; OverlayShown is
 * what bounds its result. Both equality operators go through the tolerant Equals.
 */
using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>An RGBA colour with float channels, 0 … 1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;
    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color grey => new(0.5f, 0.5f, 0.5f, 1);
    public static Color red => new(1, 0, 0, 1);
    /// <summary>The untinted, opaque value on the overlay colour scale.</summary>
    public static Color overlayNeutral => new(0.5f, 0.5f, 0.5f, 0.5f);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Keeps the result between x and y: t = 1.5 gives y instead of overshooting it.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Dividing by 255 rather than 256 makes byte 255 exactly 1; 128 becomes about 0.502.
    /// </summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
    /// <summary>
    /// Alpha is scaled too, so white * 0.5f is (0.5, 0.5, 0.5, 0.5), not an opaque grey.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>The colour an overlay shows for a tint on the overlay scale: 2 × tint, clamped.</summary>
    public Color OverlayShown() => new(Math.Clamp(r * 2f, 0f, 1f), Math.Clamp(g * 2f, 0f, 1f), Math.Clamp(b * 2f, 0f, 1f), Math.Clamp(a * 2f, 0f, 1f));

    public Vector4 ToVector4() => new(r, g, b, a);
    /// <summary>
    /// Each channel may differ by less than 0.0001, which absorbs float rounding; a NaN channel
    /// makes the colour unequal even to itself.
    /// </summary>
    public bool Equals(Color o) => MathF.Abs(r - o.r) < 1e-4f && MathF.Abs(g - o.g) < 1e-4f && MathF.Abs(b - o.b) < 1e-4f && MathF.Abs(a - o.a) < 1e-4f;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(MathF.Round(r, 3), MathF.Round(g, 3), MathF.Round(b, 3), MathF.Round(a, 3));
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override string ToString() => $"({r:0.###},{g:0.###},{b:0.###},{a:0.###})";
}
