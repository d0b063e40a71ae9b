using Creakhouse.Platform;

namespace Creakhouse.Game.Common;

/// <summary>
/// The window's options as the option screens offer them, on the window's own keys
/// (<see cref="WindowKeys"/>), which the desktop follows as they change.
/// </summary>
public static class WindowOptions
{
    public static readonly PlayerOption Mode = new(WindowKeys.Mode, 0, 2, 0, "0 windowed, 1 fullscreen, 2 borderless");
    public static readonly PlayerOption VsyncOff = new(WindowKeys.VsyncOff, 0, 1, 0, "1 turns vsync off");
    public static readonly PlayerOption FrameCap = new(WindowKeys.FrameCap, 0, 1000, 0, "frames a second at most, 0 no cap");

    public static readonly (int value, string label)[] Modes = { (0, "Windowed"), (1, "Fullscreen"), (2, "Borderless window") };
    public static readonly (int value, string label)[] FrameCaps =
        { (0, "No frame cap"), (30, "At most 30 frames a second"), (60, "At most 60 frames a second"), (120, "At most 120 frames a second"), (144, "At most 144 frames a second") };

    /// <summary>The window sizes offered, widest last (the window's own size is offered too when it is none of these).</summary>
    public static readonly (int width, int height)[] Sizes = { (800, 450), (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440) };

    /// <summary>The stored window size, or the window's first size when none is stored.</summary>
    public static (int width, int height) StoredSize(SettingsStore s)
    {
        int w = s.GetInt(WindowKeys.Width), h = s.GetInt(WindowKeys.Height);
        return w > 0 && h > 0 ? (w, h) : (1280, 720);
    }
}
