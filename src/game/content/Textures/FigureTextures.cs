using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Textures;

/// <summary>
/// The enemies' skins and cloths, painted in code once a process and shared: her old face (laid out as
/// <see cref="FigureShapes.Blob"/> wraps it, the front at the middle), her hair, her wool robe and knitted
/// shawl; his burlap sack, stained apron and worn work cloth.
/// </summary>
internal static class FigureTextures
{
    private static readonly Lazy<Texture2D> _face = new(() => Paint("hunter face", 256, 7, FacePixel));
    private static readonly Lazy<Texture2D> _hair = new(() => Paint("hunter hair", 128, 11, HairPixel));
    private static readonly Lazy<Texture2D> _wool = new(() => Paint("hunter wool", 128, 13, WoolPixel));
    private static readonly Lazy<Texture2D> _knit = new(() => Paint("hunter knit", 128, 17, KnitPixel));
    private static readonly Lazy<Texture2D> _burlap = new(() => Paint("maniac burlap", 128, 19, BurlapPixel));
    private static readonly Lazy<Texture2D> _apron = new(() => Paint("maniac apron", 128, 23, ApronPixel));
    private static readonly Lazy<Texture2D> _workCloth = new(() => Paint("maniac cloth", 128, 29, WorkClothPixel));

    public static Texture2D Face => _face.Value;
    public static Texture2D Hair => _hair.Value;
    public static Texture2D Wool => _wool.Value;
    public static Texture2D Knit => _knit.Value;
    public static Texture2D Burlap => _burlap.Value;
    public static Texture2D Apron => _apron.Value;
    public static Texture2D WorkCloth => _workCloth.Value;

    /// <summary>Where her eyes and mouth sit on the face, as yaw and pitch in radians (the model uses the same).</summary>
    public const float EyeYaw = 0.36f, EyePitch = 0.12f, MouthPitch = -0.47f;

    // (u, v) with v up from the bottom, as the meshes' texture coordinates run.
    private static Texture2D Paint(string name, int size, int seed, Func<TextureNoise, float, float, int, Color> pixel)
    {
        var t = new Texture2D(size, size, name);
        var n = new TextureNoise(seed);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, pixel(n, (x + 0.5f) / size, 1f - (y + 0.5f) / size, size));
        t.Apply();
        return t;
    }

    private static Color Shade(Color c, float k) => new(Math.Clamp(c.r * k, 0, 1), Math.Clamp(c.g * k, 0, 1), Math.Clamp(c.b * k, 0, 1), 1);
    private static float Smooth01(float x) { x = Math.Clamp(x, 0f, 1f); return x * x * (3f - 2f * x); }
    private static float Bell(float a, float b) => MathF.Exp(-(a * a + b * b));
    private static float Noise(TextureNoise n, float u, float v, int cells, int octaves, int size) => n.Fractal((int)(u * size), (int)(v * size), size, cells, octaves);

    // A thin dark line where a wave crosses zero, wobbling with noise: one wrinkle per period.
    private static float Lines(float across, float period, float wobble, float width)
    {
        float w = MathF.Sin((across + wobble) / period * MathF.PI);
        return Smooth01(1f - MathF.Abs(w) / width);
    }

    private static Color FacePixel(TextureNoise n, float u, float v, int s)
    {
        float yaw = (u - 0.5f) * MathF.Tau, pitch = (v - 0.5f) * MathF.PI, ay = MathF.Abs(yaw);
        float mottle = Noise(n, u, v, 8, 4, s), fine = Noise(n, u, v, 32, 2, s);
        var c = Color.Lerp(new Color(0.66f, 0.62f, 0.52f), new Color(0.82f, 0.78f, 0.69f), mottle);
        c = Color.Lerp(c, new Color(0.62f, 0.5f, 0.45f), 0.35f * Smooth01((fine - 0.55f) * 4f));   // blotches
        float dark = 0f;
        // Liver spots on the temples and forehead.
        if (n.Hash((int)(u * 40), (int)(v * 40)) > 0.93f && pitch > 0.05f) dark = MathF.Max(dark, 0.25f * Smooth01(1f - Noise(n, u * 3, v * 3, 16, 1, s)));
        // Sunken sockets: shadowed well beyond the eye, bruised below it.
        float socket = Bell((ay - EyeYaw) / 0.2f, (pitch - EyePitch) / 0.16f);
        float bags = Bell((ay - EyeYaw) / 0.18f, (pitch - EyePitch + 0.13f) / 0.06f);
        dark = MathF.Max(dark, 0.85f * socket);
        c = Color.Lerp(c, new Color(0.35f, 0.25f, 0.3f), 0.45f * bags);
        float wobble = (Noise(n, u, v, 12, 2, s) - 0.5f) * 0.05f;
        // Forehead furrows, deep and uneven.
        if (pitch > 0.3f && pitch < 0.75f && ay < 0.8f)
            dark = MathF.Max(dark, 0.55f * Lines(pitch, 0.055f, wobble + 0.01f * MathF.Cos(yaw * 3f), 0.35f) * Smooth01((0.8f - ay) * 5f));
        // A frown between the brows.
        dark = MathF.Max(dark, 0.6f * Bell(yaw / 0.012f, (pitch - 0.27f) / 0.07f) * Smooth01(1f - MathF.Abs(yaw) / 0.04f));
        // Crow's feet fanning out from the outer corners of the eyes.
        float fx = ay - (EyeYaw + 0.17f), fy = pitch - EyePitch;
        float fan = MathF.Atan2(fy, fx), reach = MathF.Sqrt(fx * fx + fy * fy);
        if (fx > -0.02f && reach < 0.17f) dark = MathF.Max(dark, 0.5f * Lines(fan, 0.16f, wobble * 3f, 0.3f) * (1f - reach / 0.17f));
        // Folds from the nose to the corners of the mouth, and creases round the lips.
        float fold = ay - (0.13f + (0.02f - pitch) * 0.28f);
        if (pitch < 0.02f && pitch > -0.55f) dark = MathF.Max(dark, 0.6f * Smooth01(1f - MathF.Abs(fold + wobble * 0.5f) / 0.018f));
        float lip = (pitch - MouthPitch) / 0.035f;
        if (ay < 0.24f) c = Color.Lerp(c, new Color(0.38f, 0.22f, 0.24f), 0.8f * Smooth01(1.4f - MathF.Abs(lip)) * Smooth01((0.24f - ay) * 12f));
        if (ay < 0.3f && MathF.Abs(pitch - MouthPitch) < 0.14f && MathF.Abs(lip) > 0.9f)
            dark = MathF.Max(dark, 0.4f * Lines(yaw, 0.04f, wobble, 0.25f) * Smooth01(1f - MathF.Abs(pitch - MouthPitch) / 0.14f));
        // The sagging neck and jowls.
        if (pitch < -0.62f) dark = MathF.Max(dark, 0.45f * Lines(pitch, 0.06f, wobble * 2f, 0.3f));
        // Veins at the temples.
        float vein = Smooth01(1f - MathF.Abs(Noise(n, u, v, 6, 3, s) - 0.5f) / 0.02f) * Bell((ay - 0.95f) / 0.3f, (pitch - 0.25f) / 0.3f);
        c = Color.Lerp(c, new Color(0.4f, 0.45f, 0.55f), 0.5f * vein);
        return Shade(c, (1f - dark) * (0.92f + 0.12f * fine));
    }

    // Coarse white strands with yellowed and grey ones among them, running along v.
    private static Color HairPixel(TextureNoise n, float u, float v, int s)
    {
        float strand = n.Smooth(u * 90f, v * 3f + n.Smooth(u * 8f, v * 2f, 8) * 2f, 90);
        float tone = n.Hash((int)(u * 90f), 3);
        var c = Color.Lerp(new Color(0.7f, 0.69f, 0.64f), new Color(0.95f, 0.94f, 0.9f), strand);
        if (tone > 0.8f) c = Color.Lerp(c, new Color(0.78f, 0.72f, 0.55f), 0.5f);
        return Shade(c, 0.7f + 0.3f * strand);
    }

    // Black wool, worn grey along its threads, with dust.
    private static Color WoolPixel(TextureNoise n, float u, float v, int s)
    {
        float weave = ((int)(u * s) + (int)(v * s)) % 2 == 0 ? 1f : 0.85f;
        float wear = Noise(n, u, v, 4, 4, s);
        var c = Color.Lerp(new Color(0.07f, 0.065f, 0.07f), new Color(0.2f, 0.19f, 0.18f), Smooth01((wear - 0.45f) * 2.5f));
        return Shade(c, weave * (0.85f + 0.3f * n.Hash((int)(u * s), (int)(v * s / 4))));
    }

    // Loose stitches in rows.
    private static Color KnitPixel(TextureNoise n, float u, float v, int s)
    {
        float x = u * 32f, y = v * 24f;
        float stitch = MathF.Abs(MathF.Sin((x + MathF.Abs(MathF.Sin(y * MathF.PI)) * 0.5f) * MathF.PI));
        var c = Color.Lerp(new Color(0.1f, 0.08f, 0.07f), new Color(0.25f, 0.2f, 0.17f), stitch);
        return Shade(c, 0.8f + 0.35f * Noise(n, u, v, 8, 3, s));
    }

    // Loose weave of jute with dark blots soaked in.
    private static Color BurlapPixel(TextureNoise n, float u, float v, int s)
    {
        int x = (int)(u * s), y = (int)(v * s);
        bool thread = (x / 3 + y / 3) % 2 == 0;
        bool gap = x % 3 == 0 && y % 3 == 0;
        var c = thread ? new Color(0.56f, 0.46f, 0.3f) : new Color(0.47f, 0.38f, 0.25f);
        if (gap) c = Shade(c, 0.4f);
        float blot = Smooth01((Noise(n, u, v, 4, 4, s) - 0.62f) * 6f);
        c = Color.Lerp(c, new Color(0.25f, 0.08f, 0.05f), 0.7f * blot);
        return Shade(c, 0.8f + 0.3f * n.Hash(x, y));
    }

    // Stiff canvas, old blood smeared down it.
    private static Color ApronPixel(TextureNoise n, float u, float v, int s)
    {
        float grain = Noise(n, u, v, 16, 2, s);
        var c = Color.Lerp(new Color(0.5f, 0.45f, 0.34f), new Color(0.62f, 0.56f, 0.43f), grain);
        float smear = Noise(n, u * 0.5f, v * 2f, 3, 4, s);
        float blood = Smooth01((smear - 0.6f) * 7f);
        c = Color.Lerp(c, new Color(0.28f, 0.03f, 0.02f), 0.85f * blood);
        float drip = Smooth01(1f - MathF.Abs(MathF.Sin(u * 23f)) * 8f) * Smooth01((0.7f - v) * 3f) * (n.Hash((int)(u * 23f / MathF.PI), 5) > 0.6f ? 1f : 0f);
        return Color.Lerp(c, new Color(0.22f, 0.02f, 0.02f), 0.8f * drip);
    }

    // Dark twill, faded at the folds.
    private static Color WorkClothPixel(TextureNoise n, float u, float v, int s)
    {
        int x = (int)(u * s), y = (int)(v * s);
        float twill = ((x + y) / 2) % 2 == 0 ? 1f : 0.8f;
        float fade = Noise(n, u, v, 4, 3, s);
        var c = Color.Lerp(new Color(0.09f, 0.1f, 0.09f), new Color(0.18f, 0.19f, 0.16f), fade);
        return Shade(c, twill);
    }
}
