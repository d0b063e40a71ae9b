namespace Creakhouse.Platform;

/// <summary>The size of the drawing surface in pixels; the host keeps it current.</summary>
public sealed class ScreenInfo
{
    public int width { get; internal set; } = 1280;
    public int height { get; internal set; } = 720;
    /// <summary>UI layouts are authored at this height and scaled to the real one.</summary>
    public const float ReferenceHeight = 720f;
    public float scale => height / ReferenceHeight;
    /// <summary>Whether the window has the keyboard's focus, as the host last saw it (headless: always).</summary>
    public bool focused { get; set; } = true;
    public void Resize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }
}
