namespace Creakhouse.Platform;

/// <summary>
/// The window's own settings keys: the desktop reads them when the window opens and again as they
/// change, the option screens write them.
/// </summary>
public static class WindowKeys
{
    public const string Width = "window.width", Height = "window.height";
    /// <summary>0 windowed, 1 fullscreen, 2 borderless.</summary>
    public const string Mode = "window.mode";
    /// <summary>1 turns vsync off (absent or 0: on).</summary>
    public const string VsyncOff = "window.vsyncOff";
    /// <summary>1 turns on 4× multisampling.</summary>
    public const string Msaa = "window.msaa";
    /// <summary>Frames a second at most; absent or 0: no cap.</summary>
    public const string FrameCap = "window.frameCap";
}
