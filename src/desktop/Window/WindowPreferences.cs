using Creakhouse.Platform;

namespace Creakhouse.Desktop.Window;

/// <summary>How the window opens, remembered in the settings file under keys of its own.</summary>
public sealed class WindowPreferences
{
    public const string WidthKey = WindowKeys.Width, HeightKey = WindowKeys.Height, ModeKey = WindowKeys.Mode, VsyncOffKey = WindowKeys.VsyncOff, MsaaKey = WindowKeys.Msaa, FrameCapKey = WindowKeys.FrameCap;
    /// <summary>The lowest and highest frame caps taken; outside them (or 0) the frames are not capped.</summary>
    public const int MinFrameCap = 15, MaxFrameCap = 1000;
    public enum Mode { Windowed = 0, Fullscreen = 1, Borderless = 2 }

    public int width = 1280, height = 720;
    public Mode mode = Mode.Windowed;
    public bool vsync = true;
    /// <summary>4× multisampling: off unless asked for, since a software GL pays nearly three times the frame for it.</summary>
    public bool msaa;
    /// <summary>Frames a second at most; 0 for no cap.</summary>
    public int frameCap;

    public static WindowPreferences Read(SettingsStore s)
    {
        var p = new WindowPreferences();
        p.Load(s);
        return p;
    }

    /// <summary>Reads the stored window settings into this one (hand-edited values out of range mean the defaults).</summary>
    public void Load(SettingsStore s)
    {
        int w = s.GetInt(WidthKey), h = s.GetInt(HeightKey);
        // A size outside what a desktop can show (or a hand-edited one) falls back to the default.
        (width, height) = SizeFits(w, h) ? (w, h) : (1280, 720);
        int m = s.GetInt(ModeKey);
        mode = m is >= 0 and <= 2 ? (Mode)m : Mode.Windowed;
        vsync = s.GetInt(VsyncOffKey) == 0;
        msaa = s.GetInt(MsaaKey) == 1;
        int cap = s.GetInt(FrameCapKey);
        frameCap = cap is >= MinFrameCap and <= MaxFrameCap ? cap : 0;
    }

    public static bool SizeFits(int w, int h) => w >= 320 && w <= 16384 && h >= 180 && h <= 16384;

    /// <summary>What of the stored window settings differs from these (the option screens changed it while playing).</summary>
    public Changes ChangedIn(WindowPreferences stored) => new(
        stored.width != width || stored.height != height,
        stored.mode != mode,
        stored.vsync != vsync,
        stored.frameCap != frameCap);

    public readonly record struct Changes(bool size, bool mode, bool vsync, bool frameCap)
    {
        public bool any => size || mode || vsync || frameCap;
    }

    public void Write(SettingsStore s)
    {
        s.SetInt(WidthKey, width);
        s.SetInt(HeightKey, height);
        s.SetInt(ModeKey, (int)mode);
    }
}
