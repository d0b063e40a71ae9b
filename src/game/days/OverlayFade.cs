using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The fade of the overlays (black screen, titles, joystick): t runs from 0 by frame time × speed, the
/// alpha is start + (end − start)·t once a frame, and the fade is over when t reaches 1. The end level
/// itself is never written, so callers that need it exact set it after. The speed is read every frame,
/// so a sequence that changes it mid-fade is heard at once; a speed that is not positive would never
/// finish, so such a fade ends at once at its end level instead of hanging the day.
/// </summary>
public static class OverlayFade
{
    public static IEnumerator<Wait> Run(Engine engine, UIImage target, float from, float to, Func<float> speed)
    {
        if (!(speed() > 0f))
        {
            SetAlpha(target, to);
            yield break;
        }
        float t = 0f;
        while (t < 1f)
        {
            SetAlpha(target, from + (to - from) * t);
            yield return Wait.Frame;
            float s = speed();
            if (!(s > 0f)) break;
            t += engine.Time.deltaTime * s;
        }
    }

    /// <summary>Writes the alpha and leaves red, green and blue as they are.</summary>
    public static void SetAlpha(UIImage image, float alpha)
    {
        if (!Component.Alive(image)) return;
        var c = image.color;
        image.color = new Color(c.r, c.g, c.b, alpha);
    }

    public static float Alpha(UIImage image) => Component.Alive(image) ? image.color.a : 0f;
}
