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
    private Func<float> _uiScale;
    /// <summary>The player's interface size, 1 as laid out: where the game keeps it is handed in by <see cref="UiScaleFrom"/>.</summary>
    public float uiScale => _uiScale?.Invoke() is float f && float.IsFinite(f) && f > 0f ? f : 1f;
    /// <summary>Tells the screen where the interface size is read from (read whenever a layout needs it, so a change shows at once).</summary>
    public void UiScaleFrom(Func<float> source) => _uiScale = source;
    public void Resize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }
}
