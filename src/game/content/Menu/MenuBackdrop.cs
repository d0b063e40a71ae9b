using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Menu;

/// <summary>
/// The menu's backdrop, painted in code: a night sky with drifting cloud and a low moon, the
/// house black against it with one faint window, pines and a dead tree at the edges, ground mist
/// and a dark vignette. Same seed, same picture.
/// </summary>
public static class MenuBackdrop
{
    public const int Width = 640, Height = 360;
    private const float WindowU = 0.78f, WindowV = 0.4375f;

    /// <summary>Where the lit window stands on the screen (fractions, bottom-left origin).</summary>
    public static readonly System.Numerics.Vector2 LitWindow = new(WindowU, 1f - WindowV);

    private static readonly Lazy<Texture2D> _shared = new(() => Paint());

    /// <summary>The picture painted once per run: every visit of the menu shows the same one.</summary>
    public static Texture2D Shared => _shared.Value;

    public static Texture2D Paint(int seed = 7)
    {
        var tex = new Texture2D(Width, Height, "MenuBackdrop") { repeat = false };
        var noise = new TextureNoise(seed);
        var shape = new Silhouette(Width, Height);
        DrawHouse(shape);
        DrawTrees(shape, noise);

        const float moonU = 0.17f, moonV = 0.2f, moonR = 0.045f;
        float aspect = Width / (float)Height;
        // Rows are independent, so they are painted side by side; the picture is the same either way.
        Parallel.For(0, Height, y =>
        {
            float v = y / (float)Height;
            for (int x = 0; x < Width; x++)
            {
                float u = x / (float)Width;
                float du = (u - moonU) * aspect, dv = v - moonV;
                float moonDist = MathF.Sqrt(du * du + dv * dv);

                // Sky: deep blue-black above, a cold grey-green near the horizon.
                float h = Math.Clamp(v / 0.8f, 0f, 1f);
                float r = Mathx.Lerp(0.012f, 0.085f, h * h), g = Mathx.Lerp(0.016f, 0.1f, h * h), b = Mathx.Lerp(0.035f, 0.11f, h * h);
                float glow = MathF.Exp(-moonDist * 7f) * 0.22f;
                r += glow * 0.8f; g += glow * 0.85f; b += glow;
                float cloud = noise.Fractal(x, y * 3, Width, 6, 4);
                float cover = Math.Clamp((cloud - 0.48f) * 3f, 0f, 1f) * (1f - h * 0.4f);
                float lit = 0.35f + glow * 3f;
                r = Mathx.Lerp(r, 0.03f * lit + 0.01f, cover * 0.85f);
                g = Mathx.Lerp(g, 0.035f * lit + 0.01f, cover * 0.85f);
                b = Mathx.Lerp(b, 0.045f * lit + 0.015f, cover * 0.85f);
                if (moonDist < moonR)
                {
                    float crater = noise.Fractal(x * 4, y * 4, Width, 8, 3);
                    float m = 0.72f + crater * 0.2f - cover * 0.4f;
                    float edge = Math.Clamp((moonR - moonDist) / 0.004f, 0f, 1f);
                    r = Mathx.Lerp(r, m * 0.93f, edge); g = Mathx.Lerp(g, m * 0.95f, edge); b = Mathx.Lerp(b, m * 0.88f, edge);
                }
                else if (noise.Hash(x, y) > 0.9985f && v < 0.6f && cover < 0.2f)
                {
                    float s = 0.25f + noise.Hash(y, x) * 0.35f;
                    r += s; g += s; b += s;
                }

                int mask = shape.At(x, y);
                if (mask != 0)
                {
                    float dark = 0.006f + noise.Fractal(x, y, Width, 32, 2) * 0.01f;
                    r = dark; g = dark; b = dark * 1.4f;
                    if (mask == Silhouette.Window)
                    {
                        r = 0.42f; g = 0.24f; b = 0.08f;
                    }
                    else if (mask == Silhouette.Pane)
                    {
                        r = 0.025f; g = 0.03f; b = 0.045f;
                    }
                }

                // The lit window's warm spill on the wall and the night around it.
                float wu = (u - WindowU) * aspect, wv = v - WindowV;
                float warm = MathF.Exp(-MathF.Sqrt(wu * wu + wv * wv) * 28f) * 0.16f;
                r += warm; g += warm * 0.5f; b += warm * 0.15f;

                // Ground mist lying over everything near the ground.
                float mist = MathF.Exp(-MathF.Pow((v - 0.8f) / 0.07f, 2f)) * (0.5f + noise.Fractal(x / 2, y * 2, Width, 5, 3) * 0.5f);
                r += mist * 0.05f; g += mist * 0.06f; b += mist * 0.065f;

                // Vignette and a little grain.
                float vx = (u - 0.5f) * 1.6f, vy = (v - 0.45f) * 1.8f;
                float vig = Math.Clamp(1f - (vx * vx + vy * vy) * 0.55f, 0.15f, 1f);
                float grain = (noise.Hash(x + 911, y + 373) - 0.5f) * 0.012f;
                tex.SetPixel(x, y, new Color(Math.Max(0, r * vig + grain), Math.Max(0, g * vig + grain), Math.Max(0, b * vig + grain), 1f));
            }
        });
        tex.Apply();
        return tex;
    }

    private static void DrawHouse(Silhouette s)
    {
        // To the right of the buttons: two storeys with a steep gable, a tower with a spire, a chimney and a porch.
        s.Rect(0.670f, 0.5f, 0.890f, 0.84f);
        s.Triangle(0.655f, 0.505f, 0.780f, 0.33f, 0.905f, 0.505f);
        s.Rect(0.845f, 0.4f, 0.905f, 0.84f);
        s.Triangle(0.840f, 0.405f, 0.875f, 0.25f, 0.910f, 0.405f);
        s.Rect(0.710f, 0.37f, 0.728f, 0.46f);
        s.Rect(0.650f, 0.7f, 0.750f, 0.72f);
        s.Rect(0.652f, 0.72f, 0.658f, 0.84f);
        s.Rect(0.742f, 0.72f, 0.748f, 0.84f);
        // One attic window still lit, the others dark panes with a faint sheen of moonlight.
        s.Rect(0.770f, 0.42f, 0.790f, 0.455f, Silhouette.Window);
        s.Rect(0.779f, 0.42f, 0.781f, 0.455f);
        s.Rect(0.770f, 0.436f, 0.790f, 0.439f);
        s.Rect(0.865f, 0.46f, 0.885f, 0.5f, Silhouette.Pane);
        s.Rect(0.700f, 0.58f, 0.730f, 0.64f, Silhouette.Pane);
        s.Rect(0.820f, 0.58f, 0.850f, 0.64f, Silhouette.Pane);
    }

    private static void DrawTrees(Silhouette s, TextureNoise noise)
    {
        float[] pines = { 0.015f, 0.06f, 0.105f, 0.15f, 0.2f, 0.6f, 0.955f, 0.99f };
        for (int i = 0; i < pines.Length; i++)
        {
            float c = pines[i], height = 0.32f + noise.Hash(i, 17) * 0.2f, w = 0.035f + noise.Hash(i, 29) * 0.02f;
            float top = 0.82f - height;
            for (int tier = 0; tier < 5; tier++)
            {
                float t0 = top + height * tier / 6.5f, t1 = top + height * (tier + 1.6f) / 6.5f;
                float half = w * (0.35f + tier * 0.17f);
                s.Triangle(c - half, t1, c, t0, c + half, t1);
            }
            s.Rect(c - 0.003f, top + height * 0.8f, c + 0.003f, 0.86f);
        }
        // A dead tree by the house, bare branches reaching out.
        s.Line(0.3f, 0.86f, 0.305f, 0.5f, 0.006f);
        s.Line(0.303f, 0.62f, 0.26f, 0.52f, 0.003f);
        s.Line(0.304f, 0.58f, 0.345f, 0.47f, 0.003f);
        s.Line(0.305f, 0.52f, 0.285f, 0.42f, 0.0025f);
        s.Line(0.33f, 0.52f, 0.36f, 0.5f, 0.002f);
        s.Line(0.27f, 0.545f, 0.245f, 0.53f, 0.002f);
        // The ground: a low rise under the house.
        for (int x = 0; x < s.width; x++)
        {
            float u = x / (float)s.width;
            float ground = 0.84f - 0.02f * MathF.Sin(u * 5.1f + 0.6f) - 0.012f * MathF.Sin(u * 13f);
            s.Rect(u, ground, u + 1f / s.width, 1f);
        }
    }

    /// <summary>A mask of what stands against the sky, painted in picture fractions (0 … 1, y down).</summary>
    private sealed class Silhouette
    {
        public const int Solid = 1, Window = 2, Pane = 3;
        public readonly int width, height;
        private readonly byte[] _mask;

        public Silhouette(int w, int h) { width = w; height = h; _mask = new byte[w * h]; }

        public int At(int x, int y) => _mask[y * width + x];

        private void Set(int x, int y, int value)
        {
            if ((uint)x < (uint)width && (uint)y < (uint)height) _mask[y * width + x] = (byte)value;
        }

        public void Rect(float u0, float v0, float u1, float v1, int value = Solid)
        {
            for (int y = (int)(v0 * height); y < (int)MathF.Ceiling(v1 * height); y++)
                for (int x = (int)(u0 * width); x < (int)MathF.Ceiling(u1 * width); x++) Set(x, y, value);
        }

        public void Triangle(float au, float av, float bu, float bv, float cu, float cv)
        {
            float ax = au * width, ay = av * height, bx = bu * width, by = bv * height, cx = cu * width, cy = cv * height;
            int x0 = (int)MathF.Min(ax, MathF.Min(bx, cx)), x1 = (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx)));
            int y0 = (int)MathF.Min(ay, MathF.Min(by, cy)), y1 = (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy)));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float px = x + 0.5f, py = y + 0.5f;
                    float d1 = (px - bx) * (ay - by) - (ax - bx) * (py - by);
                    float d2 = (px - cx) * (by - cy) - (bx - cx) * (py - cy);
                    float d3 = (px - ax) * (cy - ay) - (cx - ax) * (py - ay);
                    bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
                    if (!(neg && pos)) Set(x, y, Solid);
                }
        }

        public void Line(float u0, float v0, float u1, float v1, float thickness)
        {
            float x0 = u0 * width, y0 = v0 * height, x1 = u1 * width, y1 = v1 * height, r = thickness * width;
            float len = MathF.Max(1f, MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)));
            for (float t = 0; t <= 1f; t += 0.5f / len)
            {
                float cx = x0 + (x1 - x0) * t, cy = y0 + (y1 - y0) * t, rr = r * (1f - 0.5f * t);
                for (int y = (int)(cy - rr); y <= (int)(cy + rr); y++)
                    for (int x = (int)(cx - rr); x <= (int)(cx + rr); x++)
                        if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= rr * rr + 0.25f) Set(x, y, Solid);
            }
        }
    }
}
