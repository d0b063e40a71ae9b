namespace Creakhouse.Platform;

/// <summary>
/// Sets how the player's interface size (<see cref="ScreenInfo.uiScale"/>) reaches the screen UI
/// below this object. Without one, every element follows it. A screen laid out to fill the window
/// (a menu) gives its <see cref="extent"/>: it grows only as far as it still fits, and shrinks
/// freely; <see cref="follows"/> off keeps the subtree at <see cref="fixedScale"/> (something that
/// sizes itself).
/// </summary>
public sealed class UIScaled : Behaviour
{
    public bool follows = true;
    public float fixedScale = 1f;
    /// <summary>The size of what lies below, in reference pixels; zero for no limit.</summary>
    public System.Numerics.Vector2 extent;

    /// <summary>The factor the elements below lay out at on this screen.</summary>
    public float Factor(ScreenInfo screen)
    {
        float f = follows ? screen.uiScale : fixedScale;
        if (f <= 1f || extent.X <= 0f || extent.Y <= 0f) return f;
        float fit = MathF.Min(screen.width / screen.scale / extent.X, ScreenInfo.ReferenceHeight / extent.Y);
        return MathF.Min(f, MathF.Max(1f, fit));
    }
}
