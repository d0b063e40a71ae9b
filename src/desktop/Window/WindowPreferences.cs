using Creakhouse.Platform;

namespace Creakhouse.Desktop.Window;

/// <summary>How the window opens, remembered in the settings file under keys of its own.</summary>
public sealed class WindowPreferences
{
    public const string WidthKey = "window.width", HeightKey = "window.height", ModeKey = "window.mode", VsyncOffKey = "window.vsyncOff", MsaaKey = "window.msaa";
    public enum Mode { Windowed = 0, Fullscreen = 1, Borderless = 2 }

    public int width = 1280, height = 720;
    public Mode mode = Mode.Windowed;
    public bool vsync = true;
    /// <summary>4× multisampling: off unless asked for, since a software GL pays nearly three times the frame for it.</summary>
    public bool msaa;

    public static WindowPreferences Read(SettingsStore s)
    {
        var p = new WindowPreferences();
        int w = s.GetInt(WidthKey), h = s.GetInt(HeightKey);
        // A size outside what a desktop can show (or a hand-edited one) falls back to the default.
        if (w >= 320 && w <= 16384 && h >= 180 && h <= 16384) { p.width = w; p.height = h; }
        int m = s.GetInt(ModeKey);
        p.mode = m is >= 0 and <= 2 ? (Mode)m : Mode.Windowed;
        p.vsync = s.GetInt(VsyncOffKey) == 0;
        p.msaa = s.GetInt(MsaaKey) == 1;
        return p;
    }

    public void Write(SettingsStore s)
    {
        s.SetInt(WidthKey, width);
        s.SetInt(HeightKey, height);
        s.SetInt(ModeKey, (int)mode);
    }
}
