using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// The day titles and the game-over title as pictures made at load: block letters of a coarse grid,
/// painted in dark blood red with ragged edges, and drops running down from the letters' feet.
/// Transparent around the paint, so they lie over the black screen.
/// </summary>
public static class TitlePictures
{
    private const int Cols = 5, Rows = 7;
    /// <summary>Pixels per grid cell of a letter.</summary>
    public const int Cell = 14;
    private const int Gap = 1, Margin = 2, DripRoom = 6;

    // Each letter as seven rows of five cells, top row first.
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = new[] { "01110", "10001", "10001", "11111", "10001", "10001", "10001" },
        ['C'] = new[] { "01111", "10000", "10000", "10000", "10000", "10000", "01111" },
        ['D'] = new[] { "11110", "10001", "10001", "10001", "10001", "10001", "11110" },
        ['E'] = new[] { "11111", "10000", "10000", "11110", "10000", "10000", "11111" },
        ['G'] = new[] { "01111", "10000", "10000", "10011", "10001", "10001", "01111" },
        ['H'] = new[] { "10001", "10001", "10001", "11111", "10001", "10001", "10001" },
        ['L'] = new[] { "10000", "10000", "10000", "10000", "10000", "10000", "11111" },
        ['M'] = new[] { "10001", "11011", "10101", "10101", "10001", "10001", "10001" },
        ['O'] = new[] { "01110", "10001", "10001", "10001", "10001", "10001", "01110" },
        ['P'] = new[] { "11110", "10001", "10001", "11110", "10000", "10000", "10000" },
        ['R'] = new[] { "11110", "10001", "10001", "11110", "10100", "10010", "10001" },
        ['S'] = new[] { "01111", "10000", "10000", "01110", "00001", "00001", "11110" },
        ['T'] = new[] { "11111", "00100", "00100", "00100", "00100", "00100", "00100" },
        ['U'] = new[] { "10001", "10001", "10001", "10001", "10001", "10001", "01110" },
        ['V'] = new[] { "10001", "10001", "10001", "10001", "10001", "01010", "00100" },
        ['Y'] = new[] { "10001", "10001", "01010", "00100", "00100", "00100", "00100" },
        ['1'] = new[] { "00100", "01100", "00100", "00100", "00100", "00100", "01110" },
        ['2'] = new[] { "01110", "10001", "00001", "00010", "00100", "01000", "11111" },
        ['3'] = new[] { "11110", "00001", "00001", "01110", "00001", "00001", "11110" },
        ['4'] = new[] { "00010", "00110", "01010", "10010", "11111", "00010", "00010" },
        ['5'] = new[] { "11111", "10000", "11110", "00001", "00001", "10001", "01110" },
        ['6'] = new[] { "00110", "01000", "10000", "11110", "10001", "10001", "01110" },
        [' '] = new[] { "000", "000", "000", "000", "000", "000", "000" },
    };

    private static readonly Color Paint = new(0.5f, 0.02f, 0.02f, 1f);
    private static readonly Color PaintDark = new(0.25f, 0.0f, 0.0f, 1f);

    /// <summary>The picture of one line of capitals, digits and spaces; other characters are left out.</summary>
    public static Texture2D Make(string text, int seed)
    {
        text = text.ToUpperInvariant();
        int cells = 0;
        foreach (char ch in text) if (Glyphs.TryGetValue(ch, out var g)) cells += g[0].Length + Gap;
        int w = (Math.Max(1, cells - Gap) + Margin * 2) * Cell, h = (Rows + Margin * 2 + DripRoom) * Cell;
        var tex = new Texture2D(w, h, "title:" + text) { repeat = false };
        var paint = new float[w * h];

        int col = Margin;
        foreach (char ch in text)
        {
            if (!Glyphs.TryGetValue(ch, out var g)) continue;
            for (int r = 0; r < Rows; r++)
                for (int c = 0; c < g[r].Length; c++)
                {
                    if (g[r][c] != '1') continue;
                    Blot(paint, w, h, (col + c) * Cell, (Margin + r) * Cell, seed);
                    // Drops run only from the lowest paint of a column, so they never cross the letter.
                    bool foot = true;
                    for (int below = r + 1; below < Rows; below++) if (g[below][c] == '1') foot = false;
                    if (foot && Hash(col + c, r, seed) % 3 == 0) Drip(paint, w, h, (col + c) * Cell, (Margin + r + 1) * Cell, seed + col * 31 + r);
                }
            col += g[0].Length + Gap;
        }

        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float p = Math.Clamp(paint[y * w + x], 0f, 1f);
                if (p <= 0f) { tex.SetPixel(x, y, new Color(0f, 0f, 0f, 0f)); continue; }
                // Darker where the paint lies thick or thin, brighter in fresh streaks.
                float streak = Smooth(x / 4f, y / 12f, seed + 1);
                var c = Color.Lerp(PaintDark, Paint, 0.55f + 0.45f * streak * p);
                tex.SetPixel(x, y, new Color(c.r, c.g, c.b, MathF.Min(1f, p * 1.4f)));
            }
        return tex;
    }

    // One cell of paint, its edge frayed by noise so the letters look brushed on.
    private static void Blot(float[] paint, int w, int h, int x0, int y0, int seed)
    {
        const int fray = 3;
        for (int y = y0 - fray; y < y0 + Cell + fray; y++)
            for (int x = x0 - fray; x < x0 + Cell + fray; x++)
            {
                if ((uint)x >= (uint)w || (uint)y >= (uint)h) continue;
                float dx = Math.Max(0, Math.Max(x0 - x, x - (x0 + Cell - 1)));
                float dy = Math.Max(0, Math.Max(y0 - y, y - (y0 + Cell - 1)));
                float outside = MathF.Sqrt(dx * dx + dy * dy);
                float noise = Smooth(x / 2.5f, y / 2.5f, seed) * fray;
                float v = outside <= 0f ? 1f : outside < noise ? 1f - outside / (fray + 1f) : 0f;
                int i = y * w + x;
                if (v > paint[i]) paint[i] = v;
            }
    }

    // A drop running down from under a letter, thinning to a round end.
    private static void Drip(float[] paint, int w, int h, int x0, int y0, int seed)
    {
        int length = Cell + (int)(Hash(x0, y0, seed) % (uint)(Cell * (DripRoom - 1)));
        float cx = x0 + Cell * (0.25f + (Hash(y0, x0, seed) % 50) / 100f);
        float width = 2.5f + (Hash(x0 + 7, y0, seed) % 3);
        for (int d = 0; d < length; d++)
        {
            float r = width * (1f - 0.5f * d / length);
            Disc(paint, w, h, cx, y0 + d, r);
        }
        Disc(paint, w, h, cx, y0 + length, width * 0.9f);
    }

    private static void Disc(float[] paint, int w, int h, float cx, float cy, float r)
    {
        for (int y = (int)(cy - r - 1); y <= (int)(cy + r + 1); y++)
            for (int x = (int)(cx - r - 1); x <= (int)(cx + r + 1); x++)
            {
                if ((uint)x >= (uint)w || (uint)y >= (uint)h) continue;
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                float v = Math.Clamp(r - d + 0.5f, 0f, 1f);
                int i = y * w + x;
                if (v > paint[i]) paint[i] = v;
            }
    }

    // Value noise between lattice points, smoothly blended, in 0 … 1.
    private static float Smooth(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx); fy = fy * fy * (3f - 2f * fy);
        float V(int i, int j) => (Hash(i, j, seed) % 1000) / 1000f;
        float top = V(x0, y0) + (V(x0 + 1, y0) - V(x0, y0)) * fx;
        float bottom = V(x0, y0 + 1) + (V(x0 + 1, y0 + 1) - V(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            return h ^ (h >> 16);
        }
    }

    /// <summary>
    /// The red mist at the edge of the view on the worst mornings: clear in the middle, dark red at the
    /// rim, with a few splashes.
    /// </summary>
    public static Texture2D BloodRim(int w = 320, int h = 180)
    {
        var tex = new Texture2D(w, h, "bloodRim") { repeat = false };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w * 2f - 1f, v = (y + 0.5f) / h * 2f - 1f;
                float rim = MathF.Max(0f, MathF.Sqrt(u * u * 0.8f + v * v) - 0.55f) * 1.6f;
                float noise = Smooth(x / 14f, y / 14f, 99) * 0.6f + Smooth(x / 5f, y / 5f, 98) * 0.4f;
                float a = Math.Clamp(rim * (0.7f + 0.5f * noise), 0f, 0.85f);
                tex.SetPixel(x, y, new Color(0.35f, 0f, 0f, a));
            }
        return tex;
    }
}
