using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// The game's type: DejaVu Sans when the system has it, Raylib's own font otherwise, loaded
/// at the pixel size each text is drawn at (rounded to a few sizes), so text stays sharp at any
/// window size. Texts are kept as UTF-8 once, so drawing them allocates nothing.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    public static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    };

    private readonly string _path;
    private readonly Dictionary<int, Rl.Font> _fonts = new();
    private readonly Dictionary<string, IntPtr> _utf8 = new();
    private readonly int[] _codepoints;

    public string Source => _path ?? "Raylib's built-in font";

    public FontCache()
    {
        _path = Candidates.FirstOrDefault(File.Exists);
        var cps = new List<int>();
        for (int c = 32; c < 127; c++) cps.Add(c);
        for (int c = 160; c < 384; c++) cps.Add(c);
        cps.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193 });
        _codepoints = cps.ToArray();
    }

    /// <summary>The font for text drawn <paramref name="pixels"/> high.</summary>
    public Rl.Font Get(float pixels)
    {
        int size = Bucket(pixels);
        if (_fonts.TryGetValue(size, out var f)) return f;
        if (_path == null) f = Rl.Raylib.GetFontDefault();
        else
        {
            f = Rl.Raylib.LoadFontEx(_path, size, _codepoints, _codepoints.Length);
            if (f.Texture.Id == 0) f = Rl.Raylib.GetFontDefault();
            else { Rl.Raylib.SetTextureFilter(f.Texture, Rl.TextureFilter.Bilinear); ReleaseGlyphImages(f); }
        }
        _fonts[size] = f;
        return f;
    }

    // Text is drawn from the atlas on the GPU; each glyph's own picture kept beside it is never read.
    private static void ReleaseGlyphImages(Rl.Font f)
    {
        for (int i = 0; i < f.GlyphCount; i++)
        {
            Rl.Raylib.UnloadImage(f.Glyphs[i].Image);
            f.Glyphs[i].Image = default;
        }
    }

    private static int Bucket(float pixels)
    {
        int p = Math.Clamp((int)MathF.Round(pixels), 8, 256);
        return p <= 24 ? p : p <= 64 ? (p + 3) / 4 * 4 : (p + 7) / 8 * 8;
    }

    /// <summary>The text as zero-terminated UTF-8, kept for the next frames.</summary>
    public sbyte* Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var p)) return (sbyte*)p;
        if (_utf8.Count > 4096) ClearTexts();
        var bytes = Encoding.UTF8.GetBytes(text);
        p = Marshal.AllocHGlobal(bytes.Length + 1);
        Marshal.Copy(bytes, 0, p, bytes.Length);
        ((byte*)p)[bytes.Length] = 0;
        _utf8[text] = p;
        return (sbyte*)p;
    }

    public Vector2 Measure(string text, float pixels) => Rl.Raylib.MeasureTextEx(Get(pixels), Utf8(text), pixels, Spacing(pixels));

    public void Draw(string text, Vector2 topLeft, float pixels, Rl.Color color) =>
        Rl.Raylib.DrawTextEx(Get(pixels), Utf8(text), topLeft, pixels, Spacing(pixels), color);

    private static float Spacing(float pixels) => MathF.Max(0f, pixels * 0.02f);

    private void ClearTexts()
    {
        foreach (var p in _utf8.Values) Marshal.FreeHGlobal(p);
        _utf8.Clear();
    }

    public void Dispose()
    {
        if (_path != null) foreach (var f in _fonts.Values) if (f.Texture.Id != Rl.Raylib.GetFontDefault().Texture.Id) Rl.Raylib.UnloadFont(f);
        _fonts.Clear();
        ClearTexts();
    }
}
