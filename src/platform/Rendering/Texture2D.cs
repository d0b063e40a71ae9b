namespace Creakhouse.Platform;

/// <summary>
/// A picture in memory (RGBA, 8 bits a channel, rows from the top). Content makes them at
/// load; the renderer uploads a texture once and again whenever <see cref="version"/> changes.
/// </summary>
public sealed class Texture2D
{
    public string name;
    public int width { get; }
    public int height { get; }
    public readonly byte[] pixels;
    public int version { get; private set; }
    /// <summary>Repeat (tile) or clamp at the edges.</summary>
    public bool repeat = true;
    /// <summary>Nearest-neighbour sampling for pixel art; otherwise bilinear with mipmaps.</summary>
    public bool pointFilter;

    public Texture2D(int width, int height, string name = null)
    {
        this.width = Math.Max(1, width); this.height = Math.Max(1, height); this.name = name;
        pixels = new byte[this.width * this.height * 4];
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r); pixels[i + 1] = ToByte(c.g); pixels[i + 2] = ToByte(c.b); pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1); y = Math.Clamp(y, 0, height - 1);
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Call after changing pixels so the renderer uploads them again.</summary>
    public void Apply() => version++;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
