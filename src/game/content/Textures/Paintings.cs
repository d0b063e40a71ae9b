using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Textures;

/// <summary>
/// The house's pictures, painted in code in dark old oils: a farm at dusk, a stern woman, a ship in a storm,
/// flowers in a jug, a moonlit wood. Each canvas has a gilt band round its edge for the frame's inner lip
/// (<see cref="LipV"/>), crackle over all of it, and a yellowed varnish.
/// </summary>
public static class Paintings
{
    public const int Width = 192, Height = 144;
    /// <summary>A texture coordinate inside the gilt band: the frame's lip samples its colour there.</summary>
    public const float LipV = 2f / Height;
    /// <summary>How far in from the canvas's edge the picture itself starts, as a share of each side.</summary>
    public const float BandU = 6f / Width, BandV = 6f / Height;

    public const int Count = 5;
    private static readonly Texture2D[] Made = new Texture2D[Count];
    private static readonly object Gate = new();

    /// <summary>Picture number <paramref name="i"/> (any integer; they repeat).</summary>
    public static Texture2D Get(int i)
    {
        i = ((i % Count) + Count) % Count;
        lock (Gate)
        {
            if (Made[i] != null) return Made[i];
            var t = new Texture2D(Width, Height, "painting " + i) { repeat = false };
            var n = new TextureNoise(4051 + i * 977);
            Func<float, float, TextureNoise, Color> paint = i switch { 0 => Farm, 1 => Woman, 2 => Storm, 3 => Flowers, _ => Wood };
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    t.SetPixel(x, y, Finish(x, y, n, paint));
            t.Apply();
            return Made[i] = t;
        }
    }

    // Rows run from the top, so v = 0 is the picture's top edge.
    private static Color Finish(int x, int y, TextureNoise n, Func<float, float, TextureNoise, Color> paint)
    {
        bool band = x < 6 || y < 6 || x >= Width - 6 || y >= Height - 6;
        if (band)
        {
            float g = 0.8f + 0.25f * n.Fractal(x, y, Width, 24, 2);
            return new Color(0.62f * g, 0.48f * g, 0.22f * g, 1f);
        }
        float u = (x - 6) / (float)(Width - 12), v = (y - 6) / (float)(Height - 12);
        var c = paint(u, v, n);
        // Brush texture, then crackle and a yellow varnish that darkens towards the corners.
        float brush = 0.9f + 0.2f * n.Fractal(x, y / 3, Width, 32, 2);
        float crack = MathF.Abs(n.Fractal(x, y, Width, 12, 3) - 0.5f) < 0.012f ? 0.7f : 1f;
        float du = u - 0.5f, dv = v - 0.5f, vignette = 1f - 0.8f * (du * du + dv * dv);
        float k = brush * crack * vignette;
        return new Color(Math.Clamp(c.r * k * 1.02f, 0, 1), Math.Clamp(c.g * k * 0.97f, 0, 1), Math.Clamp(c.b * k * 0.8f, 0, 1), 1f);
    }

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));
    private static float Smooth(float e0, float e1, float x) { float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f); return t * t * (3 - 2 * t); }

    // A farm at dusk: a red sky sinking into dark hills, a lone tree, a house with one lit window.
    private static Color Farm(float u, float v, TextureNoise n)
    {
        var sky = Mix(new Color(0.25f, 0.22f, 0.3f), new Color(0.75f, 0.38f, 0.18f), Smooth(0.1f, 0.6f, v));
        float hill = 0.6f + 0.06f * MathF.Sin(u * 7f) + 0.03f * MathF.Sin(u * 17f + 1f);
        var c = v > hill ? Mix(new Color(0.16f, 0.17f, 0.08f), new Color(0.08f, 0.08f, 0.05f), (v - hill) * 3f) : sky;
        // The house: walls, a pitched roof, a window.
        if (u > 0.55f && u < 0.72f && v > 0.5f && v < hill + 0.02f) c = new Color(0.32f, 0.1f, 0.08f);
        if (v > 0.4f && v < 0.5f && MathF.Abs(u - 0.635f) < (v - 0.4f) * 1.2f) c = new Color(0.12f, 0.1f, 0.1f);
        if (u > 0.6f && u < 0.64f && v > 0.53f && v < 0.57f) c = new Color(0.95f, 0.8f, 0.35f);
        // The tree: a trunk and a dark crown.
        if (MathF.Abs(u - 0.25f) < 0.012f && v > 0.42f && v < hill + 0.02f) c = new Color(0.07f, 0.06f, 0.05f);
        float du = (u - 0.25f) * 1.3f, dv = v - 0.36f;
        if (du * du + dv * dv < 0.012f + 0.004f * n.Smooth(u * 20, v * 20, 64)) c = new Color(0.08f, 0.1f, 0.06f);
        return c;
    }

    // A stern woman in black against a brown dark: a pale long face, hollow eyes, hair drawn back.
    private static Color Woman(float u, float v, TextureNoise n)
    {
        var c = Mix(new Color(0.24f, 0.16f, 0.1f), new Color(0.08f, 0.06f, 0.05f), MathF.Abs(u - 0.5f) * 2.2f + v * 0.4f);
        float du = (u - 0.5f) / 0.13f, dv = (v - 0.36f) / 0.2f;
        float face = du * du + dv * dv;
        float hu = (u - 0.5f) / 0.16f, hv = (v - 0.31f) / 0.23f;
        if (hu * hu + hv * hv < 1f) c = new Color(0.1f, 0.07f, 0.05f);
        if (face < 1f)
        {
            c = Mix(new Color(0.78f, 0.66f, 0.55f), new Color(0.45f, 0.35f, 0.3f), face * 0.7f + MathF.Max(0, u - 0.5f) * 1.5f);
            foreach (float ex in new[] { 0.45f, 0.55f })
            {
                float eu = (u - ex) / 0.03f, ev = (v - 0.33f) / 0.018f;
                if (eu * eu + ev * ev < 1f) c = new Color(0.06f, 0.04f, 0.04f);
            }
            if (MathF.Abs(u - 0.5f) < 0.035f && MathF.Abs(v - 0.47f) < 0.006f) c = new Color(0.3f, 0.12f, 0.1f);
        }
        // Shoulders in a black dress with a white collar.
        float shoulder = 0.58f + 2.2f * (u - 0.5f) * (u - 0.5f);
        if (v > shoulder) c = MathF.Abs(u - 0.5f) < 0.06f && v < 0.64f ? new Color(0.75f, 0.72f, 0.65f) : new Color(0.05f, 0.05f, 0.06f);
        return c;
    }

    // A ship heeling in a storm: grey-green waves, white crests, a dark hull and a torn sail.
    private static Color Storm(float u, float v, TextureNoise n)
    {
        var sky = Mix(new Color(0.35f, 0.36f, 0.32f), new Color(0.15f, 0.16f, 0.15f), n.Fractal((int)(u * 192), (int)(v * 144), 192, 4, 3) + v * 0.3f);
        float sea = 0.55f + 0.05f * MathF.Sin(u * 20f) + 0.04f * MathF.Sin(u * 7f + 2f);
        var c = sky;
        if (v > sea)
        {
            float crest = MathF.Sin(u * 40f + v * 30f);
            c = Mix(new Color(0.16f, 0.24f, 0.2f), new Color(0.05f, 0.08f, 0.08f), (v - sea) * 2.5f);
            if (crest > 0.93f) c = new Color(0.7f, 0.72f, 0.66f);
        }
        // The hull and the mast, heeled over.
        float x = u - 0.45f, y = v - 0.56f, lean = 0.25f;
        float xr = x * MathF.Cos(lean) + y * MathF.Sin(lean), yr = -x * MathF.Sin(lean) + y * MathF.Cos(lean);
        if (MathF.Abs(xr) < 0.14f - yr * 1.2f && yr > -0.02f && yr < 0.05f) c = new Color(0.1f, 0.06f, 0.04f);
        if (MathF.Abs(xr) < 0.006f && yr > -0.3f && yr < 0f) c = new Color(0.08f, 0.06f, 0.04f);
        if (xr > 0.01f && xr < 0.12f + yr * 0.2f && yr > -0.28f && yr < -0.06f) c = new Color(0.62f, 0.58f, 0.48f);
        return c;
    }

    // Flowers in a jug on a table: red and white heads on dark green, a blue jug, a brown cloth.
    private static Color Flowers(float u, float v, TextureNoise n)
    {
        var c = Mix(new Color(0.12f, 0.14f, 0.1f), new Color(0.05f, 0.06f, 0.05f), MathF.Abs(u - 0.5f) * 2f);
        if (v > 0.78f) c = new Color(0.3f, 0.16f, 0.1f);
        float ju = (u - 0.5f) / 0.11f, jv = (v - 0.66f) / 0.13f;
        if (ju * ju + jv * jv < 1f && v < 0.8f) c = Mix(new Color(0.25f, 0.32f, 0.5f), new Color(0.1f, 0.12f, 0.2f), ju * 0.5f + 0.5f);
        for (int k = 0; k < 9; k++)
        {
            float fu = 0.5f + (n.Hash(k, 1) - 0.5f) * 0.45f, fv = 0.18f + n.Hash(k, 2) * 0.32f, r = 0.035f + 0.025f * n.Hash(k, 3);
            float du = (u - fu) * 1.33f, dv = v - fv;
            if (du * du + dv * dv < r * r)
                c = k % 3 == 0 ? new Color(0.85f, 0.82f, 0.7f) : Mix(new Color(0.6f, 0.08f, 0.08f), new Color(0.3f, 0.04f, 0.05f), (du + dv) * 10f + 0.5f);
            else if (MathF.Abs(u - (fu + (0.5f - fu) * Smooth(fv, 0.6f, v))) < 0.005f && v > fv && v < 0.58f)
                c = new Color(0.12f, 0.2f, 0.08f);
        }
        return c;
    }

    // A wood by moonlight: a pale moon in a blue-black sky, black trunks in rows, mist on the ground.
    private static Color Wood(float u, float v, TextureNoise n)
    {
        var c = Mix(new Color(0.1f, 0.12f, 0.2f), new Color(0.03f, 0.04f, 0.07f), v);
        float mu = (u - 0.7f) * 1.33f, mv = v - 0.2f;
        float m = mu * mu + mv * mv;
        if (m < 0.006f) c = new Color(0.9f, 0.88f, 0.75f);
        else if (m < 0.02f) c = Mix(c, new Color(0.4f, 0.42f, 0.45f), 1f - m / 0.02f);
        for (int k = 0; k < 12; k++)
        {
            float tu = n.Hash(k, 5), w = 0.006f + 0.012f * n.Hash(k, 6);
            if (MathF.Abs(u - tu) < w && v > 0.25f * n.Hash(k, 7)) c = new Color(0.02f, 0.02f, 0.03f);
        }
        if (v > 0.8f) c = Mix(c, new Color(0.35f, 0.38f, 0.42f), (v - 0.8f) * 3f * (0.6f + 0.4f * n.Smooth(u * 16f, v * 8f, 16)));
        return c;
    }
}
