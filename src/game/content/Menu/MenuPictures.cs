using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Menu;

/// <summary>The menu's button plates and panels, painted in code: scorched dark wood with a rusty edge.</summary>
public static class MenuPictures
{
    /// <summary>A button plate; <paramref name="lit"/> is the flash of the play text when it becomes ready.</summary>
    public static Texture2D Plate(bool lit, int seed = 3)
    {
        const int w = 256, h = 64;
        var tex = new Texture2D(w, h, lit ? "MenuPlateLit" : "MenuPlate") { repeat = false };
        var noise = new TextureNoise(seed);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float grain = noise.Fractal(x, y * 8, w, 4, 4);
                float shade = 0.55f + 0.45f * (1f - MathF.Abs(y - h * 0.45f) / (h * 0.6f));
                float r = (0.07f + grain * 0.05f) * shade, g = (0.045f + grain * 0.03f) * shade, b = (0.04f + grain * 0.025f) * shade;
                int edge = Math.Min(Math.Min(x, w - 1 - x), Math.Min(y, h - 1 - y));
                if (edge < 2) { r = 0.33f; g = 0.1f; b = 0.07f; }
                else if (edge < 4) { r *= 0.4f; g *= 0.4f; b *= 0.4f; }
                if (lit)
                {
                    float glow = MathF.Exp(-edge / 10f) * 0.6f + 0.12f;
                    r += glow * 0.75f; g += glow * 0.12f; b += glow * 0.08f;
                }
                float a = edge == 0 && (x == 0 || x == w - 1) && (y == 0 || y == h - 1) ? 0f : 0.96f;
                tex.SetPixel(x, y, new Color(Math.Min(1f, r), Math.Min(1f, g), Math.Min(1f, b), a));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>A dark panel behind a screen's text, fading at its border.</summary>
    public static Texture2D Panel(int seed = 5)
    {
        const int w = 256, h = 256;
        var tex = new Texture2D(w, h, "MenuPanel") { repeat = false };
        var noise = new TextureNoise(seed);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float grain = noise.Fractal(x, y, w, 8, 3);
                int edge = Math.Min(Math.Min(x, w - 1 - x), Math.Min(y, h - 1 - y));
                float r = 0.03f + grain * 0.025f, g = 0.022f + grain * 0.015f, b = 0.02f + grain * 0.012f;
                if (edge < 2) { r = 0.26f; g = 0.08f; b = 0.06f; }
                tex.SetPixel(x, y, new Color(r, g, b, 0.985f));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>A soft round glow, white at the centre and gone at the rim, to be tinted.</summary>
    public static Texture2D Glow()
    {
        const int n = 64;
        var tex = new Texture2D(n, n, "MenuGlow") { repeat = false };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = d >= 1f ? 0f : MathF.Pow(1f - d, 2.2f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        tex.Apply();
        return tex;
    }
}
