using Raylib_cs;

namespace Creakhouse.Desktop.Window;

/// <summary>The window's icon, drawn in code: a dark gabled house against a night sky, one window lit.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    public static Image Make()
    {
        var img = Raylib.GenImageColor(Size, Size, new Color(18, 20, 34, 255));
        var wall = new Color(58, 44, 34, 255);
        var roof = new Color(30, 22, 18, 255);
        Raylib.ImageDrawRectangle(ref img, 14, 30, 36, 28, wall);
        // The gable: rows narrowing upwards.
        for (int y = 0; y < 20; y++)
        {
            int half = 22 - y;
            Raylib.ImageDrawRectangle(ref img, 32 - half, 30 - y, half * 2, 1, roof);
        }
        Raylib.ImageDrawRectangle(ref img, 40, 12, 5, 10, roof);                       // chimney
        Raylib.ImageDrawRectangle(ref img, 20, 36, 8, 8, new Color(232, 178, 80, 255)); // the lit window
        Raylib.ImageDrawRectangle(ref img, 36, 36, 8, 8, new Color(24, 24, 30, 255));
        Raylib.ImageDrawRectangle(ref img, 29, 46, 7, 12, new Color(20, 14, 12, 255));  // door
        Raylib.ImageDrawRectangle(ref img, 0, 58, Size, 6, new Color(20, 30, 16, 255)); // grass
        Raylib.ImageDrawCircle(ref img, 52, 10, 4, new Color(220, 220, 200, 255));     // moon
        return img;
    }
}
