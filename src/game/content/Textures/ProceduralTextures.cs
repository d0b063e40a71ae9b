/*
 * Paints eight square surface textures pixel by pixel and keeps each one by name, so later
 * requests return the same object. A property asks Get for its recipe by index, and Get paints
 * only on a miss; PaintAll fills whatever is still missing in parallel. Both go through Paint,
 * which seeds one noise source per texture and hands it to the recipe's pixel function with the
 * pixel position and picture size. The cache has no lock, so calls on one instance must not
 * overlap across threads.
 */
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Textures;

/// <summary>
/// The house's surface pictures, painted in code from a seed when first asked for: wooden
/// boards, plaster, wallpaper, tiles, concrete, fabric, grass and gravel. All tile seamlessly.
/// </summary>
public sealed class ProceduralTextures
{
    private readonly int _seed;
    private readonly int _size;
    private readonly Dictionary<string, Texture2D> _made = new();

    public ProceduralTextures(int seed = 1, int size = 256)
    {
        _seed = seed;
        // The lower bound also protects the recipes that divide by s / 8: at 16 that is 2, while a
        // size under 8 would make it zero.
        _size = Math.Clamp(size, 16, 1024);
    }

    /// <summary>
    /// The properties pick entries by position, so a reordering here must be matched there. The
    /// name is both the cache key and part of the noise seed, so renaming a recipe changes its
    /// picture.
    /// </summary>
    private static readonly (string name, Func<TextureNoise, int, int, int, Color> paint)[] Recipes =
    {
        ("wood boards", WoodBoardsPixel), ("plaster", PlasterPixel), ("wallpaper", WallpaperPixel), ("tiles", TilesPixel),
        ("concrete", ConcretePixel), ("fabric", FabricPixel), ("grass", GrassPixel), ("gravel", GravelPixel),
    };

    public Texture2D WoodBoards => Get(0);
    public Texture2D Plaster => Get(1);
    public Texture2D Wallpaper => Get(2);
    public Texture2D Tiles => Get(3);
    public Texture2D Concrete => Get(4);
    public Texture2D Fabric => Get(5);
    public Texture2D Grass => Get(6);
    public Texture2D Gravel => Get(7);

    /// <summary>Every texture by name, in a fixed order.</summary>
    public IEnumerable<Texture2D> All => new[] { WoodBoards, Plaster, Wallpaper, Tiles, Concrete, Fabric, Grass, Gravel };

    /// <summary>Paints every texture not made yet, side by side: each comes from its own seed alone, so it is the same on any thread.</summary>
    public ProceduralTextures PaintAll()
    {
        var todo = Enumerable.Range(0, Recipes.Length).Where(i => !_made.ContainsKey(Recipes[i].name)).ToArray();
        var painted = new Texture2D[todo.Length];
        // Workers write only their own slot in the array; the dictionary is filled afterwards on
        // the calling thread, since it can't take concurrent writes.
        Parallel.For(0, todo.Length, k => painted[k] = Paint(Recipes[todo[k]].name, Recipes[todo[k]].paint));
        for (int k = 0; k < todo.Length; k++) _made[Recipes[todo[k]].name] = painted[k];
        return this;
    }

    private Texture2D Get(int recipe)
    {
        var (name, paint) = Recipes[recipe];
        if (!_made.TryGetValue(name, out var t)) _made[name] = t = Paint(name, paint);
        return t;
    }

    private Texture2D Paint(string name, Func<TextureNoise, int, int, int, Color> paint)
    {
        var t = new Texture2D(_size, _size, name);
        // With seed 1, "plaster" gives 31 + 7 * 7919 + 112 = 55576. Two names sharing both length
        // and first letter would get identical noise.
        var noise = new TextureNoise(_seed * 31 + name.Length * 7919 + name[0]);
        for (int y = 0; y < _size; y++)
            for (int x = 0; x < _size; x++)
                t.SetPixel(x, y, paint(noise, x, y, _size));
        t.Apply();
        return t;
    }

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
    /// <summary>
    /// Clamping matters because many callers pass factors above 1 to brighten; alpha is forced to
    /// 1.
    /// </summary>
    private static Color Shade(Color c, float k) => new(Math.Clamp(c.r * k, 0, 1), Math.Clamp(c.g * k, 0, 1), Math.Clamp(c.b * k, 0, 1), 1);

    // Four boards across the picture, each with its own tone, grain along the board, dark seams and end joints.
    private static Color WoodBoardsPixel(TextureNoise n, int x, int y, int s)
    {
        const int boards = 4;
        int bw = s / boards, board = x / bw, bx = x % bw;
        float tone = 0.8f + 0.35f * n.Hash(board, 17);
        int joint = (int)(n.Hash(board, 3) * s);
        // Scaling x and the size by 8 but leaving y alone stretches the noise eightfold along the
        // board: in the first octave the width spans two cells, the height a quarter of one.
        float grain = n.Fractal(x * 8, y, s * 8, 2, 3);
        float rings = 0.5f + 0.5f * MathF.Sin((grain * 14f + bx * 0.15f) * MathF.PI);
        var c = Mix(new Color(0.36f, 0.23f, 0.13f), new Color(0.55f, 0.37f, 0.21f), rings * 0.6f + grain * 0.4f);
        c = Shade(c, tone);
        // The double remainder brings the distance below the joint into 0 to s - 1, so a joint at
        // row 255 of 256 darkens rows 255 and 0.
        bool seam = bx < 2 || Math.Abs(((y - joint) % s + s) % s) < 2;
        return seam ? Shade(c, 0.35f) : c;
    }

    private static Color PlasterPixel(TextureNoise n, int x, int y, int s)
    {
        float f = n.Fractal(x, y, s, 8, 4);
        float speck = n.Hash(x, y) > 0.97f ? 0.9f : 1f;
        return Shade(Mix(new Color(0.72f, 0.69f, 0.62f), new Color(0.84f, 0.81f, 0.74f), f), speck);
    }

    // Faded vertical stripes with a small repeated flower motif and water stains.
    private static Color WallpaperPixel(TextureNoise n, int x, int y, int s)
    {
        int stripe = s / 8;
        bool dark = (x / stripe) % 2 == 0;
        var c = dark ? new Color(0.42f, 0.36f, 0.30f) : new Color(0.55f, 0.49f, 0.38f);
        int cx = x % stripe - stripe / 2, cy = y % stripe - stripe / 2;
        float r2 = cx * cx + cy * cy;
        // At size 256 a stripe is 32 pixels, so the limit is 64 and the motif is a disc of radius
        // 8, centred in each square of the light stripes.
        if (!dark && r2 < stripe * stripe / 16f) c = new Color(0.45f, 0.28f, 0.26f);
        float stain = n.Fractal(x, y, s, 3, 3);
        return Shade(c, 0.75f + 0.35f * stain);
    }

    private static Color TilesPixel(TextureNoise n, int x, int y, int s)
    {
        int tile = s / 8;
        int tx = x / tile, ty = y / tile;
        // Grout lies only on a tile's low x and y sides; the next tile's grout closes the other
        // two.
        bool grout = x % tile < 2 || y % tile < 2;
        if (grout) return Shade(new Color(0.45f, 0.44f, 0.40f), 0.9f + 0.2f * n.Hash(x, y));
        float tone = 0.9f + 0.15f * n.Hash(tx, ty);
        float f = n.Fractal(x, y, s, 16, 2);
        return Shade(new Color(0.78f, 0.80f, 0.78f), tone * (0.95f + 0.1f * f));
    }

    private static Color ConcretePixel(TextureNoise n, int x, int y, int s)
    {
        float f = n.Fractal(x, y, s, 4, 5);
        float pit = n.Hash(x, y) > 0.985f ? 0.6f : 1f;
        return Shade(Mix(new Color(0.38f, 0.38f, 0.37f), new Color(0.58f, 0.57f, 0.55f), f), pit);
    }

    // A woven look: alternating threads with a little fuzz.
    private static Color FabricPixel(TextureNoise n, int x, int y, int s)
    {
        bool warp = ((x / 2) + (y / 2)) % 2 == 0;
        float fuzz = n.Fractal(x, y, s, 32, 2);
        var c = warp ? new Color(0.42f, 0.16f, 0.14f) : new Color(0.34f, 0.12f, 0.11f);
        return Shade(c, 0.85f + 0.3f * fuzz);
    }

    private static Color GrassPixel(TextureNoise n, int x, int y, int s)
    {
        float f = n.Fractal(x, y, s, 8, 4);
        // Dividing y by 3 gives three pixels in a column the same hash, making short upright
        // blades.
        float blade = n.Hash(x, y / 3);
        var c = Mix(new Color(0.12f, 0.20f, 0.08f), new Color(0.24f, 0.34f, 0.13f), f);
        return Shade(c, 0.75f + 0.5f * blade);
    }

    // Stones: the nearest of a few seeded points per cell gives each pebble its own tone and a dark rim.
    private static Color GravelPixel(TextureNoise n, int x, int y, int s)
    {
        const int cells = 16;
        float cell = s / (float)cells;
        float gx = x / cell, gy = y / cell;
        int cx = (int)gx, cy = (int)gy;
        float best = float.MaxValue, second = float.MaxValue; int bi = 0, bj = 0;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                // Only the hash indices wrap. The point's position below keeps the unwrapped cell,
                // so at cx = 0 the left neighbour hashes as column 15 yet lies at -1 to 0, and
                // stones continue over the picture's edge.
                int ix = ((cx + i) % cells + cells) % cells, iy = ((cy + j) % cells + cells) % cells;
                float px = cx + i + n.Hash(ix, iy), py = cy + j + n.Hash(iy + 101, ix + 37);
                float d = (gx - px) * (gx - px) + (gy - py) * (gy - py);
                if (d < best) { second = best; best = d; bi = ix; bj = iy; } else if (d < second) second = d;
            }
        // The two nearest distances are equal on the border between stones, giving 0 and the dark
        // rim; a difference of a quarter cell or more gives full brightness.
        float edge = Math.Clamp((MathF.Sqrt(second) - MathF.Sqrt(best)) * 4f, 0f, 1f);
        float tone = 0.55f + 0.45f * n.Hash(bi + 7, bj + 13);
        var c = Shade(new Color(0.55f, 0.52f, 0.47f), tone);
        return Shade(c, 0.35f + 0.65f * edge);
    }
}
