using Creakhouse.Game.Common;
using Creakhouse.Game.Content.House;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Menu;

/// <summary>
/// The brightness option's calibration picture, painted again whenever the option changes: on the
/// left a lamp-lit wall, which the option leaves alone; on the right the dark of a room with a
/// figure standing in it, lit only by the night's ambient as the house would light it. Too dark
/// and the figure is gone; too bright and the dark turns grey.
/// </summary>
public sealed class BrightnessPicture : Behaviour
{
    public const int Width = 192, Height = 72;
    public UIImage picture;
    private Texture2D _texture;
    private int _painted = -1;

    /// <summary>How bright the dark room's wall and the figure before it are drawn at a brightness (percent), 0 … 1.</summary>
    public static (float wall, float figure) DarkLevels(int percent)
    {
        float lit = NightBrightness.HouseAmbient.g * NightBrightness.AmbientFactor(percent);
        return (MathF.Min(1f, lit * 0.9f), MathF.Min(1f, lit * 0.3f));
    }

    protected override void Start() => Paint();
    protected override void Update() => Paint();

    private void Paint()
    {
        if (picture == null) return;
        int percent = PlayerOptions.Brightness.Read(Settings);
        if (percent == _painted && picture.texture == _texture) return;
        _painted = percent;
        _texture ??= new Texture2D(Width, Height, "BrightnessPicture") { repeat = false };
        var (wall, figure) = DarkLevels(percent);
        var amb = NightBrightness.HouseAmbient;
        float tint(float level, float channel) => MathF.Min(1f, level * channel / amb.g);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                Color c;
                if (x < Width / 2)
                {
                    // Lamplight on wallpaper: warm, brightest near the lamp at the top left.
                    float d = MathF.Sqrt((x - 20) * (x - 20) + (y - 58) * (y - 58)) / 90f;
                    float l = MathF.Max(0.18f, 0.85f - d * 0.7f) * ((x / 6 + y / 6) % 2 == 0 ? 1f : 0.93f);
                    c = new Color(l, l * 0.72f, l * 0.45f, 1f);
                }
                else
                {
                    bool figureHere = InFigure(x - Width * 3 / 4, y);
                    float level = figureHere ? figure : wall;
                    c = new Color(tint(level, amb.r), tint(level, amb.g), tint(level, amb.b), 1f);
                }
                _texture.SetPixel(x, y, c);   // row 0 is the picture's top
            }
        _texture.Apply();
        picture.texture = _texture;
        picture.color = Color.white;
    }

    // A standing figure, head and shoulders, about two thirds of the picture's height, from its feet up (y 0 at the top).
    private static bool InFigure(int dx, int y)
    {
        int head = 18, headR = 6;
        if ((dx * dx) + (y - head) * (y - head) <= headR * headR) return true;
        if (y < head + headR || y > Height - 4) return false;
        float half = 6f + MathF.Min(6f, (y - head - headR) * 0.6f);
        return MathF.Abs(dx) <= half;
    }
}
