using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Textures;

/// <summary>
/// The small things' surfaces, painted in code once and shared: long wood grain for handles and stocks,
/// brushed steel, cast iron with rust, worn brass, a ribbed grip, plush, melon rind, a written note.
/// Each is light and fairly neutral, so a material's colour tints it; all tile.
/// </summary>
public static class PropTextures
{
    private const int Size = 128;
    private static readonly Dictionary<string, Texture2D> Made = new();
    private static readonly object Gate = new();

    public static Texture2D Grain => Get("prop grain", GrainPixel);
    public static Texture2D Brushed => Get("prop brushed", BrushedPixel);
    public static Texture2D Cast => Get("prop cast", CastPixel);
    public static Texture2D Worn => Get("prop worn", WornPixel);
    public static Texture2D Ribbed => Get("prop ribbed", RibbedPixel);
    public static Texture2D Plush => Get("prop plush", PlushPixel);
    public static Texture2D Rind => Get("prop rind", RindPixel);
    public static Texture2D Note => Get("prop note", NotePixel);

    private static Texture2D Get(string name, Func<TextureNoise, int, int, int, Color> paint)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(name, out var t)) return t;
            t = new Texture2D(Size, Size, name);
            var noise = new TextureNoise(name.Length * 7919 + name[5] * 131);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    t.SetPixel(x, y, paint(noise, x, y, Size));
            t.Apply();
            Made[name] = t;
            return t;
        }
    }

    private static Color Grey(float v) { v = Math.Clamp(v, 0f, 1f); return new Color(v, v, v, 1f); }

    // Fine grain running along v: stretched noise bent into flowing lines, with a few darker pores.
    private static Color GrainPixel(TextureNoise n, int x, int y, int s)
    {
        float bend = n.Fractal(x, y, s, 2, 2) * 6f;
        float lines = 0.5f + 0.5f * MathF.Sin((x * 0.35f + bend) * MathF.PI);
        float fine = n.Fractal(x * 4, y / 2, s * 4, 4, 2);
        float pore = n.Hash(x, y / 3) > 0.96f ? 0.8f : 1f;
        return Grey((0.72f + 0.18f * lines + 0.12f * fine) * pore);
    }

    // Steel worked along one way: fine streaks along u, faint scratches across.
    private static Color BrushedPixel(TextureNoise n, int x, int y, int s)
    {
        float streak = n.Fractal(x / 4, y * 4, s / 4, 8, 2);
        float scratch = n.Hash(x / 2 + y / 2, 7) > 0.985f ? 1.12f : 1f;
        return Grey((0.78f + 0.2f * streak) * scratch);
    }

    // Cast iron: mottled, pitted, rust blooming in patches.
    private static Color CastPixel(TextureNoise n, int x, int y, int s)
    {
        float mottle = n.Fractal(x, y, s, 8, 4);
        float pit = n.Hash(x, y) > 0.97f ? 0.6f : 1f;
        float rust = Math.Clamp((n.Fractal(x + 37, y + 11, s, 4, 3) - 0.55f) * 4f, 0f, 1f);
        float v = (0.62f + 0.35f * mottle) * pit;
        return new Color(v * (1f + 0.45f * rust), v * (1f + 0.05f * rust), v * (1f - 0.35f * rust), 1f);
    }

    // Brass rubbed bright where hands hold it, dull and spotted in between.
    private static Color WornPixel(TextureNoise n, int x, int y, int s)
    {
        float rub = n.Fractal(x, y, s, 4, 3);
        float spot = n.Hash(x, y) > 0.975f ? 0.75f : 1f;
        return Grey((0.7f + 0.3f * rub) * spot);
    }

    // A handle's grip: close ribs round it with a soft rounded shade.
    private static Color RibbedPixel(TextureNoise n, int x, int y, int s)
    {
        float rib = 0.5f + 0.5f * MathF.Cos(y * MathF.Tau * 16f / s);
        return Grey(0.62f + 0.3f * rib + 0.08f * n.Fractal(x, y, s, 16, 2));
    }

    // Plush: short tufts of lighter and darker fur.
    private static Color PlushPixel(TextureNoise n, int x, int y, int s)
    {
        float tuft = n.Fractal(x, y, s, 32, 3);
        float hair = n.Hash(x, y / 2);
        return Grey(0.6f + 0.3f * tuft + 0.15f * hair);
    }

    // A melon's rind: dark wavy stripes from pole to pole on a mottled light ground.
    private static Color RindPixel(TextureNoise n, int x, int y, int s)
    {
        float wave = n.Fractal(x, y, s, 4, 2) * 1.2f;
        float stripe = 0.5f + 0.5f * MathF.Sin((x * 10f / s + wave) * MathF.Tau);
        float mottle = n.Fractal(x, y, s, 16, 2);
        float dark = stripe > 0.55f ? 0.55f : 1f;
        return new Color((0.55f + 0.3f * mottle) * dark, (0.8f + 0.2f * mottle) * dark, (0.45f + 0.25f * mottle) * dark, 1f);
    }

    // A sheet of paper with faint ruled lines and a hand's writing in short dark strokes along them.
    private static Color NotePixel(TextureNoise n, int x, int y, int s)
    {
        float paper = 0.9f + 0.08f * n.Fractal(x, y, s, 8, 3);
        int pitch = s / 8, line = y / pitch, above = pitch - y % pitch;
        var c = Grey(y % pitch == 0 ? paper * 0.85f : paper);
        bool word = n.Hash(x / 9, line) > 0.3f && x % 9 != 0;
        bool stroke = above > 1 && above < 6 && n.Hash(x / 2, y / 2 + line * 31) > 0.55f;
        return word && stroke ? new Color(0.12f, 0.12f, 0.2f, 1f) : c;
    }
}
