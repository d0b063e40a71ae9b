using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// Engine pictures on the GPU: uploaded once, again only when their version changes. A picture not drawn
/// since a given frame can be let go (a new scene makes new pictures; the old ones would stay on the GPU,
/// and in memory, for the rest of the run); one drawn again later is simply uploaded again.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Platform.Texture2D, (Rl.Texture2D gpu, int version, long used)> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<Platform.Texture2D> _unused = new();
    private long _frame;

    /// <summary>Counts the frames pictures are drawn in.</summary>
    public long Frame => _frame;
    public void BeginFrame() => _frame++;
    public int Count => _map.Count;

    /// <summary>Lets go of every picture not drawn since frame <paramref name="since"/>.</summary>
    public void ForgetUnusedSince(long since)
    {
        foreach (var (t, e) in _map) if (e.used < since) _unused.Add(t);
        foreach (var t in _unused) { Rl.Raylib.UnloadTexture(_map[t].gpu); _map.Remove(t); }
        _unused.Clear();
    }
    private Rl.Texture2D _white;

    /// <summary>A 1 × 1 white texture for surfaces without a picture.</summary>
    public unsafe Rl.Texture2D White
    {
        get
        {
            if (_white.Id == 0)
            {
                var img = Rl.Raylib.GenImageColor(1, 1, Rl.Color.White);
                _white = Rl.Raylib.LoadTextureFromImage(img);
                Rl.Raylib.UnloadImage(img);
            }
            return _white;
        }
    }

    public unsafe Rl.Texture2D Get(Platform.Texture2D t)
    {
        if (t == null) return White;
        if (_map.TryGetValue(t, out var e))
        {
            if (e.version == t.version)
            {
                if (e.used != _frame) _map[t] = (e.gpu, e.version, _frame);
                return e.gpu;
            }
            if (e.gpu.Width == t.width && e.gpu.Height == t.height)
            {
                fixed (byte* p = t.pixels) Rl.Raylib.UpdateTexture(e.gpu, p);
                if (!t.pointFilter) Rl.Raylib.GenTextureMipmaps(ref e.gpu);
                _map[t] = (e.gpu, t.version, _frame);
                return e.gpu;
            }
            Rl.Raylib.UnloadTexture(e.gpu);
        }
        Rl.Texture2D gpu;
        fixed (byte* p = t.pixels)
        {
            var img = new Rl.Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
            gpu = Rl.Raylib.LoadTextureFromImage(img);
        }
        if (!t.pointFilter) Rl.Raylib.GenTextureMipmaps(ref gpu);
        Rl.Raylib.SetTextureFilter(gpu, t.pointFilter ? Rl.TextureFilter.Point : gpu.Mipmaps > 1 ? Rl.TextureFilter.Trilinear : Rl.TextureFilter.Bilinear);
        Rl.Raylib.SetTextureWrap(gpu, t.repeat ? Rl.TextureWrap.Repeat : Rl.TextureWrap.Clamp);
        _map[t] = (gpu, t.version, _frame);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in _map.Values) Rl.Raylib.UnloadTexture(e.gpu);
        _map.Clear();
        if (_white.Id != 0) Rl.Raylib.UnloadTexture(_white);
        _white = default;
    }
}
